namespace VexaProjectDef;

/// <summary>Login service: one area of server groups.</summary>
public class AreaInfo
{
    public ulong AreaID;

    public string? AreaName;

    public List<GroupInfo>? GroupList = new();
}
