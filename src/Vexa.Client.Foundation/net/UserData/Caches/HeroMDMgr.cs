using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's HeroMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class HeroMDMgr : MDMgrBase<HeroMD, ulong>
{
    public HeroMDMgr()
        : base(3800)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public HeroMD? GetHeroMD() => First();

    protected override ulong KeyOf(HeroMD record) => record.PID;
}
