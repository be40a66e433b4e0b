using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the MonGroup table, one attribute of a monster group. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MonGroupDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Group;

    [Key(2)]
    public long AttrID;

    [Key(3)]
    public int Num;

    [Key(4)]
    public int Progress;

    public int GetID() => ID;

    public int GetGroup() => Group;

    public long GetAttrID() => AttrID;

    public int GetNum() => Num;

    public int GetProgress() => Progress;
}
