using MessagePack;

namespace VexaProjectDef;

/// <summary>The WeeklyCopyDifficulty table: its rows by int key, in document order.</summary>
[MessagePackObject]
public class WeeklyCopyDifficultyData
{
    [Key(0)]
    public Dictionary<int, WeeklyCopyDifficultyDataCell?>? StaticWeeklyCopyDifficultyDatas = new();
}
