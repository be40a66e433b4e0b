namespace VexaProjectDef;

/// <summary>The BossTypeNum table: its rows by int key; no document of it is read.</summary>
public class BossTypeNumData
{
    public Dictionary<int, BossTypeNumDataCell?> StaticBossTypeNumDatas = new();
}
