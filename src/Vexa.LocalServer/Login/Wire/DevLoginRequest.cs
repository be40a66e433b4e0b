namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the developer login.</summary>
public sealed class DevLoginRequest
{
    public string? Openid { get; set; }
    public string? Channel { get; set; }
}
