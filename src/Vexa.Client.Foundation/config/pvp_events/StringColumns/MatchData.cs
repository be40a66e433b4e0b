namespace VexaProjectDef;

/// <summary>The Match table: its rows by int key; no document of it is read.</summary>
public class MatchData
{
    public Dictionary<int, MatchDataCell?> StaticMatchDatas = new();
}
