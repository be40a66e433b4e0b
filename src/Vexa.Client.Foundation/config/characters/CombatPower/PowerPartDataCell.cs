using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the PowerPart table, a part of the combat-power rating. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class PowerPartDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    [JsonInclude]
    private string? _PartName;

    /// <summary>Top-level part; 0 for a top-level part.</summary>
    [Key(2)]
    public int FromPart;

    [Key(3)]
    [JsonInclude]
    private string? _PartDesc;

    /// <summary>SystemJump row; below 1 for none.</summary>
    [Key(4)]
    public int SystemJump;

    [Key(5)]
    public string? PartIcon;

    /// <summary>The text of the language key <see cref="_PartName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PartName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PartName);
        set => _PartName = value;
    }

    /// <summary>The text of the language key <see cref="_PartDesc"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string PartDesc
    {
        get => LanguageManager.Instance.GetLanguageByKey(_PartDesc);
        set => _PartDesc = value;
    }

    public int GetID() => ID;

    public int GetFromPart() => FromPart;

    public int GetSystemJump() => SystemJump;
}
