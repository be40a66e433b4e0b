namespace VexaProjectDef;

/// <summary>The Level table: its rows by int key; no document of it is read.</summary>
public class LevelData
{
    public Dictionary<int, LevelDataCell?> StaticLevelDatas = new();
}
