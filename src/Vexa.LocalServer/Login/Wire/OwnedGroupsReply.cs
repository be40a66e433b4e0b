namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the owned-groups reply.</summary>
public sealed class OwnedGroupsReply
{
    public int Result { get; set; }
    public List<OwnedGroupEntry> ownergroupList { get; set; } = [];
}
