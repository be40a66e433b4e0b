using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyCopyData
{
    [Key(0)]
    public Dictionary<int, DailyCopyDataCell?>? StaticDailyCopyDatas = new();
}
