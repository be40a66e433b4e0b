namespace SkillEditor;

/// <summary>The job-change message.</summary>
public sealed class EffectTypeChangeJobMassage : BaseEffectType
{
}
