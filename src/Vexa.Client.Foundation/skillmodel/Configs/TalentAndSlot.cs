namespace SkillEditor;

/// <summary>A skill slot and the talent whose skill the slot takes while a job-skill change lasts.</summary>
public sealed class TalentAndSlot
{
    public int SlotID;

    public int TalentID;
}
