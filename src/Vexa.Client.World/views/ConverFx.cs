using SkillEditor;
using Vexa.Client.Skills;

namespace Vexa.Client.Views;

/// <summary>Takes the effect clips out of hit-effect entries.</summary>
public static class ConverFx
{
    /// <summary>The entry's clip, when it has one with a placement.</summary>
    public static FXJson? LoopEffect2FxJson(EffectTypeHitEffect? hitEffect) => hitEffect?.fxJson is { config: not null } clip ? clip : null;

    /// <summary>The clips of the entries that have one with a placement, in order.</summary>
    public static void LoopEffects2FxJsons(IEnumerable<EffectTypeHitEffect?>? hitEffects, out List<FXJson> list)
    {
        list = [];
        foreach (var hitEffect in hitEffects ?? [])
        {
            if (LoopEffect2FxJson(hitEffect) is { } clip)
            {
                list.Add(clip);
            }
        }
    }
}
