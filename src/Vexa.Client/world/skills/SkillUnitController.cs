namespace Vexa.Client.Skills;

/// <summary>The skill slots of a unit.</summary>
public sealed class SkillUnitController
{
    /// <summary>Slot id → slot.</summary>
    public readonly Dictionary<int, SkillContainer> SkillContainerDic = [];

    /// <summary>Called after the slots were rebuilt.</summary>
    public Action? ActionOnRefreshAllSkill;

    public SkillContainer? GetSkillUnit(int skillId)
    {
        foreach (var slot in SkillContainerDic.Values)
        {
            if (slot.CurSkillId == skillId)
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>Puts slots in place of the old ones and announces it.</summary>
    public void RefreshAllSkill(IEnumerable<SkillContainer> slots)
    {
        SkillContainerDic.Clear();
        foreach (var slot in slots)
        {
            SkillContainerDic[slot.SlotID] = slot;
        }

        ActionOnRefreshAllSkill?.Invoke();
    }

    public void Reset()
    {
        foreach (var slot in SkillContainerDic.Values)
        {
            slot.leastCD = 0;
        }
    }

    public void Release()
    {
        SkillContainerDic.Clear();
        ActionOnRefreshAllSkill = null;
    }
}
