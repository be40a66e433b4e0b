using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GuildLabel table, a guild label. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class GuildLabelDataCell
{
    [Key(0)]
    public int LabelID;

    [Key(1)]
    [JsonInclude]
    private string? _LabelDec;

    /// <summary>The text of the language key <see cref="_LabelDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string LabelDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_LabelDec);
        set => _LabelDec = value;
    }

    public int GetLabelID() => LabelID;
}
