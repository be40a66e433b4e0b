namespace VexaProjectDef;

/// <summary>Login service: the body of a role deletion.</summary>
public class DeleteHeroReq
{
    public ulong PID;

    public uint GroupID;

    public ulong UID;
}
