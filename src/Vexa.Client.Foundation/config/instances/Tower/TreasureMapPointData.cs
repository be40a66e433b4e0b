namespace VexaProjectDef;

/// <summary>The TreasureMapPoint table: its rows by int key; no document of it is read.</summary>
public class TreasureMapPointData
{
    public Dictionary<int, TreasureMapPointDataCell?> StaticTreasureMapPointDatas = new();
}
