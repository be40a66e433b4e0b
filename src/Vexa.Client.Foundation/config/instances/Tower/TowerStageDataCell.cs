using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the TowerStage table, the rewards of a tower stage. Column i is element i of the row array.</summary>
[MessagePackObject]
public class TowerStageDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<long>? StageAward = new();

    /// <summary>Counts, by position in StageAward.</summary>
    [Key(2)]
    public List<long>? StageAwardNum = new();

    public int GetID() => ID;
}
