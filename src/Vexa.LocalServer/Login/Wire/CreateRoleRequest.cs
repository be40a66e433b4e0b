/*
 * Holds what a client sends to create a role; a text left out stays null and a number 0, so
 * handlers must expect both.
 */
namespace Vexa.LocalServer.Login;

/// <summary>Wire form of a role creation.</summary>
public sealed class CreateRoleRequest
{
    public ulong UID { get; set; }
    public int GroupID { get; set; }
    public string? NickName { get; set; }
    public int ModelID { get; set; }
    public int JobID { get; set; }
    public string? Equip1MainColor { get; set; }
    public string? Equip1SubColor { get; set; }
    public string? VerifyTok { get; set; }
}
