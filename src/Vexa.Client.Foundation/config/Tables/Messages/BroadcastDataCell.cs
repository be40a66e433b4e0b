using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Broadcast table: boxes whose opening is broadcast. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BroadcastDataCell
{
    [Key(0)]
    public long BoxItemID;

    [Key(1)]
    public int Quality;

    public long GetBoxItemID() => BoxItemID;

    public int GetQuality() => Quality;
}
