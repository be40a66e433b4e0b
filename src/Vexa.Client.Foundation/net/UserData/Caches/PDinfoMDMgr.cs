using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's PDinfoMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class PDinfoMDMgr : MDMgrBase<PDinfoMD, ulong>
{
    public PDinfoMDMgr()
        : base(6600)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public PDinfoMD? GetPDinfoMD() => First();

    protected override ulong KeyOf(PDinfoMD record) => record.PID;
}
