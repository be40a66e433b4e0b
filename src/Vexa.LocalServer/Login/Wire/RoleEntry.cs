/*
 * Holds one role's identity, looks, level, token and times as plain values without checks; strings
 * start empty and numbers at zero, so a field left unset is not null.
 */
namespace Vexa.LocalServer.Login;

/// <summary>Wire form of one role of a reply.</summary>
public sealed class RoleEntry
{
    public ulong PID { get; set; }
    public string NickName { get; set; } = string.Empty;
    public int ModelID { get; set; }
    public int JobID { get; set; }
    public int Level { get; set; }
    public string Equip1MainColor { get; set; } = string.Empty;
    public string Equip1SubColor { get; set; } = string.Empty;
    public string Token { get; set; } = string.Empty;
    public ulong LoginTime { get; set; }
    public ulong CreateTime { get; set; }
}
