namespace VexaProjectDef;

/// <summary>The GNActivBUFF table: its rows by int key; no document of it is read.</summary>
public class GNActivBUFFData
{
    public Dictionary<int, GNActivBUFFDataCell?> StaticGNActivBUFFDatas = new();
}
