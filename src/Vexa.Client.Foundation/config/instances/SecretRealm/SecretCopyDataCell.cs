/*
 * Maps a MessagePack array onto a floor's fields by the integer in each Key attribute, so those
 * integers, not the order of declaration, tie a field to its column. Scalar columns have plain
 * getters that return the field unchanged, while list columns are read straight from their fields.
 * Some lists are parallel: a value and its weight or count share an index across two columns.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the SecretCopy table, a floor of the secret realm. Column i is element i of the row array.</summary>
[MessagePackObject]
public class SecretCopyDataCell
{
    [Key(0)]
    public int Floor;

    [Key(1)]
    public long TicketID;

    [Key(2)]
    public int AdvGrade;

    [Key(3)]
    public int AdvGradeUpper;

    [Key(4)]
    public int Grade;

    [Key(5)]
    public int GradeUpper;

    [Key(6)]
    public long Award;

    [Key(7)]
    public long Award2;

    [Key(8)]
    public long Award3;

    [Key(9)]
    public long FirstSpecialReward;

    /// <summary>
    /// Starts as an empty list but is nullable, as a nil in the row array deserializes to null;
    /// readers have to allow for both.
    /// </summary>
    [Key(10)]
    public List<int>? Maps = new();

    [Key(11)]
    public int RecommendAbility;

    [Key(12)]
    public int Skip;

    [Key(13)]
    public int MinLv;

    [Key(14)]
    public int MaxLv;

    [Key(15)]
    public List<int>? Lackey = new();

    [Key(16)]
    public List<int>? Lackey1 = new();

    [Key(17)]
    public List<int>? Lackey2 = new();

    [Key(18)]
    public List<int>? Elite = new();

    [Key(19)]
    public List<int>? BOSS = new();

    /// <summary>
    /// Index i here goes with index i of RewardMonWeight: the third entry, index 2, takes its
    /// weight from RewardMonWeight[2]. Reordering one list alone would mismatch them.
    /// </summary>
    [Key(20)]
    public List<int>? RewardMon = new();

    /// <summary>Weights, by position in RewardMon.</summary>
    [Key(21)]
    public List<int>? RewardMonWeight = new();

    [Key(22)]
    public List<int>? RewardMonBuff = new();

    /// <summary>Weights, by position in RewardMonBuff.</summary>
    [Key(23)]
    public List<int>? RewardMonBuffWeight = new();

    [Key(24)]
    public List<long>? RewardID = new();

    [Key(25)]
    public List<long>? FirstAward = new();

    /// <summary>Counts, by position in FirstAward.</summary>
    [Key(26)]
    public List<long>? FirstAwardNum = new();

    public int GetFloor() => Floor;

    public long GetTicketID() => TicketID;

    public int GetAdvGrade() => AdvGrade;

    public int GetAdvGradeUpper() => AdvGradeUpper;

    public int GetGrade() => Grade;

    public int GetGradeUpper() => GradeUpper;

    public long GetAward() => Award;

    public long GetAward2() => Award2;

    public long GetAward3() => Award3;

    public long GetFirstSpecialReward() => FirstSpecialReward;

    public int GetRecommendAbility() => RecommendAbility;

    public int GetSkip() => Skip;

    public int GetMinLv() => MinLv;

    public int GetMaxLv() => MaxLv;
}
