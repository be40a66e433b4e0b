using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's SevenDayGoalMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class SevenDayGoalMDMgr : MDMgrBase<SevenDayGoalMD, ulong>
{
    public SevenDayGoalMDMgr()
        : base(6000)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public SevenDayGoalMD? GetSevenDayGoalMD() => First();

    protected override ulong KeyOf(SevenDayGoalMD record) => record.PID;
}
