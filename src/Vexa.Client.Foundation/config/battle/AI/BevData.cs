namespace VexaProjectDef;

/// <summary>The Bev table: its rows by int key; no document of it is read.</summary>
public class BevData
{
    public Dictionary<int, BevDataCell?> StaticBevDatas = new();
}
