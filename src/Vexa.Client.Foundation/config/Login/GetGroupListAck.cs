namespace VexaProjectDef;

/// <summary>Login service: the server-group list.</summary>
public class GetGroupListAck
{
    public int Result;

    public List<AreaInfo>? areaList = new();
}
