using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's CheckInMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class CheckInMDMgr : MDMgrBase<CheckInMD, ulong>
{
    public CheckInMDMgr()
        : base(5700)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public CheckInMD? GetCheckInMD() => First();

    protected override ulong KeyOf(CheckInMD record) => record.PID;
}
