namespace SkillEditor;

/// <summary>The base job skills are disabled.</summary>
public sealed class GlobalShowBUFF_JobSkillCancel : GlobalShowTypeSerialize
{
}
