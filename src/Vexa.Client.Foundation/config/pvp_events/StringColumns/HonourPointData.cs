namespace VexaProjectDef;

/// <summary>The HonourPoint table: its rows by int key; no document of it is read.</summary>
public class HonourPointData
{
    public Dictionary<int, HonourPointDataCell?> StaticHonourPointDatas = new();
}
