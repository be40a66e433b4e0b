using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's LobbyGamePlayMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class LobbyGamePlayMDMgr : MDMgrBase<LobbyGamePlayMD, ulong>
{
    public LobbyGamePlayMDMgr()
        : base(6200)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public LobbyGamePlayMD? GetMD() => First();

    /// <summary>The held record of that player, or none.</summary>
    public LobbyGamePlayMD? GetMDByPid(ulong pid) => FindFirst(record => record.PID == pid);

    protected override ulong KeyOf(LobbyGamePlayMD record) => record.PID;
}
