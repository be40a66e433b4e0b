namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the owned-groups request.</summary>
public sealed class OwnedGroupsRequest
{
    public string? Openid { get; set; }
    public string? Channel { get; set; }
}
