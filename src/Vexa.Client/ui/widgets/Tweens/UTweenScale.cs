using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Scales its element between the configured scales; each play jumps to its start first.</summary>
[TemplateComponent]
public sealed class UTweenScale : UTween
{
    public Vector3 from { get; set; } = Vector3.One;
    public Vector3 to { get; set; } = Vector3.One;
    private bool _endsTaken;

    public Vector3 startR { get; private set; }
    public Vector3 endR { get; private set; }

    public Vector3 value
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    public override Tween Play() =>
        WithCallback(Tween.To(() => value, s => value = s, to, during).SetTarget(Transform));

    public override void ResetBegine()
    {
        TakeEnds();
        base.ResetBegine();
        value = startR;
        from = startR;
        to = endR;
    }

    public override void ResetEnd()
    {
        TakeEnds();
        base.ResetEnd();
        value = endR;
        from = endR;
        to = startR;
    }

    public override void SetStartToCurrentValue() => from = value;

    public override void SetEndToCurrentValue() => to = value;

    public void SetCurrentValueToStart() => value = from;

    public void SetCurrentValueToEnd() => value = to;

    protected override void OnStart() => TakeEnds();

    // The configured ends, read once they are set (a layout sets them after the component is made).
    private void TakeEnds()
    {
        if (_endsTaken)
        {
            return;
        }
        _endsTaken = true;
        startR = from;
        endR = to;
    }
}
