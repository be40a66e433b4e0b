/*
 * Describes one group inside AreaEntry.GroupList, itself nested in GroupListReply; groupID is
 * unsigned here but int in CreateRoleRequest and OwnedGroupEntry, so ids above 2147483647 would
 * not fit there.
 */
namespace Vexa.LocalServer.Login;

/// <summary>Wire form of one group of an area.</summary>
public sealed class GroupEntry
{
    public string groupName { get; set; } = string.Empty;
    public uint groupID { get; set; }
    public int groupLoad { get; set; }
    public ulong areaID { get; set; }
    public ulong Pid { get; set; }
    public bool isRecommend { get; set; }
    public bool isNew { get; set; }
    public long CreateTime { get; set; }
}
