using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's FightMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class FightMDMgr : MDMgrBase<FightMD, ulong>
{
    public FightMDMgr()
        : base(7700)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public FightMD? GetMD() => First();

    /// <summary>The held record of that player, or none.</summary>
    public FightMD? GetMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    protected override ulong KeyOf(FightMD record) => record.PID;
}
