using MessagePack;

namespace VexaProjectDef;

/// <summary>The WeeklyCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class WeeklyCopyData
{
    [Key(0)]
    public Dictionary<int, WeeklyCopyDataCell?>? StaticWeeklyCopyDatas = new();
}
