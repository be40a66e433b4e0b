/*
 * Keeps each column as a pair, the raw text and an int beside it, and asks for the number only
 * when a getter is called. Each getter hands its own pair to TextNumber.Read with the int passed
 * by reference, so a read can change the row.
 */
using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the Constant table: event constants kept as text; no document of it is read.</summary>
public class ConstantDataCell
{
    public string? Id;

    /// <summary>
    /// Starts at -1 rather than the int default, so a 0 found here was written after construction.
    /// </summary>
    public int _Id = -1;

    public string? PlayMode;

    public int _PlayMode = -1;

    public string? BonusMinScore;

    public int _BonusMinScore = -1;

    public string? MaxKillBossReward;

    public int _MaxKillBossReward = -1;

    public string? RankMinDam;

    public int _RankMinDam = -1;

    public string? RefreshDelay;

    public int _RefreshDelay = -1;

    public string? RefreshIntervel;

    public int _RefreshIntervel = -1;

    public string? RefreshWave;

    public int _RefreshWave = -1;

    public string? SelectMapNum;

    public int _SelectMapNum = -1;

    /// <summary>
    /// The ref argument needs a writable field: turning _Id into a property or making it readonly
    /// would not compile.
    /// </summary>
    public int GetId() => TextNumber.Read(Id, ref _Id);

    public int GetPlayMode() => TextNumber.Read(PlayMode, ref _PlayMode);

    public int GetBonusMinScore() => TextNumber.Read(BonusMinScore, ref _BonusMinScore);

    public int GetMaxKillBossReward() => TextNumber.Read(MaxKillBossReward, ref _MaxKillBossReward);

    public int GetRankMinDam() => TextNumber.Read(RankMinDam, ref _RankMinDam);

    public int GetRefreshDelay() => TextNumber.Read(RefreshDelay, ref _RefreshDelay);

    public int GetRefreshIntervel() => TextNumber.Read(RefreshIntervel, ref _RefreshIntervel);

    public int GetRefreshWave() => TextNumber.Read(RefreshWave, ref _RefreshWave);

    public int GetSelectMapNum() => TextNumber.Read(SelectMapNum, ref _SelectMapNum);
}
