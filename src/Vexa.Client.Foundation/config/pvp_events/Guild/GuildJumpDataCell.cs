using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the GuildJump table, a guild system entry. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class GuildJumpDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    [JsonInclude]
    private string? _SystemName;

    [Key(2)]
    [JsonInclude]
    private string? _Systemdesc;

    [Key(3)]
    [JsonInclude]
    private string? _SystemOpenDesc;

    [Key(4)]
    public string? SystemICON;

    [Key(5)]
    public int SystemJump;

    /// <summary>The text of the language key <see cref="_SystemName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SystemName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SystemName);
        set => _SystemName = value;
    }

    /// <summary>The text of the language key <see cref="_Systemdesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string Systemdesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_Systemdesc);
        set => _Systemdesc = value;
    }

    /// <summary>The text of the language key <see cref="_SystemOpenDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string SystemOpenDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_SystemOpenDesc);
        set => _SystemOpenDesc = value;
    }

    public int GetID() => ID;

    public int GetSystemJump() => SystemJump;
}
