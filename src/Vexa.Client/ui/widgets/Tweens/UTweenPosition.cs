using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Moves its element's anchored position towards the configured end of the way it plays, from wherever it stands.</summary>
[TemplateComponent]
public sealed class UTweenPosition : UTween
{
    private bool _endsTaken;

    public Vector3 from { get; set; }
    public Vector3 to { get; set; }
    public Vector3 startP { get; private set; }
    public Vector3 endP { get; private set; }
    public RectTransform? rect { get; private set; }

    public Vector3 value
    {
        get => rect is { } r ? new Vector3(r.AnchoredPosition, 0f) : Vector3.Zero;
        set => rect?.AnchoredPosition = new Vector2(value.X, value.Y);
    }

    public override Tween Play()
    {
        Vector3 start = value;
        return WithCallback(Tween.To(() => start, p => value = p, to, during).SetTarget(Transform));
    }

    public override void ResetBegine()
    {
        TakeEnds();
        base.ResetBegine();
        from = startP;
        to = endP;
    }

    public override void ResetEnd()
    {
        TakeEnds();
        base.ResetEnd();
        from = endP;
        to = startP;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected override void OnCreate() => rect = SceneObject.GetComponent<RectTransform>();

    protected override void OnStart() => TakeEnds();

    // The configured ends, read once they are set (a layout sets them after the component is made): the element starts at the start.
    private void TakeEnds()
    {
        if (_endsTaken)
        {
            return;
        }
        _endsTaken = true;
        startP = from;
        endP = to;
        value = startP;
    }
}
