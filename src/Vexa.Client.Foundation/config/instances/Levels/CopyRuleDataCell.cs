using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the CopyRule table, a copy rule with its group and weight. Column i is element i of the row array.</summary>
[MessagePackObject]
public class CopyRuleDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int RuleID;

    [Key(2)]
    public int RuleGroupID;

    [Key(3)]
    public int Weight;

    public int GetID() => ID;

    public int GetRuleID() => RuleID;

    public int GetRuleGroupID() => RuleGroupID;

    public int GetWeight() => Weight;
}
