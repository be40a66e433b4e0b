namespace Vexa.LocalServer.Login;

/// <summary>Wire form of one area of the group list.</summary>
public sealed class AreaEntry
{
    public ulong AreaID { get; set; }
    public string AreaName { get; set; } = string.Empty;
    public List<GroupEntry> GroupList { get; set; } = [];
}
