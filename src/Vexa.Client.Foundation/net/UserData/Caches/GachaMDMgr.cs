using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's GachaMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class GachaMDMgr : MDMgrBase<GachaMD, ulong>
{
    public GachaMDMgr()
        : base(6850)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public GachaMD? GetGachaMD() => First();

    protected override ulong KeyOf(GachaMD record) => record.PID;
}
