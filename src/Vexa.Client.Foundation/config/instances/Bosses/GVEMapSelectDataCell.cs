using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GVEMapSelect table, a map of a guild PvE play with its weight. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GVEMapSelectDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Play id.</summary>
    [Key(1)]
    public int PlayMode;

    [Key(2)]
    public int OpenDay;

    [Key(3)]
    public int FailureDay;

    [Key(4)]
    public int Map;

    [Key(5)]
    public int MonsLv;

    [Key(6)]
    public int MapWeight;

    public int GetId() => Id;

    public int GetPlayMode() => PlayMode;

    public int GetOpenDay() => OpenDay;

    public int GetFailureDay() => FailureDay;

    public int GetMap() => Map;

    public int GetMonsLv() => MonsLv;

    public int GetMapWeight() => MapWeight;
}
