using MessagePack;
using VexaProject.Service.Language;

namespace VexaProjectDef;

/// <summary>One row of the SecretRank table, a secret-realm rank with its title and rewards. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretRankDataCell
{
    [Key(0)]
    public int RankID;

    [Key(1)]
    public int Rank;

    [Key(2)]
    public string? _RankTitle;

    [Key(3)]
    public long RankAward;

    [Key(4)]
    public List<long>? RewardID = new();

    /// <summary>Counts, by position in RewardID.</summary>
    [Key(5)]
    public List<long>? RewardNum = new();

    /// <summary>The text of the language key <see cref="_RankTitle"/> in the current language; assigning stores a key.</summary>
    [IgnoreMember]
    public string RankTitle
    {
        get => LanguageManager.Instance.GetLanguageByKey(_RankTitle);
        set => _RankTitle = value;
    }

    public int GetRankID() => RankID;

    public int GetRank() => Rank;

    public long GetRankAward() => RankAward;
}
