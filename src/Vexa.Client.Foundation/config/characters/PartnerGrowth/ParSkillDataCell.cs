using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the ParSkill table, the skills of a partner at one star. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class ParSkillDataCell
{
    [Key(0)]
    public int Id;

    /// <summary>Partner id.</summary>
    [Key(1)]
    public long Par;

    [Key(2)]
    public int Star;

    [Key(3)]
    public List<int>? SelfSkill = new();

    /// <summary>Active skill; 0 or below for none.</summary>
    [Key(4)]
    public int ParSkill;

    [Key(5)]
    public List<int>? SelfSkillLV = new();

    [Key(6)]
    public int ParSkillLV;

    [Key(7)]
    public List<int>? ParPassive = new();

    [Key(8)]
    public List<int>? SelfPassive = new();

    [Key(9)]
    [JsonInclude]
    private string? _Desc;

    /// <summary>The text of the language key <see cref="_Desc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Desc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Desc);
        set => _Desc = value;
    }

    public int GetId() => Id;

    public long GetPar() => Par;

    public int GetStar() => Star;

    public int GetParSkill() => ParSkill;

    public int GetParSkillLV() => ParSkillLV;
}
