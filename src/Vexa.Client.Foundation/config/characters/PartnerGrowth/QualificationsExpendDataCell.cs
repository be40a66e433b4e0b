using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the QualificationsExpend table, the cost of aptitude training of a cost set at one break-through step. Column i is element i of the row array.</summary>
[MessagePackObject]
public class QualificationsExpendDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int QualificationsExpendID;

    [Key(2)]
    public int BreakStep;

    [Key(3)]
    public List<int>? QualiFications = new();

    /// <summary>Currency id, then amount.</summary>
    [Key(4)]
    public List<long>? Money = new();

    [Key(5)]
    public List<long>? Item_id = new();

    [Key(6)]
    public List<long>? Item_num = new();

    [Key(7)]
    public List<int>? NumMin_base = new();

    [Key(8)]
    public List<int>? NumMax_base = new();

    public int GetId() => Id;

    public int GetQualificationsExpendID() => QualificationsExpendID;

    public int GetBreakStep() => BreakStep;
}
