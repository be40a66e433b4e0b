namespace VexaProjectDef;

/// <summary>The Levelex table: its rows by int key; no document of it is read.</summary>
public class LevelexData
{
    public Dictionary<int, LevelexDataCell?> StaticLevelexDatas = new();
}
