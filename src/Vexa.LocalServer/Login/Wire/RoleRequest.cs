namespace Vexa.LocalServer.Login;

/// <summary>Wire form of a role choice or deletion.</summary>
public sealed class RoleRequest
{
    public ulong PID { get; set; }
    public uint GroupID { get; set; }
    public ulong UID { get; set; }
}
