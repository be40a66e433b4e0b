using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the MarqueeItem table: items announced by the scrolling notice. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MarqueeItemDataCell
{
    [Key(0)]
    public long ItemID;

    [Key(1)]
    public int SeverLevel;

    public long GetItemID() => ItemID;

    public int GetSeverLevel() => SeverLevel;
}
