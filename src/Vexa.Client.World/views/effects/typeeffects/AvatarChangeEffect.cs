namespace Vexa.Client.Views;

/// <summary>Gives the owner another avatar while the buff runs; the newest change shows.</summary>
public sealed class AvatarChangeEffect : BaseTypeEffect
{
    public int AvatarID => EffectTypeSerialize.BUFF_AvatarChange.AvatarID;

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.StartChangeAvatarEffect(this);
    }

    public override void OnExit() => OwnerCtrl?.StopChangeAvatarEffect(this);
}
