namespace VexaProjectDef;

/// <summary>Login service: the body of a group pick.</summary>
public class PickGroupReq
{
    public string? Openid;

    public string? Channel;

    public uint GroupID;
}
