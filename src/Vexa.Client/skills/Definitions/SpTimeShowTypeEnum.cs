namespace SkillEditor;

/// <summary>How a buff's special time is shown: an overhead clock, a bar below the head, or a job gauge's countdown.</summary>
public enum SpTimeShowTypeEnum
{
    OverheadClock = 1,
    ProgressBelowHead = 2,
    MuYTreat = 11,
    MuYAttack = 12,
}
