namespace Vexa.Client.Skills;

/// <summary>The settings of a skill-change buff show: the slots it replaces.</summary>
public sealed class GlobalShowBUFF_JobSkillChange
{
    public List<TalentAndSlot> TalentAndSlot { get; set; } = [];
}
