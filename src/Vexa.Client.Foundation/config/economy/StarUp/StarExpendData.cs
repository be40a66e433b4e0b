using MessagePack;

namespace VexaProjectDef;

/// <summary>The StarExpend table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class StarExpendData
{
    [Key(0)]
    public Dictionary<int, StarExpendDataCell?>? StaticStarExpendDatas = new();
}
