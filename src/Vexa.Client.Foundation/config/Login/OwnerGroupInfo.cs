namespace VexaProjectDef;

/// <summary>Login service: a group on which the account has a role.</summary>
public class OwnerGroupInfo
{
    public string? groupName;

    public int groupID;

    public int groupLoad;

    public ulong areaID;

    public ulong heroID;

    public int level;

    public string? nickName;

    public ulong PID;

    public ulong LoginTime;
}
