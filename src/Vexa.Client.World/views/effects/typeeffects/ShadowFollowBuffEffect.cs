using SkillEditor;

namespace Vexa.Client.Views;

/// <summary>A shadow clone trails the owner while the buff runs.</summary>
public sealed class ShadowFollowBuffEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.CreateShadowView(DocumentAddress.Checked(EffectTypeSerialize.BUFF_ShadowFollow.ShadowPath, "a shadow") ?? string.Empty);
    }

    public override void OnExit() => OwnerCtrl?.HiddenShadowView();
}
