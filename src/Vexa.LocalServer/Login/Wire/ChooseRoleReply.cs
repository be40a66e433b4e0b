namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the role choice reply: the game server's address and the game token.</summary>
public sealed class ChooseRoleReply
{
    public string LobbyAddr { get; set; } = string.Empty;
    public int Result { get; set; }
    public string ResultMsg { get; set; } = string.Empty;
    public string Token { get; set; } = string.Empty;
}
