namespace VexaProjectDef;

/// <summary>The MatchType table: its rows by int key; no document of it is read.</summary>
public class MatchTypeData
{
    public Dictionary<int, MatchTypeDataCell?> StaticMatchTypeDatas = new();
}
