using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the NpcDialogGroup table, a dialog in a dialog group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class NpcDialogGroupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int DialogID;

    [Key(2)]
    public int GroupID;

    [Key(3)]
    public int Weight;

    [Key(4)]
    public int OpenCondition;

    [Key(5)]
    public int DelCondition;

    public int GetID() => ID;

    public int GetDialogID() => DialogID;

    public int GetGroupID() => GroupID;

    public int GetWeight() => Weight;

    public int GetOpenCondition() => OpenCondition;

    public int GetDelCondition() => DelCondition;
}
