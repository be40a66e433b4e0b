using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the JobSkillDesc table, the name, description and icon of a job skill at one level, and the consumption shown on its button. Column i is element i of the row array.</summary>
[MessagePackObject]
public class JobSkillDescDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Job skill id.</summary>
    [Key(1)]
    public int SkillID;

    [Key(2)]
    public int Level;

    [Key(3)]
    public string? _SkillName;

    [Key(4)]
    public string? _Decs;

    /// <summary>Icon asset path as kept in the project ("Assets/Res/…png").</summary>
    [Key(5)]
    public string? IconPath;

    [Key(6)]
    public string? IconPath2;

    /// <summary>Shown on the skill button when above 0.</summary>
    [Key(7)]
    public int SkillConsume;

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

    public int GetSkillConsume() => SkillConsume;
}
