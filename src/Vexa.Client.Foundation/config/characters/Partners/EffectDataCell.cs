using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the Effect table, an effect of a partner type. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class EffectDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int PartnerType;

    [Key(2)]
    [JsonInclude]
    public string? _Name;

    [Key(3)]
    [JsonInclude]
    public string? _Desc;

    [Key(4)]
    public int PassiveSkillID;

    [Key(5)]
    public List<int>? PropID = new();

    [Key(6)]
    public List<int>? PropValue = new();

    [Key(7)]
    public string? IconPath;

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

    public int GetId() => Id;

    public int GetPartnerType() => PartnerType;

    public int GetPassiveSkillID() => PassiveSkillID;
}
