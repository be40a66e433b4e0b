/*
 * Maps show kinds to effect classes and builds the matching effect by reflection. Create looks the
 * kind up, constructs the object and hands it the configuration through Init. It does not call
 * OnEnter, so the returned effect is configured but not yet started.
 */
using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>Makes the runtime object of a global show by its kind; kinds without an entry get none.</summary>
public static class TypeEffectFactory
{
    /// <summary>
    /// Each listed type must derive from BaseTypeEffect and have a public parameterless
    /// constructor, because Create instantiates and casts it at run time. The compiler does not
    /// check this, so a wrong entry fails only when its kind is requested.
    /// </summary>
    public static readonly IReadOnlyDictionary<GlobalShowType, Type> Type2Effects = new Dictionary<GlobalShowType, Type>
    {
        [GlobalShowType.BUFF_ShaderChange] = typeof(ShaderChangeEffect),
        [GlobalShowType.BUFF_ShadowFollow] = typeof(ShadowFollowBuffEffect),
        [GlobalShowType.BUFF_ChangeAnim] = typeof(ChangeAnimsBuffEffect),
        [GlobalShowType.BUFF_Paralysis] = typeof(ParalysisBuffEffect),
        [GlobalShowType.BUFF_Knock] = typeof(KnockDownBuffEffect),
        [GlobalShowType.BUFF_Hide] = typeof(InvisibleBuffEffect),
        [GlobalShowType.BUFF_HideUI] = typeof(HiddenUIEffect),
        [GlobalShowType.BUFF_ClickUseSkill] = typeof(Touch2UseSkillEffect),
        [GlobalShowType.BUFF_ChangeColorShader] = typeof(ShaderChangeEffect2),
        [GlobalShowType.BUFF_PlayEffectLineRenderer] = typeof(BuffPlayLineRenderEffect),
        [GlobalShowType.BUFF_AvatarChange] = typeof(AvatarChangeEffect),
        [GlobalShowType.BUFF_SkillSlotHide] = typeof(HiddenSkillSlotEffect),
        [GlobalShowType.BUFF_TransChange] = typeof(TranslucentEffect),
        [GlobalShowType.BUFF_JobSkillChange] = typeof(ChangeSkillEffect),
        [GlobalShowType.Global_CameraMove] = typeof(CameraMoveTypeEffect),
        [GlobalShowType.Global_SpectralSkill] = typeof(SpectralSkillBuffEffect),
        [GlobalShowType.Global_AddClientSummon] = typeof(SimulateSummonEffect),
    };

    /// <summary>A new effect of the configuration's kind holding the configuration, or null for a kind without an entry.</summary>
    public static BaseTypeEffect? Create(GlobalShowSerialize config)
    {
        // A kind without an entry is an ordinary outcome, not an error, so callers must handle
        // null.
        if (!Type2Effects.TryGetValue(config.GlobalShowType, out var kind))
        {
            return null;
        }

        var effect = (BaseTypeEffect)Activator.CreateInstance(kind)!;
        // Init runs before the return, so callers do not receive an effect without its
        // configuration.
        effect.Init(config);
        return effect;
    }
}
