using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Compose table, the composing of one item into another. Column i is element i of the row array.</summary>
[MessagePackObject]
public class ComposeDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    public long StuffNum;

    [Key(2)]
    public long TargeID;

    public long GetId() => Id;

    public long GetStuffNum() => StuffNum;

    public long GetTargeID() => TargeID;
}
