using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartnerSkillDesc table, the icon and power of a partner skill at one level. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerSkillDescDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int SkillID;

    [Key(2)]
    public int Level;

    [Key(3)]
    [JsonInclude]
    private string? _SkillName;

    [Key(4)]
    [JsonInclude]
    private string? _Decs;

    /// <summary>Sprite in the atlas "UI/Icons/Atlas/IconSkill1".</summary>
    [Key(5)]
    public string? IconPath;

    [Key(6)]
    public string? IconPath2;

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
