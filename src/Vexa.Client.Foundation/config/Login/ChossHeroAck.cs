namespace VexaProjectDef;

/// <summary>Login service: the role-choice reply: the game server's address and the token that the connection verifies with.</summary>
public class ChossHeroAck
{
    public string? LobbyAddr;

    public int Result;

    public string? ResultMsg;

    public string? Token;
}
