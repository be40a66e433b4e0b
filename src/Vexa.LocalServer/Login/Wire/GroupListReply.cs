namespace Vexa.LocalServer.Login;

/// <summary>Wire form of the group list.</summary>
public sealed class GroupListReply
{
    public int Result { get; set; }
    public List<AreaEntry> areaList { get; set; } = [];
}
