/*
 * Scrolls content inside a view from three sources: pointer drags, the wheel and a late update
 * each frame that glides the content or springs it back. A drag records its starting points,
 * places the content from them on each move, and leaves behind the velocity that the late update
 * samples while it lasts. Edges are judged by measuring the content's bounds in the view's own
 * coordinates and working out the shift that would bring it back inside. Every change of position
 * goes through one method, which raises the change event only when the position differs.
 */
using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A view onto content larger than itself: dragging the pointer (or turning the wheel) moves <see cref="Content"/>,
/// which must be a child of <see cref="Viewport"/> (the scroll view's own rectangle when none is set). Content that is
/// dragged past its edges stretches back (<see cref="MovementType.Elastic"/>), stops at them
/// (<see cref="MovementType.Clamped"/>) or goes on (<see cref="MovementType.Unrestricted"/>); released content keeps
/// gliding and slows down when it has inertia. The normalised position is 0 at the left (bottom) and 1 at the right (top).
/// </summary>
[TemplateComponent]
public class ScrollRect : Component, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public enum MovementType
    {
        Unrestricted = 0,
        Elastic = 1,
        Clamped = 2,
    }

    /// <summary>
    /// Where the press began, in the view's local coordinates; paired with _contentStart, so a drag
    /// is measured from fixed points and does not build up rounding errors.
    /// </summary>
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    /// <summary>
    /// The anchored position at the end of the last late update, from which the drag's speed is
    /// measured.
    /// </summary>
    private Vector2 _previous;
    private Vector2 _velocity;
    private bool _dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when null.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType Movement { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic overshoot takes to come back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Part of the glide's speed kept after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per notch of the wheel.</summary>
    public float ScrollSensitivity { get; set; } = 40f;

    /// <summary>Speed of the content in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => _velocity;
        set => _velocity = value;
    }

    /// <summary>Runs with the normalised position whenever the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>0 at the left (bottom), 1 at the right (top); (0, 0) without content.</summary>
    public Vector2 NormalizedPosition
    {
        get => new(Normalized(0), Normalized(1));
        set
        {
            // The axes are set one after the other, so the event can run twice, the first time
            // with only X changed.
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalized(1, value);
    }

    /// <summary>
    /// Looked up at each use; null when no viewport is set and the object has no rectangle, and
    /// then the methods that need a view do nothing or report zero.
    /// </summary>
    private RectTransform? View => Viewport ?? SceneObject.GetComponent<RectTransform>();

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        // The content follows the pointer from where the press began, so the first pixels of the drag are not lost.
        if (Content is null || View is not { } view || !view.CanvasToLocal(eventData.PressPosition / view.ScaleFactor, out _pointerStart))
        {
            return;
        }
        _contentStart = Content.AnchoredPosition;
        _velocity = Vector2.Zero;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        // A drag whose start was refused never set the flag, so its moves are ignored here.
        if (!_dragging || Content is not { } content || View is not { } view || !view.CanvasToLocal(eventData.Position / view.ScaleFactor, out Vector2 now))
        {
            return;
        }

        Vector2 position = _contentStart + Mask(now - _pointerStart);
        Vector2 offset = Offset(position - content.AnchoredPosition);
        // The offset is the way back to the edge, so adding it gives the clamped position, which
        // is already the result for Clamped.
        position += offset;
        if (Movement == MovementType.Elastic)
        {
            Vector2 size = ViewSize(view);
            // The offset points back inside, so subtracting its damped form lets the content out
            // past the edge by less than the pointer asked for.
            position.X -= offset.X != 0f ? RubberDelta(offset.X, size.X) : 0f;
            position.Y -= offset.Y != 0f ? RubberDelta(offset.Y, size.Y) : 0f;
        }
        else if (Movement == MovementType.Unrestricted)
        {
            // Takes the correction out again, leaving the position the pointer asked for.
            position -= offset;
        }
        Move(position);
    }

    /// <summary>
    /// The velocity is kept, so the next late update carries on from it as a glide.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData) => _dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { } content)
        {
            return;
        }

        Vector2 delta = eventData.ScrollDelta;
        // Vertical wheel movement is turned round before it is added to the content's position.
        delta.Y = -delta.Y;
        if (Vertical && !Horizontal)
        {
            // With one scrolling axis, the stronger of the two wheel directions drives it, so a
            // sideways wheel also moves a vertical list.
            delta = new Vector2(0f, MathF.Abs(delta.X) > MathF.Abs(delta.Y) ? delta.X : delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(MathF.Abs(delta.Y) > MathF.Abs(delta.X) ? delta.Y : delta.X, 0f);
        }

        Vector2 position = content.AnchoredPosition + delta * ScrollSensitivity;
        // Only Clamped is corrected here; an elastic overshoot is left for the late update to pull
        // back.
        if (Movement == MovementType.Clamped)
        {
            position += Offset(position - content.AnchoredPosition);
        }
        Move(position);
    }

    /// <summary>Stops a glide.</summary>
    public void StopMovement() => _velocity = Vector2.Zero;

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (Content is not { } content || View is null)
        {
            return;
        }

        float dt = GameTime.UnscaledDeltaTime;
        Vector2 offset = Offset(Vector2.Zero);
        // During a drag the pointer alone places the content, so spring and glide wait for its
        // end.
        if (!_dragging && (offset != Vector2.Zero || _velocity != Vector2.Zero) && dt > 0f)
        {
            Vector2 position = content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = Axis(offset, axis);
                float speed = Axis(_velocity, axis);
                float at = Axis(position, axis);
                // Chosen per axis: one can spring back while the other still glides. The spring
                // works without inertia too.
                if (Movement == MovementType.Elastic && o != 0f)
                {
                    at = Smoothing.SmoothDamp(at, at + o, ref speed, Elasticity, dt);
                    speed = MathF.Abs(speed) < 1f ? 0f : speed;
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the slowdown independent of the
                    // frame rate: at 0.135, a speed of 1000 falls to 135 after one second.
                    speed *= MathF.Pow(DecelerationRate, dt);
                    // The decay alone would never reach zero, so a speed below one unit per second
                    // ends the glide.
                    speed = MathF.Abs(speed) < 1f ? 0f : speed;
                    at += speed * dt;
                }
                else
                {
                    speed = 0f;
                }
                position = WithAxis(position, axis, at);
                _velocity = WithAxis(_velocity, axis, speed);
            }
            if (Movement == MovementType.Clamped)
            {
                position += Offset(position - content.AnchoredPosition);
            }
            Move(position);
        }

        if (_dragging && Inertia && dt > 0f)
        {
            Vector2 speedNow = (content.AnchoredPosition - _previous) / dt;
            // Blends towards the newest speed, so one uneven frame does not decide the glide; a
            // frame of 0.1 seconds or more takes the new speed outright.
            _velocity = Vector2.Lerp(_velocity, speedNow, Math.Clamp(dt * 10f, 0f, 1f));
        }
        // Must come after the speed is measured, and runs without a drag too, so a new drag starts
        // from a current value.
        _previous = content.AnchoredPosition;
    }

    /// <summary>
    /// The position is written before the event runs, so listeners read the new state.
    /// </summary>
    private void Move(Vector2 position)
    {
        if (Content is not { } content || content.AnchoredPosition == position)
        {
            return;
        }
        content.AnchoredPosition = position;
        OnValueChanged.Invoke(NormalizedPosition);
    }

    private Vector2 Mask(Vector2 delta) => new(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);

    // How far the content, moved by delta, must move back to lie inside the view on the axes that scroll.
    private Vector2 Offset(Vector2 delta)
    {
        if (Content is not { } content || View is not { } view || !Bounds(view, content, out Vector2 min, out Vector2 max))
        {
            return Vector2.Zero;
        }

        // The delta is in anchored units and is added to view coordinates unconverted, which
        // relies on the content being a child of the view.
        min += delta;
        max += delta;
        var rect = view.Rect;
        var viewMin = new Vector2(rect.X, rect.Y);
        var viewMax = viewMin + new Vector2(rect.Width, rect.Height);
        float x = Horizontal ? AxisOffset(min.X, max.X, viewMin.X, viewMax.X, content.Pivot.X) : 0f;
        float y = Vertical ? AxisOffset(min.Y, max.Y, viewMin.Y, viewMax.Y, content.Pivot.Y) : 0f;
        return new Vector2(x, y);
    }

    private static float AxisOffset(float min, float max, float viewMin, float viewMax, float pivot)
    {
        // Content smaller than the view is widened to the view's size around its pivot, so it
        // rests on the pivot's side. With a view of 0 to 100, content at 10 to 50 and pivot 0, the
        // range becomes 10 to 110 and the result is -10, flush left; with pivot 1 it becomes -50
        // to 50 and the result is 50, flush right.
        float excess = (viewMax - viewMin) - (max - min);
        if (excess > 0f)
        {
            min -= excess * pivot;
            max += excess * (1f - pivot);
        }
        if (min > viewMin)
        {
            return viewMin - min;
        }
        return max < viewMax ? viewMax - max : 0f;
    }

    private float Normalized(int axis)
    {
        if (Content is not { } content || View is not { } view || !Bounds(view, content, out Vector2 min, out Vector2 max))
        {
            return 0f;
        }

        var rect = view.Rect;
        float viewMin = axis == 0 ? rect.X : rect.Y;
        float viewSize = axis == 0 ? rect.Width : rect.Height;
        float span = Axis(max, axis) - Axis(min, axis) - viewSize;
        // With a view of 0 to 100 and content from -50 to 250, the span is 200 and the result
        // 0.25. An overshoot gives values outside 0 to 1; content that fits gives 0.
        return span > 0f ? (viewMin - Axis(min, axis)) / span : 0f;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is not { } content || View is not { } view || !Bounds(view, content, out Vector2 min, out Vector2 max))
        {
            return;
        }

        var rect = view.Rect;
        float viewMin = axis == 0 ? rect.X : rect.Y;
        float viewSize = axis == 0 ? rect.Width : rect.Height;
        float span = Axis(max, axis) - Axis(min, axis) - viewSize;
        // The inverse of Normalized: 0.25 of a span of 200 puts the content's low edge 50 below
        // the view's. Values are not limited to 0 to 1, a non-finite one counts as 0, and content
        // that fits is aligned to the low edge.
        float wanted = viewMin - (float.IsFinite(value) ? value : 0f) * MathF.Max(0f, span);
        float move = wanted - Axis(min, axis);
        Move(content.AnchoredPosition + (axis == 0 ? new Vector2(move, 0f) : new Vector2(0f, move)));
    }

    /// <summary>
    /// The box around all four corners, so turned content is measured by its full extent. On false,
    /// min and max are incomplete and must not be used.
    /// </summary>
    private static bool Bounds(RectTransform view, RectTransform content, out Vector2 min, out Vector2 max)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetCanvasCorners(corners);
        min = new Vector2(float.MaxValue);
        max = new Vector2(float.MinValue);
        for (int i = 0; i < 4; i++)
        {
            if (!view.CanvasToLocal(corners[i], out Vector2 local))
            {
                return false;
            }
            min = Vector2.Min(min, local);
            max = Vector2.Max(max, local);
        }
        return true;
    }

    private static Vector2 ViewSize(RectTransform view) => new(view.Rect.Width, view.Rect.Height);

    /// <summary>
    /// Grows ever more slowly and stays below the view's size, keeping the sign: an overshoot of
    /// 100 in a view of 200 gives about 43. An empty view gives 0, which avoids dividing by zero.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);

    private static float Axis(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    private static Vector2 WithAxis(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
