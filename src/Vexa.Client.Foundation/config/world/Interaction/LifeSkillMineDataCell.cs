using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the LifeSkillMine table, a kind of gathering point. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LifeSkillMineDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _Name;

    /// <summary>Item id of the basic output.</summary>
    [Key(2)]
    public long BasicOutput;

    [Key(3)]
    public long BasicOutputNum;

    [Key(4)]
    public int RareOutputProb;

    [Key(5)]
    public List<long>? RareOutput = new();

    [Key(6)]
    public List<long>? RareOutputNum = new();

    /// <summary>Life-skill level needed.</summary>
    [Key(7)]
    public int Level;

    [Key(8)]
    public int EnergyCost;

    [Key(9)]
    public int SkillID;

    [Key(10)]
    public int PersonReserve;

    [Key(11)]
    public int RebornInterval;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetID() => ID;

    public long GetBasicOutput() => BasicOutput;

    public long GetBasicOutputNum() => BasicOutputNum;

    public int GetRareOutputProb() => RareOutputProb;

    public int GetLevel() => Level;

    public int GetEnergyCost() => EnergyCost;

    public int GetSkillID() => SkillID;

    public int GetPersonReserve() => PersonReserve;

    public int GetRebornInterval() => RebornInterval;
}
