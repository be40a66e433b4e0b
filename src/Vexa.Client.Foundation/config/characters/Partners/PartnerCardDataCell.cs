using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartnerCard table, a partner experience card. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerCardDataCell
{
    [Key(0)]
    public long Id;

    [Key(1)]
    [JsonInclude]
    public string? _Name;

    [Key(2)]
    public int UseExp;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public long GetId() => Id;

    public int GetUseExp() => UseExp;
}
