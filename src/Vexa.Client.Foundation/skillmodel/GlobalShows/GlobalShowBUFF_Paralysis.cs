namespace SkillEditor;

/// <summary>The owner's animation is paused.</summary>
public sealed class GlobalShowBUFF_Paralysis : GlobalShowTypeSerialize
{
}
