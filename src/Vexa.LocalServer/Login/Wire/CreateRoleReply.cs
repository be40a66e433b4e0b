/*
 * Carries the outcome of a role creation; Result starts at 0, LoginResultCode.Ok, so a failure
 * must set it, while texts and list start empty, not null.
 */
namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the role creation reply.</summary>
public sealed class CreateRoleReply
{
    public ulong UID { get; set; }
    public string Token { get; set; } = string.Empty;
    public int Result { get; set; }
    public string ResultMsg { get; set; } = string.Empty;
    public List<RoleEntry> PlayerData { get; set; } = [];
    public string LobbyAddr { get; set; } = string.Empty;
}
