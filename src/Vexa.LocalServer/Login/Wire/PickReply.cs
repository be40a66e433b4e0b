/*
 * Carries the pick's answer as plain settable values; strings and the role list start empty, so
 * unset ones aren't null.
 */
namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the group pick reply.</summary>
public sealed class PickReply
{
    public ulong UID { get; set; }
    public string LobbyAddr { get; set; } = string.Empty;
    public int Result { get; set; }
    public string ResultMsg { get; set; } = string.Empty;
    public bool HB { get; set; }
    public List<RoleEntry> PlayerData { get; set; } = [];
}
