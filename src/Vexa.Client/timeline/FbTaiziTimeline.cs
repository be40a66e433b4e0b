namespace Vexa.Client.Services;

/// <summary>A cutscene that hides the main player and the concretised partner for its whole length, whatever its row says.</summary>
public sealed class FbTaiziTimeline : BaseTimeline
{
    public override void OnPrepare(Vexa.Engine.TimelinePlayer player)
    {
        base.OnPrepare(player);
        World.GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr?.ActionOnStartHidden?.Invoke(false);
        PartnerEntity()?.ActionOnStartHidden?.Invoke(false);
    }

    public override void OnEnd()
    {
        World.GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr?.ActionOnStopHidden?.Invoke(false);
        PartnerEntity()?.ActionOnStopHidden?.Invoke(false);
        base.OnEnd();
    }
}
