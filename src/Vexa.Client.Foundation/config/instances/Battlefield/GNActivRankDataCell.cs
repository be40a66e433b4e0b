/*
 * Holds one row of rank rewards as MessagePack lays it out: two leading columns, then eight
 * repeated groups of rank, reward list and number list. Deserialization fills the fields by key
 * index, and the getters return the scalar ones unchanged.
 */
using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the GNActivRank table, the rank rewards of the guild activity by open days, eight rank steps. Column i is element i of the row array.</summary>
[MessagePackObject]
public class GNActivRankDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int OpenDays;

    /// <summary>
    /// Step n takes keys 3n-1, 3n and 3n+1, so step 1 sits at 2 to 4 and step 8 at 23 to 25;
    /// renumbering one key makes its field read another column.
    /// </summary>
    [Key(2)]
    public int Rank1;

    /// <summary>
    /// A nil element in the row array makes this null despite the initializer, as with the other
    /// lists.
    /// </summary>
    [Key(3)]
    public List<long>? Reward1 = new();

    [Key(4)]
    public List<long>? Reward1Num = new();

    [Key(5)]
    public int Rank2;

    [Key(6)]
    public List<long>? Reward2 = new();

    [Key(7)]
    public List<long>? Reward2Num = new();

    [Key(8)]
    public int Rank3;

    [Key(9)]
    public List<long>? Reward3 = new();

    [Key(10)]
    public List<long>? Reward3Num = new();

    [Key(11)]
    public int Rank4;

    [Key(12)]
    public List<long>? Reward4 = new();

    [Key(13)]
    public List<long>? Reward4Num = new();

    [Key(14)]
    public int Rank5;

    [Key(15)]
    public List<long>? Reward5 = new();

    [Key(16)]
    public List<long>? Reward5Num = new();

    [Key(17)]
    public int Rank6;

    [Key(18)]
    public List<long>? Reward6 = new();

    [Key(19)]
    public List<long>? Reward6Num = new();

    [Key(20)]
    public int Rank7;

    [Key(21)]
    public List<long>? Reward7 = new();

    [Key(22)]
    public List<long>? Reward7Num = new();

    [Key(23)]
    public int Rank8;

    [Key(24)]
    public List<long>? Reward8 = new();

    [Key(25)]
    public List<long>? Reward8Num = new();

    /// <summary>
    /// Only the scalar columns have getters; the lists are read through their fields.
    /// </summary>
    public int GetID() => ID;

    public int GetOpenDays() => OpenDays;

    public int GetRank1() => Rank1;

    public int GetRank2() => Rank2;

    public int GetRank3() => Rank3;

    public int GetRank4() => Rank4;

    public int GetRank5() => Rank5;

    public int GetRank6() => Rank6;

    public int GetRank7() => Rank7;

    public int GetRank8() => Rank8;
}
