using MessagePack;

namespace VexaProjectDef;

/// <summary>The TowerCopy table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TowerCopyData
{
    [Key(0)]
    public Dictionary<int, TowerCopyDataCell?>? StaticTowerCopyDatas = new();
}
