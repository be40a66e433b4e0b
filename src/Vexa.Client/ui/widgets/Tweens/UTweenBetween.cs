using System.Numerics;

namespace Vexa.Client.UI;

/// <summary>
/// A configured tween whose every play jumps to the start of its way first: forwards from the configured start
/// (<see cref="startR"/>) to the end (<see cref="endR"/>), backwards the other way.
/// </summary>
public abstract class UTweenBetween : UTween
{
    private bool _endsTaken;

    public Vector3 from { get; set; }
    public Vector3 to { get; set; }
    public Vector3 startR { get; private set; }
    public Vector3 endR { get; private set; }

    /// <summary>The element's value that the tween moves.</summary>
    public abstract Vector3 value { get; set; }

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
