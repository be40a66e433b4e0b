using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GuildActiv table, a guild activity task; the key is held by the map alone. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GuildActivDataCell
{
    [Key(0)]
    public int TaskEvent;

    [Key(1)]
    public int Sort;

    [Key(2)]
    public int MaxCompProgress;

    [Key(3)]
    public int OnceGetActiv;

    /// <summary>Plain text, not a language key.</summary>
    [Key(4)]
    public string? ShowText;

    [Key(5)]
    public int SystemJump;

    public int GetTaskEvent() => TaskEvent;

    public int GetSort() => Sort;

    public int GetMaxCompProgress() => MaxCompProgress;

    public int GetOnceGetActiv() => OnceGetActiv;

    public int GetSystemJump() => SystemJump;
}
