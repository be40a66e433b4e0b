using Vexa.Client.World;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>A main player with only its data, put in place for a test and taken away at its end.</summary>
internal sealed class StandInMainPlayer : EntityCtrlBase, IDisposable
{
    private readonly EntityCtrlBase? _previous = GameManager.Instance.M_MainPlayerCtrlBase;

    public StandInMainPlayer()
    {
        entityBaseData = Attributes;
        GameManager.Instance.M_MainPlayerCtrlBase = this;
    }

    public VitalSignData Attributes { get; } = new() { isMainPlayer = true };

    public override AOIEntityObject? M_Curr => null;

    /// <summary>Whether it may neither move, turn, attack nor use skills.</summary>
    public bool IsHeld => Attributes is { Is___ForbidMove: true, Is___ForbidDir: true, IsForbidAttack: true, IsForbidSkill: true };

    public void Dispose() => GameManager.Instance.M_MainPlayerCtrlBase = _previous;
}
