using MessagePack;

namespace VexaProjectDef;

/// <summary>The DailyCopyDifficulty table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class DailyCopyDifficultyData
{
    [Key(0)]
    public Dictionary<int, DailyCopyDifficultyDataCell?>? StaticDailyCopyDifficultyDatas = new();
}
