namespace SkillEditor;

/// <summary>A data-less show that no holder member refers to.</summary>
public sealed class BUFF_JobSkillCancer : GlobalShowTypeSerialize
{
}
