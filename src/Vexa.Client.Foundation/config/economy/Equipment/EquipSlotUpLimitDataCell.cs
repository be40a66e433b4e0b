using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EquipSlotUpLimit table, a limit of slot upgrades. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EquipSlotUpLimitDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Condition;

    [Key(2)]
    public int ConditionNum;

    [Key(3)]
    public int Max;

    public int GetId() => Id;

    public int GetCondition() => Condition;

    public int GetConditionNum() => ConditionNum;

    public int GetMax() => Max;
}
