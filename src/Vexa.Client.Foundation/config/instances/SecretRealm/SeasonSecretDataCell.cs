using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SeasonSecret table, a secret-realm season. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SeasonSecretDataCell
{
    [Key(0)]
    public int SeasonID;

    [Key(1)]
    public int LevelLimit;

    [Key(2)]
    public long RankAward;

    [Key(3)]
    public int CurrentSeasonLevel;

    public int GetSeasonID() => SeasonID;

    public int GetLevelLimit() => LevelLimit;

    public long GetRankAward() => RankAward;

    public int GetCurrentSeasonLevel() => CurrentSeasonLevel;
}
