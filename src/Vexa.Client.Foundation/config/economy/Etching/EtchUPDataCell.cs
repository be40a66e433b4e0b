using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the EtchUP table, an etching level with its cost and battle-skill points. Column i is element i of the row array.</summary>
[MessagePackObject]
public class EtchUPDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int Stage;

    [Key(2)]
    public long ItemCost;

    [Key(3)]
    public int ItemCostType;

    [Key(4)]
    public int BattleSkillIPoint;

    [Key(5)]
    public int EtchQuality;

    public int GetId() => Id;

    public int GetStage() => Stage;

    public long GetItemCost() => ItemCost;

    public int GetItemCostType() => ItemCostType;

    public int GetBattleSkillIPoint() => BattleSkillIPoint;

    public int GetEtchQuality() => EtchQuality;
}
