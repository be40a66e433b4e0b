namespace SkillEditor;

/// <summary>Slot replacements that no holder member refers to.</summary>
public sealed class BUFF_JobSkillChange : GlobalShowTypeSerialize
{
    public List<TalentAndSlot> TalentAndSlot = [];
}
