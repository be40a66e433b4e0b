using System.Text.Json.Serialization;
using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SeasonAchieve table, an achievement of a season; every number is 64-bit. Column i is element i of the row array.</summary>
[MessagePackObject(AllowPrivate = true)]
public partial class SeasonAchieveDataCell
{
    [Key(0)]
    public long AchieveID;

    [Key(1)]
    public long AchieveType;

    [Key(2)]
    public long SubType;

    [Key(3)]
    [JsonInclude]
    private string? _AchieveTitle;

    [Key(4)]
    [JsonInclude]
    private string? _AchieveDec;

    [Key(5)]
    public long TargetNum;

    /// <summary>Plain texts.</summary>
    [Key(6)]
    public List<string?>? Paramas = new();

    [Key(7)]
    public long AchieveAward;

    [Key(8)]
    public List<long>? RewardID = new();

    [Key(9)]
    public List<long>? RewardNum = new();

    /// <summary>The text of the language key <see cref="_AchieveTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AchieveTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AchieveTitle);
        set => _AchieveTitle = value;
    }

    /// <summary>The text of the language key <see cref="_AchieveDec"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string AchieveDec
    {
        get => LanguageManager.Instance.GetLanguageByKey(_AchieveDec);
        set => _AchieveDec = value;
    }

    public long GetAchieveID() => AchieveID;

    public long GetAchieveType() => AchieveType;

    public long GetSubType() => SubType;

    public long GetTargetNum() => TargetNum;

    public long GetAchieveAward() => AchieveAward;
}
