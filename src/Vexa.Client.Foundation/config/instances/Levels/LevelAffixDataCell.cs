using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the LevelAffix table, a level affix: a named modifier with its stages and parameters. Column i is element i of the row array.</summary>
[MessagePackObject]
public class LevelAffixDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public string? LittleIcon;

    [Key(3)]
    public string? Icon;

    [Key(4)]
    public string? _Desc;

    [Key(5)]
    public List<int>? Stages = new();

    [Key(6)]
    public int TriggerCount;

    [Key(7)]
    public int Affix;

    [Key(8)]
    public int Param1;

    [Key(9)]
    public int Param2;

    [Key(10)]
    public int Param3;

    [Key(11)]
    public List<int>? Attachs = new();

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetID() => ID;

    public int GetTriggerCount() => TriggerCount;

    public int GetAffix() => Affix;

    public int GetParam1() => Param1;

    public int GetParam2() => Param2;

    public int GetParam3() => Param3;
}
