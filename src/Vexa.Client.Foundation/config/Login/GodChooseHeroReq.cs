namespace VexaProjectDef;

/// <summary>Login service: a role-choice request that no step of the login flow sends.</summary>
public class GodChooseHeroReq
{
    public ulong uid;

    public ulong pid;

    public uint groupid;

    public int userage;

    public bool isadult;
}
