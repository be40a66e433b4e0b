using MessagePack;

namespace VexaProjectDef;

/// <summary>The TowerLevel table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TowerLevelData
{
    [Key(0)]
    public Dictionary<int, TowerLevelDataCell?>? StaticTowerLevelDatas = new();
}
