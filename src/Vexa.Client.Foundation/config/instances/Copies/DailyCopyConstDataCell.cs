using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the DailyCopyConst table, the constants of the daily copies, its numbers and flags kept as text; no document of it is read.</summary>
public class DailyCopyConstDataCell
{
    public string? DefaultTimes;

    public int _DefaultTimes = -1;

    public string? DailyReplyTimes;

    public int _DailyReplyTimes = -1;

    public string? ChallengeLimits;

    public int _ChallengeLimits = -1;

    public string? BoxCountdown;

    public int _BoxCountdown = -1;

    public int GetDefaultTimes() => TextNumber.Read(DefaultTimes, ref _DefaultTimes);

    public int GetDailyReplyTimes() => TextNumber.Read(DailyReplyTimes, ref _DailyReplyTimes);

    public int GetChallengeLimits() => TextNumber.Read(ChallengeLimits, ref _ChallengeLimits);

    public int GetBoxCountdown() => TextNumber.Read(BoxCountdown, ref _BoxCountdown);
}
