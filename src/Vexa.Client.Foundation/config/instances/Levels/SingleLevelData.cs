namespace VexaProjectDef;

/// <summary>The SingleLevel table: its rows by int key; no document of it is read.</summary>
public class SingleLevelData
{
    public Dictionary<int, SingleLevelDataCell?> StaticSingleLevelDatas = new();
}
