namespace SkillEditor;

/// <summary>Cancels the adding of the buff being added.</summary>
public sealed class EffectTypeBuffAddCancel : BaseEffectType
{
}
