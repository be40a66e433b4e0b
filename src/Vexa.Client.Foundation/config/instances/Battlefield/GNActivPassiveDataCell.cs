using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GNActivPassive table, a passive effect of the guild activity with its weight. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNActivPassiveDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int PassiveID;

    [Key(2)]
    public int PassiveType;

    [Key(3)]
    public int Weight;

    [Key(4)]
    public string? _PassiveName;

    [Key(5)]
    public string? _PassiveDesc;

    [Key(6)]
    public string? PassiveNum;

    [Key(7)]
    public string? PassiveIcon;

    [Key(8)]
    public string? PassiveBigIcon;

    /// <summary>The text of the language key <see cref="_PassiveName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PassiveName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PassiveName);
        set => _PassiveName = value;
    }

    /// <summary>The text of the language key <see cref="_PassiveDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PassiveDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PassiveDesc);
        set => _PassiveDesc = value;
    }

    public int GetID() => ID;

    public int GetPassiveID() => PassiveID;

    public int GetPassiveType() => PassiveType;

    public int GetWeight() => Weight;
}
