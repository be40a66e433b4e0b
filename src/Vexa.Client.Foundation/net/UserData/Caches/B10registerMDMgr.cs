using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's Battle10RegisterMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class B10registerMDMgr : MDMgrBase<Battle10RegisterMD, ulong>
{
    public B10registerMDMgr()
        : base(7300)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public Battle10RegisterMD? GetBattle10RegisterMD() => First();

    protected override ulong KeyOf(Battle10RegisterMD record) => record.PID;
}
