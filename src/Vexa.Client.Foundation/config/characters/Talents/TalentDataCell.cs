using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Talent table, a talent: the variant of a job skill and the battle skills its slot runs. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class TalentDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int TalentType;

    /// <summary>Plain text, not a language key.</summary>
    [Key(2)]
    public string? Name;

    /// <summary>Job skill the talent belongs to.</summary>
    [Key(3)]
    public int BelongSkill;

    /// <summary>Skill ids the slot runs, in order.</summary>
    [Key(4)]
    public List<int>? BattleActive = new();

    [Key(5)]
    public List<int>? BattlePassive = new();

    [Key(6)]
    public bool IsDependPadding;

    [Key(7)]
    public int LimitLv;

    [Key(8)]
    [JsonInclude]
    private string? _TalentLabel;

    [Key(9)]
    [JsonInclude]
    private string? _TalentName;

    [Key(10)]
    public string? TalentIcon;

    [Key(11)]
    [JsonInclude]
    private string? _TalentDesc;

    /// <summary>The text of the language key <see cref="_TalentLabel"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TalentLabel
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TalentLabel);
        set => _TalentLabel = value;
    }

    /// <summary>The text of the language key <see cref="_TalentName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TalentName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TalentName);
        set => _TalentName = value;
    }

    /// <summary>The text of the language key <see cref="_TalentDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string TalentDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_TalentDesc);
        set => _TalentDesc = value;
    }

    public int GetID() => ID;

    public int GetTalentType() => TalentType;

    public int GetBelongSkill() => BelongSkill;

    public bool GetIsDependPadding() => IsDependPadding;

    public int GetLimitLv() => LimitLv;
}
