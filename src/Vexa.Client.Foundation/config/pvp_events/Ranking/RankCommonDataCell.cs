using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the RankCommon table, a ranking: its display and data types, name, refresh rule and unlocking system. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class RankCommonDataCell
{
    /// <summary>Ranking id.</summary>
    [Key(0)]
    public int ID;

    [Key(1)]
    public int RankShowType;

    [Key(2)]
    public int RankDataType;

    [Key(3)]
    public int RanktypeParam;

    [Key(4)]
    [JsonInclude]
    private string? _RankName;

    [Key(5)]
    public int RefreshType;

    [Key(6)]
    public int RefreshParam;

    [Key(7)]
    public int PreciseRank;

    [Key(8)]
    public int RoughRank;

    [Key(9)]
    public int SystemOpen;

    [Key(10)]
    public int IntroID;

    /// <summary>The text of the language key <see cref="_RankName"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RankName
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RankName);
        set => _RankName = value;
    }

    public int GetID() => ID;

    public int GetRankShowType() => RankShowType;

    public int GetRankDataType() => RankDataType;

    public int GetRanktypeParam() => RanktypeParam;

    public int GetRefreshType() => RefreshType;

    public int GetRefreshParam() => RefreshParam;

    public int GetPreciseRank() => PreciseRank;

    public int GetRoughRank() => RoughRank;

    public int GetSystemOpen() => SystemOpen;

    public int GetIntroID() => IntroID;
}
