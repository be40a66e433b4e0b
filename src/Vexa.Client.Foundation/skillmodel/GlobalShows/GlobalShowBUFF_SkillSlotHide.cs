namespace SkillEditor;

/// <summary>The skill slots hidden.</summary>
public sealed class GlobalShowBUFF_SkillSlotHide : GlobalShowTypeSerialize
{
    public List<int> HideIndex = [];
}
