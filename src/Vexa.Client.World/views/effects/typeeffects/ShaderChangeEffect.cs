using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>A material look (frozen, red patches, drenched, crazed) stacked per show type: only the newest of its kind shows.</summary>
public sealed class ShaderChangeEffect : BaseTypeEffect
{
    public override void OnEnter(ulong ownerUid, int cfgId)
    {
        base.OnEnter(ownerUid, cfgId);
        OwnerCtrl?.HandleStackEffect(this, TypeEffectUpdateType.OnEnter);
    }

    public override void OnExit() => OwnerCtrl?.HandleStackEffect(this, TypeEffectUpdateType.OnExit);

    public override void OnShowEnter() => SwitchState(true);

    public override void OnShowExit() => SwitchState(false);

    private void SwitchState(bool isShow)
    {
        var state = CharacterStateOf(EffectTypeSerialize.BUFF_ShaderChange.ShaderEnum);
        if (state != 0)
        {
            OwnerCtrl?.OnShaderStateChange(state, isShow);
        }
    }

    /// <summary>The character state of a look: Frozen 1, RedPatches 4, Water 5, OrangeRing 6; 0 for none.</summary>
    public static int CharacterStateOf(ShaderEnum look) => look switch
    {
        ShaderEnum.Freeze => 1,
        ShaderEnum.RedPatches => 4,
        ShaderEnum.Drench => 5,
        ShaderEnum.Crazy => 6,
        _ => 0,
    };
}
