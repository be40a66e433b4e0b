namespace VexaProjectDef;

/// <summary>Login service: the body of the user login.</summary>
public class UserLoginReq
{
    public string? Openid;

    public string? Channel;
}
