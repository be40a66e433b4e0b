using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Summon table, a summon template: size, avatar and skills. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SummonDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public string? _Name;

    [Key(2)]
    public int Count;

    [Key(3)]
    public List<int>? ActiveSkills = new();

    [Key(4)]
    public List<int>? ActiveSkillsLv = new();

    [Key(5)]
    public List<int>? PassiveSkills = new();

    [Key(6)]
    public List<int>? PassiveSkillsLv = new();

    [Key(7)]
    public bool IsSleep;

    [Key(8)]
    public int AIType;

    [Key(9)]
    public int Aiindex;

    [Key(10)]
    public int AvatarID;

    /// <summary>Centimetres.</summary>
    [Key(11)]
    public int ModelRadius;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetID() => ID;

    public int GetCount() => Count;

    public bool GetIsSleep() => IsSleep;

    public int GetAIType() => AIType;

    public int GetAiindex() => Aiindex;

    public int GetAvatarID() => AvatarID;

    public int GetModelRadius() => ModelRadius;
}
