using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the HeadNameColor table: colours and font sizes of the names over units. Column i is element i of the row array.</summary>
[MessagePackObject]
public class HeadNameColorDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? Color;

    [Key(2)]
    public string? Outline;

    [Key(3)]
    public int FontSize;

    public int GetID() => ID;

    public int GetFontSize() => FontSize;
}
