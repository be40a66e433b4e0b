using MessagePack;

namespace VexaProjectDef;

/// <summary>One row of the Achieve table, an achievement. Column i is element i of the row array.</summary>
[MessagePackObject]
public class AchieveDataCell
{
    [Key(0)]
    public int AchieveID;

    [Key(1)]
    public List<long>? GoalParam = new();

    [Key(2)]
    public int Goal;

    [Key(3)]
    public bool IsShow;

    [Key(4)]
    public int ByActTimeOpen;

    public int GetAchieveID() => AchieveID;

    public int GetGoal() => Goal;

    public bool GetIsShow() => IsShow;

    public int GetByActTimeOpen() => ByActTimeOpen;
}
