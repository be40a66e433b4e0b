namespace VexaProjectDef;

/// <summary>The MapSelect table: its rows by int key; no document of it is read.</summary>
public class MapSelectData
{
    public Dictionary<int, MapSelectDataCell?> StaticMapSelectDatas = new();
}
