namespace Vexa.LocalServer.Login;

/// <summary>Wire form of one role of the account with its group.</summary>
public sealed class OwnedGroupEntry
{
    public string groupName { get; set; } = string.Empty;
    public int groupID { get; set; }
    public int groupLoad { get; set; }
    public ulong areaID { get; set; }
    public ulong heroID { get; set; }
    public int level { get; set; }
    public string nickName { get; set; } = string.Empty;
    public ulong PID { get; set; }
    public ulong LoginTime { get; set; }
}
