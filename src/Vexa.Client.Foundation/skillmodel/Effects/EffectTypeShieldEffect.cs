namespace SkillEditor;

/// <summary>The shield absorbs.</summary>
public sealed class EffectTypeShieldEffect : BaseEffectType
{
}
