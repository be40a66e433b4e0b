namespace VexaProjectDef;

/// <summary>The BossSelect table: its rows by int key; no document of it is read.</summary>
public class BossSelectData
{
    public Dictionary<int, BossSelectDataCell?> StaticBossSelectDatas = new();
}
