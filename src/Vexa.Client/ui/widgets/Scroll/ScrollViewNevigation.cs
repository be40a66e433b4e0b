using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Scrolls a scroll view so that an item becomes visible or centred, at once or with a short tween.</summary>
[TemplateComponent]
public sealed class ScrollViewNevigation : Component
{
    private const float TweenSeconds = 0.8f;

    public ScrollRect? scrollRect;
    public RectTransform? scrollRectTransform;
    public RectTransform? viewport;
    public RectTransform? content;
    public Tween? dotweener;
    public Tween? dotweenerV3;

    /// <summary>Fills each part not set yet from the scroll view's own object and its children.</summary>
    public void Init()
    {
        scrollRect ??= SceneObject.GetComponent<ScrollRect>();
        scrollRectTransform ??= SceneObject.GetComponent<RectTransform>();
        viewport ??= Transform.Find("Viewport")?.SceneObject.GetComponent<RectTransform>();
        content ??= (Transform.Find("Viewport/Content") ?? Transform.Find("Viewport/ContentRoot/Content"))?.SceneObject.GetComponent<RectTransform>();
    }

    /// <summary>Moves the normalised position by the item's distance from the viewport's centre, clamped to 0 … 1.</summary>
    public void Nevigate(RectTransform item, bool isTween)
    {
        if (scrollRect is null)
        {
            Init();
        }
        dotweener?.Kill();
        if (scrollRect is not { } scroll || viewport is null || content is null)
        {
            return;
        }
        Vector2 i = InScrollView(ConvertLocalPosToWorldPos(item));
        Vector2 v = InScrollView(ConvertLocalPosToWorldPos(viewport));
        Vector2 room = content.Size - viewport.Size;
        Vector2 now = scroll.NormalizedPosition;
        // Content no larger than the viewport on an axis cannot scroll along it: that axis stays where it is.
        float x = room.X != 0f ? Math.Clamp(now.X - (v.X - i.X) / room.X, 0f, 1f) : now.X;
        float y = room.Y != 0f ? Math.Clamp(now.Y - (v.Y - i.Y) / room.Y, 0f, 1f) : now.Y;
        var target = new Vector2(x, y);
        if (isTween)
        {
            dotweener = Tween.To(() => scroll.NormalizedPosition, p => scroll.NormalizedPosition = p, target, TweenSeconds).SetTarget(scroll);
        }
        else
        {
            scroll.NormalizedPosition = target;
        }
    }

    /// <summary>
    /// Puts the content's pivot at (content centre − item centre + viewport pivot) on the axes the view scrolls: the
    /// item comes to the viewport's place when the content's pivot is its centre.
    /// </summary>
    public void CenterPoint(RectTransform item, bool isTween)
    {
        if (scrollRect is null)
        {
            Init();
        }
        dotweenerV3?.Kill();
        if (scrollRect is not { } scroll || viewport is null || content is not { } moved)
        {
            return;
        }
        Vector2 wanted = ConvertLocalPosToWorldPos(moved) - ConvertLocalPosToWorldPos(item) + PivotOnCanvas(viewport);
        Vector2 shift = wanted - PivotOnCanvas(moved);
        Vector2 now = moved.AnchoredPosition;
        var target = new Vector2(scroll.Horizontal ? now.X + shift.X : now.X, scroll.Vertical ? now.Y + shift.Y : now.Y);
        if (isTween)
        {
            dotweenerV3 = Tween.To(() => moved.AnchoredPosition, p => moved.AnchoredPosition = p, target, TweenSeconds).SetTarget(moved);
        }
        else
        {
            moved.AnchoredPosition = target;
        }
    }

    // The content's size is in the scroll view's own units, so distances set against it are measured there too.
    private Vector2 InScrollView(Vector2 canvasPoint) =>
        scrollRectTransform is { } view && view.CanvasToLocal(canvasPoint, out Vector2 local) ? local : canvasPoint;

    private static Vector2 PivotOnCanvas(RectTransform rect) => Vector2.Transform(Vector2.Zero, rect.LocalToCanvas);

    /// <summary>The centre of the rectangle on its canvas.</summary>
    public static Vector2 ConvertLocalPosToWorldPos(RectTransform rect)
    {
        RectangleF area = rect.CanvasRect;
        return new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
    }

    public static Vector2 Clear_Pivot_Offset(RectTransform rect) => ConvertLocalPosToWorldPos(rect);

    protected override void OnStart() => Init();
}
