using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the RankRes table, the name, sequence art and icon of a parent rank of the combat-power ladder. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class RankResDataCell
{
    /// <summary>Parent rank; equal to the row key.</summary>
    [Key(0)]
    public int ParentRank;

    [Key(1)]
    [JsonInclude]
    private string? _RankName;

    [Key(2)]
    public string? SEQRes;

    [Key(3)]
    public string? Icon;

    /// <summary>The text of the language key <see cref="_RankName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RankName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RankName);
        set => _RankName = value;
    }

    public int GetParentRank() => ParentRank;
}
