using System.Globalization;

namespace Vexa.Client.Views;

/// <summary>Replaces some of the owner's clips while the buff runs, registered under the buff's runtime id.</summary>
public sealed class ChangeAnimsBuffEffect : BaseTypeEffect
{
    private string Tag => RuntimeID.ToString(CultureInfo.InvariantCulture);

    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.RegisterChangeAnim(Tag, EffectTypeSerialize.BUFF_ChangeAnim.ChangeAnims);
    }

    public override void OnExit() => OwnerCtrl?.UnRegisterChangeAnim(Tag, EffectTypeSerialize.BUFF_ChangeAnim.ChangeAnims);
}
