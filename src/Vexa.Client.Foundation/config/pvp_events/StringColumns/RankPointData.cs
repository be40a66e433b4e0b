namespace VexaProjectDef;

/// <summary>The RankPoint table: its rows by int key; no document of it is read.</summary>
public class RankPointData
{
    public Dictionary<int, RankPointDataCell?> StaticRankPointDatas = new();
}
