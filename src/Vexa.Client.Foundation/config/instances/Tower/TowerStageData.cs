using MessagePack;

namespace VexaProjectDef;

/// <summary>The TowerStage table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class TowerStageData
{
    [Key(0)]
    public Dictionary<int, TowerStageDataCell?>? StaticTowerStageDatas = new();
}
