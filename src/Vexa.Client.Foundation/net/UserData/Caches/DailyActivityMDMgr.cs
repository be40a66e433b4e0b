using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's DailyActivityMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class DailyActivityMDMgr : MDMgrBase<DailyActivityMD, ulong>
{
    public DailyActivityMDMgr()
        : base(5900)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public DailyActivityMD? GetDailyActivityMD() => First();

    protected override ulong KeyOf(DailyActivityMD record) => record.PID;
}
