namespace Vexa.Client.Skills;

/// <summary>The settings of a skill-slot hiding buff show.</summary>
public sealed class GlobalShowBUFF_SkillSlotHide
{
    public List<int> HideIndex { get; set; } = [];
}
