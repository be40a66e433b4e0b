using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Team table, a team play mode. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int PlayType;

    /// <summary>Plain text, not a language key.</summary>
    [Key(2)]
    public string? Desc;

    [Key(3)]
    public int Unlock_Level;

    [Key(4)]
    public List<int>? Player_Num = new();

    [Key(5)]
    public string? Open_Time;

    [Key(6)]
    public int Power;

    /// <summary>A number, not a flag.</summary>
    [Key(7)]
    public int IsTransSrv;

    public int GetId() => Id;

    public int GetPlayType() => PlayType;

    public int GetUnlock_Level() => Unlock_Level;

    public int GetPower() => Power;

    public int GetIsTransSrv() => IsTransSrv;
}
