namespace SkillEditor;

/// <summary>Puts the running skill into its cooldown.</summary>
public sealed class EffectTypeThisSkillEnterCD : BaseEffectType
{
}
