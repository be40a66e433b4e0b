using MessagePack;

namespace VexaProjectDef;

/// <summary>The WantedLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class WantedLevelData
{
    [Key(0)]
    public Dictionary<int, WantedLevelDataCell?>? StaticWantedLevelDatas = new();
}
