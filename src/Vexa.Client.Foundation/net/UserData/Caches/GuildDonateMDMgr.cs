using ProtoMsg;

namespace Vexa.Client.Net;

/// <summary>The cache of the player's GuildDonateMD record, one per player, keyed by <c>PID</c>.</summary>
public sealed class GuildDonateMDMgr : MDMgrBase<GuildDonateMD, ulong>
{
    public GuildDonateMDMgr()
        : base(6626)
    {
    }

    /// <summary>The player's record, or none.</summary>
    public GuildDonateMD? GetGuildDonateMD() => First();

    protected override ulong KeyOf(GuildDonateMD record) => record.PID;
}
