using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the PvList table: videos played by configured effects. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PvListDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? SoundEventName;

    [Key(2)]
    public string? PvPath;

    [Key(3)]
    public string? PvPathEN;

    [Key(4)]
    public bool IsSkip;

    [Key(5)]
    public bool IsInBalack;

    [Key(6)]
    public bool IsOutBlack;

    public int GetID() => ID;

    public bool GetIsSkip() => IsSkip;

    public bool GetIsInBalack() => IsInBalack;

    public bool GetIsOutBlack() => IsOutBlack;
}
