namespace SkillEditor;

/// <summary>The owner is knocked down.</summary>
public sealed class GlobalShowBUFF_Knock : GlobalShowTypeSerialize
{
}
