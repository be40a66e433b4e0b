namespace Vexa.Client.Views;

/// <summary>Reports skill-slot hiding to the owner's controller, which shows nothing for it.</summary>
public sealed class HiddenSkillSlotEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.StartHiddenSkillSlotEffects(this);
    }

    public override void OnExit() => OwnerCtrl?.StopHiddenSkillSlotEffects(this);
}
