namespace VexaProjectDef;

/// <summary>Login service: the group-pick reply with the account's roles on the group.</summary>
public class PickSrvAck
{
    public ulong UID;

    public string? LobbyAddr;

    public int Result;

    public string? ResultMsg;

    public bool HB;

    public List<PlayerLoginData>? PlayerData = new();
}
