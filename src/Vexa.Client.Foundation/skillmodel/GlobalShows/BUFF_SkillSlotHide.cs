namespace SkillEditor;

/// <summary>Hidden slots that no holder member refers to.</summary>
public sealed class BUFF_SkillSlotHide : GlobalShowTypeSerialize
{
    public List<int> HideIndex = [];
}
