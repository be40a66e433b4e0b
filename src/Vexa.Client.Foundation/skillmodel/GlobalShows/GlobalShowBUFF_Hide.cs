namespace SkillEditor;

/// <summary>The owner is invisible.</summary>
public sealed class GlobalShowBUFF_Hide : GlobalShowTypeSerialize
{
}
