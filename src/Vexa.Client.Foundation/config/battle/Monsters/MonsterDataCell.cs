using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Monster table, a monster of the world or of an instance: names, kind, avatar, size, AI template and skills. Column i is element i of the row array.</summary>
[MessagePackObject]
public class MonsterDataCell
{
    /// <summary>Monster configuration id; a monster entity carries it as its configuration index.</summary>
    [Key(0)]
    public long ID;

    [Key(1)]
    public string? _Appellation;

    [Key(2)]
    public string? _Name;

    [Key(3)]
    public int AttrBase;

    [Key(4)]
    public int DropBase;

    [Key(5)]
    public int FactionID;

    /// <summary>A MonsterType value: 1 lackey, 2 elite, 3 boss.</summary>
    [Key(6)]
    public int MonType;

    [Key(7)]
    public int NameColor;

    [Key(8)]
    public int StartSkill;

    /// <summary>Active skills, preloaded with the scene through the avatar's folders.</summary>
    [Key(9)]
    public List<int>? ActiveSkills = new();

    [Key(10)]
    public List<int>? ActiveSkillsLv = new();

    [Key(11)]
    public List<int>? PassiveSkills = new();

    [Key(12)]
    public List<int>? PassiveSkillsLv = new();

    [Key(13)]
    public bool IsSleep;

    [Key(14)]
    public int AIType;

    /// <summary>Key of the monster's AITemplate row.</summary>
    [Key(15)]
    public int Aiindex;

    /// <summary>Key of the monster's Avatar row.</summary>
    [Key(16)]
    public int AvatarID;

    /// <summary>Centimetres.</summary>
    [Key(17)]
    public int ModelRadius;

    [Key(18)]
    public int MapLogo;

    /// <summary>The text of the language key <see cref="_Appellation"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Appellation
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Appellation);
        set => _Appellation = value;
    }

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public long GetID() => ID;

    public int GetAttrBase() => AttrBase;

    public int GetDropBase() => DropBase;

    public int GetFactionID() => FactionID;

    public int GetMonType() => MonType;

    public int GetNameColor() => NameColor;

    public int GetStartSkill() => StartSkill;

    public bool GetIsSleep() => IsSleep;

    public int GetAIType() => AIType;

    public int GetAiindex() => Aiindex;

    public int GetAvatarID() => AvatarID;

    public int GetModelRadius() => ModelRadius;

    public int GetMapLogo() => MapLogo;
}
