/*
 * Carries one entry of AreaInfo.GroupList as public fields, which LoginJson handles only because
 * IncludeFields is set.
 */
namespace VexaProjectDef;

/// <summary>Login service: one server group.</summary>
public class GroupInfo
{
    public string? groupName;

    public uint groupID;

    public int groupLoad;

    public ulong areaID;

    public ulong Pid;

    public bool isRecommend;

    public bool isNew;

    public long CreateTime;
}
