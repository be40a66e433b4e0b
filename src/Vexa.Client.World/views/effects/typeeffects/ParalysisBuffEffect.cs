namespace Vexa.Client.Views;

/// <summary>The owner's animation stands still while the buff runs.</summary>
public sealed class ParalysisBuffEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.PauseAniamtion(true);
    }

    public override void OnExit() => OwnerCtrl?.PauseAniamtion(false);
}
