namespace VexaProjectDef;

/// <summary>Login service: the groups on which the account has a role.</summary>
public class GetOwnerGroupListAck
{
    public int Result;

    public List<OwnerGroupInfo>? ownergroupList = new();
}
