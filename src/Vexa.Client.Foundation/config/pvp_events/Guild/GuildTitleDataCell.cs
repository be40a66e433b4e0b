using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GuildTitle table, a guild title, one per guild position: its name and the powers it grants. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class GuildTitleDataCell
{
    /// <summary>A guild position value.</summary>
    [Key(0)]
    public int TitleID;

    /// <summary>Language key of the title's display name.</summary>
    [Key(1)]
    [JsonInclude]
    private string? _Comments;

    /// <summary>Guild power ids the title grants.</summary>
    [Key(2)]
    public List<int>? Power = new();

    [Key(3)]
    public int DailyMutedLimit;

    [Key(4)]
    public int DailyLickLimit;

    [Key(5)]
    public int NumLimit;

    /// <summary>The text of the language key <see cref="_Comments"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Comments
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Comments);
        set => _Comments = value;
    }

    public int GetTitleID() => TitleID;

    public int GetDailyMutedLimit() => DailyMutedLimit;

    public int GetDailyLickLimit() => DailyLickLimit;

    public int GetNumLimit() => NumLimit;
}
