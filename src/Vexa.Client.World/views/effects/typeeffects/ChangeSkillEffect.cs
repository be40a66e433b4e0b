namespace Vexa.Client.Views;

/// <summary>Replaces skill slots of the main player while the buff runs; the newest change applies.</summary>
public sealed class ChangeSkillEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.StartChangSkillEffect(this);
    }

    public override void OnExit() => OwnerCtrl?.StopChangSkillEffect(this);
}
