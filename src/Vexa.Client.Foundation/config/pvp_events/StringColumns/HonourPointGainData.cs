namespace VexaProjectDef;

/// <summary>The HonourPointGain table: its rows by int key; no document of it is read.</summary>
public class HonourPointGainData
{
    public Dictionary<int, HonourPointGainDataCell?> StaticHonourPointGainDatas = new();
}
