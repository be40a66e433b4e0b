namespace SkillEditor;

/// <summary>Does nothing; the chain goes on with the first following entry.</summary>
public sealed class EffectTypeEmpty : BaseEffectType
{
}
