using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the BPGrade table, a battle-pass grade: its cost, free reward and paid rewards. Column i is element i of the row array.</summary>
[MessagePackObject]
public class BPGradeDataCell
{
    [Key(0)]
    public int ID;

    [Key(1)]
    public int BPGrade;

    [Key(2)]
    public int UpGradeCost;

    [Key(3)]
    public int AwardGroup;

    [Key(4)]
    public long FreeAward;

    [Key(5)]
    public long FreeAwardNum;

    [Key(6)]
    public List<long>? PayAward = new();

    [Key(7)]
    public List<long>? PayAwardNum = new();

    public int GetID() => ID;

    public int GetBPGrade() => BPGrade;

    public int GetUpGradeCost() => UpGradeCost;

    public int GetAwardGroup() => AwardGroup;

    public long GetFreeAward() => FreeAward;

    public long GetFreeAwardNum() => FreeAwardNum;
}
