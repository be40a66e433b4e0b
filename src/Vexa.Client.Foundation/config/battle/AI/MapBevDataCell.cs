using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the MapBev table, the behaviour scripts of a map floor. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MapBevDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int Map;

    [Key(2)]
    public int Floor;

    [Key(3)]
    public string? MainBev;

    [Key(4)]
    public string? EventBev;

    public int GetID() => ID;

    public int GetMap() => Map;

    public int GetFloor() => Floor;
}
