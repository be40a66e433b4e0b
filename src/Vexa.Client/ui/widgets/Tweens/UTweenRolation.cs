using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Turns its element between the configured Euler angles the shortest way; each play jumps to its start first.</summary>
[TemplateComponent]
public sealed class UTweenRolation : UTween
{
    public Vector3 from { get; set; }
    public Vector3 to { get; set; }
    private bool _endsTaken;

    public Vector3 startR { get; private set; }
    public Vector3 endR { get; private set; }

    /// <summary>The local rotation in Euler degrees, each angle within 0 to 360.</summary>
    public Vector3 value
    {
        get
        {
            Vector3 e = Transform.LocalEulerAngles;
            return new Vector3(Wrap(e.X), Wrap(e.Y), Wrap(e.Z));
        }
        set => Transform.LocalEulerAngles = value;
    }

    public override Tween Play()
    {
        var end = EulerMath.ToQuaternion(to);
        return WithCallback(Tween.To(() => Transform.LocalRotation, r => Transform.LocalRotation = r, end, during).SetTarget(Transform));
    }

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

    private static float Wrap(float angle) => ((angle % 360f) + 360f) % 360f;
}
