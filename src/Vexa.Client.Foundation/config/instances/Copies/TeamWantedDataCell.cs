using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TeamWanted table, a wanted point type of the open world; the row key is the point type. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TeamWantedDataCell
{
    [Key(0)]
    public int TypeID;

    [Key(1)]
    public int CreateTime;

    [Key(2)]
    public int EndTime;

    [Key(3)]
    public int CreateNum;

    [Key(4)]
    public int CreateGap;

    [Key(5)]
    public List<long>? WantedMap = new();

    [Key(6)]
    public List<long>? MonGroup = new();

    [Key(7)]
    public int LevelID;

    [Key(8)]
    public int NPCID;

    /// <summary>Interact row that configures the point's entity.</summary>
    [Key(9)]
    public int InteractID;

    [Key(10)]
    public int Enter_Min;

    public int GetTypeID() => TypeID;

    public int GetCreateTime() => CreateTime;

    public int GetEndTime() => EndTime;

    public int GetCreateNum() => CreateNum;

    public int GetCreateGap() => CreateGap;

    public int GetLevelID() => LevelID;

    public int GetNPCID() => NPCID;

    public int GetInteractID() => InteractID;

    public int GetEnter_Min() => Enter_Min;
}
