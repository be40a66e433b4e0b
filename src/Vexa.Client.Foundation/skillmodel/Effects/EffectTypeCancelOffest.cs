namespace SkillEditor;

/// <summary>Cancels the displacement being applied.</summary>
public sealed class EffectTypeCancelOffest : BaseEffectType
{
}
