namespace SkillEditor;

/// <summary>Slot replacements while the show lasts.</summary>
public sealed class GlobalShowBUFF_JobSkillChange : GlobalShowTypeSerialize
{
    public List<TalentAndSlot> TalentAndSlot = [];
}
