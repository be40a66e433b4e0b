namespace VexaProjectDef;

/// <summary>Login service: the body of a role choice.</summary>
public class ChooseHeroReq
{
    public ulong PID;

    public uint GroupID;

    public ulong UID;
}
