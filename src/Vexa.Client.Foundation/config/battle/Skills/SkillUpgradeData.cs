namespace VexaProjectDef;

/// <summary>The SkillUpgrade table: its rows by int key; no document of it is read.</summary>
public class SkillUpgradeData
{
    public Dictionary<int, SkillUpgradeDataCell?> StaticSkillUpgradeDatas = new();
}
