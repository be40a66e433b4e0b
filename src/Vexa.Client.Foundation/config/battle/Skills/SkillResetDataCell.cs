using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SkillReset table, the item cost of a skill reset. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SkillResetDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<long>? ItemCost = new();

    [Key(2)]
    public List<long>? ItemNum = new();

    public int GetID() => ID;
}
