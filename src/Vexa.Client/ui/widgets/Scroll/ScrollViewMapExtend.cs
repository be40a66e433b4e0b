using Vexa.Engine;

namespace VexaProject.VexaFramework.UI.Extend;

/// <summary>
/// The scroll view of the world map and the mini map: one finger drags the map, two fingers pinch and report a new
/// scale between <see cref="minScale"/> and <see cref="maxScale"/> (both excluded). A drag longer than
/// <see cref="DragDistance"/> pixels marks <see cref="isDrag"/>, so that the click that ends it is ignored.
/// </summary>
[TemplateComponent]
public sealed class ScrollViewMapExtend : ScrollRect
{
    public bool isDrag;
    public bool isScaleing;
    public Action<float>? FingerScaleAction;
    public bool State = true;
    public int touchNum;
    public float DragDistance = 0.1f;
    public float minScale = 1f;
    public float maxScale = 1f;
    public RectTransform? ScaleTarget;
    public float preX;
    public float preY;

    public void SetDragDistance(float distance) => DragDistance = distance;

    public void SetScale(float min, float max)
    {
        minScale = min;
        maxScale = max;
    }

    public void SetScaleTarget(RectTransform target) => ScaleTarget = target;

    public void SetState(bool state) => State = state;

    public void SetDrag(bool drag) => isDrag = drag;

    public void SetScaleing(bool scaling) => isScaleing = scaling;

    public override void OnBeginDrag(PointerEventData eventData)
    {
        if (Input.TouchCount < 2)
        {
            base.OnBeginDrag(eventData);
        }
    }

    public override void OnDrag(PointerEventData eventData)
    {
        int touches = Input.TouchCount;
        if (touches >= 2)
        {
            touchNum = touches;
            return;
        }
        if (touches == 1 && touchNum >= 2)
        {
            // The scroll restarts under the finger that stayed.
            touchNum = 1;
            base.OnBeginDrag(eventData);
            return;
        }
        base.OnDrag(eventData);
        // The drag test: how far the pointer has gone since the press, in screen pixels.
        if (!isDrag && (eventData.Position - eventData.PressPosition).Length() > DragDistance)
        {
            isDrag = true;
        }
    }

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        isDrag = false;
    }

    protected override void OnUpdate()
    {
        if (!State)
        {
            return;
        }
        int touches = Input.TouchCount;
        if (touches >= 2)
        {
            Touch first = Input.GetTouch(0), second = Input.GetTouch(1);
            float dx = MathF.Abs(first.Position.X - second.Position.X);
            float dy = MathF.Abs(first.Position.Y - second.Position.Y);
            if (first.Phase != TouchPhase.Began && second.Phase != TouchPhase.Began
                && first.Phase == TouchPhase.Moved && second.Phase == TouchPhase.Moved
                && ScaleTarget is { } target && target.Size.X > 0f)
            {
                float scale = (dx + dy - preX - preY) / (target.Size.X * 0.25f) + target.Transform.LocalScale.X;
                if (scale > minScale && scale < maxScale)
                {
                    FingerScaleAction?.Invoke(scale);
                }
            }
            preX = dx;
            preY = dy;
        }
        isScaleing = touches > 1;
    }
}
