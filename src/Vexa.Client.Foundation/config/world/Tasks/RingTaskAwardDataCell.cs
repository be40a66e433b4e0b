using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the RingTaskAward table, an extra award of the ring tasks. Column i is element i of the row array.</summary>
[MessagePackObject]
public class RingTaskAwardDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public List<long>? ExAwardID = new();

    [Key(2)]
    public List<long>? ExAwardNum = new();

    [Key(3)]
    public long ExtraAwardID;

    [Key(4)]
    public int Weight;

    [Key(5)]
    public int Guarantee;

    [Key(6)]
    public int MonthlTopLimit;

    [Key(7)]
    public int AwardNumber;

    public int GetID() => ID;

    public long GetExtraAwardID() => ExtraAwardID;

    public int GetWeight() => Weight;

    public int GetGuarantee() => Guarantee;

    public int GetMonthlTopLimit() => MonthlTopLimit;

    public int GetAwardNumber() => AwardNumber;
}
