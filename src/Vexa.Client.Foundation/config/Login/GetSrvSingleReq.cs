namespace VexaProjectDef;

/// <summary>Login service: the body of the owned-groups request.</summary>
public class GetSrvSingleReq
{
    public string? Openid;

    public string? Channel;
}
