using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PassiveDesc table, the name, description, icons and fight power of a passive skill at one level. Column i is element i of the row array.</summary>
[MessagePackObject]
public class PassiveDescDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Passive skill id.</summary>
    [Key(1)]
    public int SkillID;

    [Key(2)]
    public int Level;

    [Key(3)]
    public string? _SkillName;

    [Key(4)]
    public string? _Decs;

    [Key(5)]
    public string? IconPath;

    [Key(6)]
    public string? IconPath2;

    /// <summary>Fight power the passive adds at this level.</summary>
    [Key(7)]
    public long Power;

    /// <summary>The text of the language key <see cref="_SkillName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SkillName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SkillName);
        set => _SkillName = value;
    }

    /// <summary>The text of the language key <see cref="_Decs"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Decs
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Decs);
        set => _Decs = value;
    }

    public int GetId() => Id;

    public int GetSkillID() => SkillID;

    public int GetLevel() => Level;

    public long GetPower() => Power;
}
