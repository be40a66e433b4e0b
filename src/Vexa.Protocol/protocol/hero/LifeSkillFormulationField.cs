namespace ProtoMsg;

/// <summary>The formulations of one life skill.</summary>
public sealed partial class LifeSkillFormulationField
{
    /// <summary>The stored unlocked flag of a formulation; one the map does not hold is locked.</summary>
    public bool IsUnlocked(int createId) => CreateIdMap.TryGetValue(createId, out var unlocked) && unlocked;
}
