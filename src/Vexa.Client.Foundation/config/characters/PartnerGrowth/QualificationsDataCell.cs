using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Qualifications table, the aptitudes of an aptitude set at one break-through step. Column i is element i of the row array.</summary>
[MessagePackObject]
public class QualificationsDataCell
{
    [Key(0)]
    public int Id;

    [Key(1)]
    public int QualificationID;

    [Key(2)]
    public int BreakStep;

    [Key(3)]
    public int Star;

    [Key(4)]
    public List<int>? QualiFications = new();

    [Key(5)]
    public List<int>? Value = new();

    [Key(6)]
    public List<int>? Value_max = new();

    [Key(7)]
    public List<long>? Money = new();

    [Key(8)]
    public List<long>? Item_id = new();

    [Key(9)]
    public List<long>? Item_num = new();

    [Key(10)]
    public int LevelGrade;

    public int GetId() => Id;

    public int GetQualificationID() => QualificationID;

    public int GetBreakStep() => BreakStep;

    public int GetStar() => Star;

    public int GetLevelGrade() => LevelGrade;
}
