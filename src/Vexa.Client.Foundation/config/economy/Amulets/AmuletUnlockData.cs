namespace VexaProjectDef;

/// <summary>The AmuletUnlock table: its rows by int key; no document of it is read.</summary>
public class AmuletUnlockData
{
    public Dictionary<int, AmuletUnlockDataCell?> StaticAmuletUnlockDatas = new();
}
