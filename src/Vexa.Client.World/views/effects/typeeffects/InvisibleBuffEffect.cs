namespace Vexa.Client.Views;

/// <summary>Hides the owner from the main player when it is of a neutral or opposing faction; the main player and its allies keep seeing it.</summary>
public sealed class InvisibleBuffEffect : BaseTypeEffect
{
    public bool hiddenFlag;

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        hiddenFlag = false;
        if (OwnerCtrl is not { } ctrl || ctrl.Data?.isMainPlayer == true)
        {
            return;
        }

        var mainPlayer = World.GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr;
        int faction = ctrl.M_Curr?.Faction ?? -1;
        if (mainPlayer is not null && (mainPlayer.NeutralFaction?.Contains(faction) == true || mainPlayer.OpposingFaction?.Contains(faction) == true))
        {
            ctrl.SetModelVisiable(false);
            hiddenFlag = true;
        }
    }

    public override void OnExit()
    {
        if (!hiddenFlag)
        {
            return;
        }

        hiddenFlag = false;
        OwnerCtrl?.SetModelVisiable(true);
    }
}
