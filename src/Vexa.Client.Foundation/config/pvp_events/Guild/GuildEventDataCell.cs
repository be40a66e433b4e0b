using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GuildEvent table, the text of a guild event shown in chat. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class GuildEventDataCell
{
    [Key(0)]
    public int EventID;

    /// <summary>Language key of a text with numbered placeholders {1}, {2}, …</summary>
    [Key(1)]
    [JsonInclude]
    private string? _EventDec;

    /// <summary>The text of the language key <see cref="_EventDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string EventDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_EventDec);
        set => _EventDec = value;
    }

    public int GetEventID() => EventID;
}
