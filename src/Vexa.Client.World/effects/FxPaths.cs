using VexaProjectDef;

namespace VexaProject.Service.LocalDynamic;

/// <summary>Where the effect templates lie: a folder per effect category, and the warning rings.</summary>
public static class FxPaths
{
    public const string UIPrefix = "Perfab/Fx/UIFX_ABS/";
    public const string EnvPrefix = "Perfab/Fx/SceneFx/";
    public const string WeaponPrefix = "Perfab/Fx/WeaponFx_ABS/";
    public const string WarningRingFolder = "Effects/Skill/WarningRing/";

    /// <summary>The path of an effect of the category; actor effects are named by their full path; an unknown category gives the empty text.</summary>
    public static string PathOf(string effectName, LocalEffectTags tag) => tag switch
    {
        LocalEffectTags.UI => UIPrefix + effectName,
        LocalEffectTags.Env => EnvPrefix + effectName,
        LocalEffectTags.ActorFx => effectName,
        LocalEffectTags.Weapon => WeaponPrefix + effectName,
        _ => "",
    };
}
