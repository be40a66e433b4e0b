namespace Vexa.LocalServer.Login;

/// <summary>Wire form of a group pick.</summary>
public sealed class PickGroupRequest
{
    public string? Openid { get; set; }
    public string? Channel { get; set; }
    public uint GroupID { get; set; }
}
