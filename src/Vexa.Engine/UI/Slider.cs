using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// A value between a minimum and a maximum, shown by a fill rectangle that grows from one end and a handle at the
/// value, and set by pressing or dragging the pointer along the slider. The fill's and the handle's anchors are set
/// inside their parents' rectangles, so they follow the value whatever size the slider has.
/// </summary>
[TemplateComponent]
public sealed class Slider : Selectable, IDragHandler
{
    private float _value;

    public float MinValue { get; set; }

    public float MaxValue { get; set; } = 1f;

    /// <summary>Values are rounded to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    /// <summary>Runs with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>The value, kept between the minimum and the maximum (and whole when asked).</summary>
    public float Value
    {
        get => Clamp(_value);
        set => Set(value, notify: true);
    }

    /// <summary>The value as a fraction of the range: 0 at the minimum, 1 at the maximum.</summary>
    public float NormalizedValue
    {
        get => MaxValue == MinValue ? 0f : Math.Clamp((Value - MinValue) / (MaxValue - MinValue), 0f, 1f);
        set => Value = float.Lerp(MinValue, MaxValue, Math.Clamp(value, 0f, 1f));
    }

    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        MoveTo(eventData.Position);
    }

    public void OnDrag(PointerEventData eventData) => MoveTo(eventData.Position);

    /// <inheritdoc />
    protected override void OnEnable() => ShowValue();

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        ShowValue();
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var slider = (Slider)copy;
        slider.MinValue = MinValue;
        slider.MaxValue = MaxValue;
        slider.WholeNumbers = WholeNumbers;
        slider.Direction = Direction;
        slider._value = _value;
    }

    private bool IsVertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool IsReversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void MoveTo(Vector2 screenPoint)
    {
        if (!IsInteractable())
        {
            return;
        }

        RectTransform? area = (FillRect ?? HandleRect)?.Transform.Parent?.SceneObject.GetComponent<RectTransform>() ?? SceneObject.GetComponent<RectTransform>();
        if (area is null || !area.CanvasToLocal(screenPoint / area.ScaleFactor, out Vector2 local))
        {
            return;
        }

        var rect = area.Rect;
        float along = IsVertical ? (rect.Height > 0f ? (local.Y - rect.Y) / rect.Height : 0f) : (rect.Width > 0f ? (local.X - rect.X) / rect.Width : 0f);
        NormalizedValue = IsReversed ? 1f - along : along;
    }

    private float Clamp(float value)
    {
        float low = MathF.Min(MinValue, MaxValue);
        float high = MathF.Max(MinValue, MaxValue);
        float clamped = float.IsFinite(value) ? Math.Clamp(value, low, high) : low;
        return WholeNumbers ? MathF.Round(clamped) : clamped;
    }

    private void Set(float value, bool notify)
    {
        float next = Clamp(value);
        if (next == Clamp(_value) && next == _value)
        {
            return;
        }

        _value = next;
        ShowValue();
        if (notify)
        {
            OnValueChanged.Invoke(next);
        }
    }

    private void ShowValue()
    {
        float n = NormalizedValue;
        int axis = IsVertical ? 1 : 0;
        if (FillRect is { IsDestroyed: false } fill)
        {
            Vector2 min = Vector2.Zero;
            Vector2 max = Vector2.One;
            if (IsReversed)
            {
                min = Along(min, axis, 1f - n);
            }
            else
            {
                max = Along(max, axis, n);
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }

        if (HandleRect is { IsDestroyed: false } handle)
        {
            float at = IsReversed ? 1f - n : n;
            handle.AnchorMin = Along(Vector2.Zero, axis, at);
            handle.AnchorMax = Along(Vector2.One, axis, at);
        }
    }

    private static Vector2 Along(Vector2 v, int axis, float value) => axis == 0 ? v with { X = value } : v with { Y = value };
}
