using MessagePack;

namespace Vexa.Client.Tasks;

/// <summary>A condition record of the task configuration and the map triggers.</summary>
[MessagePackObject]
public sealed class JsonConditon
{
    [Key(0)]
    public int ConditionType = 1;

    [Key(1)]
    public int SubGroupID;

    [Key(2)]
    public string? Desc = string.Empty;

    [Key(3)]
    public bool IsShow;

    /// <summary>Negates the result.</summary>
    [Key(4)]
    public bool Flag;

    [Key(5)]
    public string? Args1;

    [Key(6)]
    public string? Args2;

    [Key(7)]
    public string? Args3;

    [Key(8)]
    public string? Args4;

    [Key(9)]
    public string? Args5;

    [Key(10)]
    public string? Args6;

    [Key(11)]
    public string? Args7;

    [Key(12)]
    public string? Args8;

    [Key(13)]
    public string? Args9;

    [Key(14)]
    public string? Args10;
}
