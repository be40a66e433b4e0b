using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PartnerType table, a partner type. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PartnerTypeDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    [JsonInclude]
    public string? _Name;

    [Key(2)]
    public string? ShowIcon;

    [Key(3)]
    public string? ShowIcon_s;

    /// <summary>The text of the language key <see cref="_Name"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Name
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Name);
        set => _Name = value;
    }

    public int GetId() => Id;
}
