namespace VexaProjectDef;

/// <summary>Login service: the role-creation reply; its first role is the new one.</summary>
public class UserCreateNPlayerAck
{
    public ulong UID;

    public string? Token;

    public int Result;

    public string? ResultMsg;

    public List<PlayerLoginData>? PlayerData = new();

    public string? LobbyAddr;
}
