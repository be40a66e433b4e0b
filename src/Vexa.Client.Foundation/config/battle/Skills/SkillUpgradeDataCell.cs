using Vexa.Client.Config;

namespace VexaProjectDef;

/// <summary>One row of the SkillUpgrade table, a skill upgrade with its numbers kept as text; no document of it is read.</summary>
public class SkillUpgradeDataCell
{
    public string? Key;

    public int _Key = -1;

    public string? ID;

    public int _ID = -1;

    public string? Level;

    public int _Level = -1;

    public List<int>? Condition = new();

    public List<int>? Cost = new();

    public List<int>? TransReturn = new();

    public int GetKey() => TextNumber.Read(Key, ref _Key);

    public int GetID() => TextNumber.Read(ID, ref _ID);

    public int GetLevel() => TextNumber.Read(Level, ref _Level);
}
