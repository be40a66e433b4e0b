using MessagePack;

namespace VexaProjectDef;

/// <summary>The BFLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class BFLevelData
{
    [Key(0)]
    public Dictionary<int, BFLevelDataCell?>? StaticBFLevelDatas = new();
}
