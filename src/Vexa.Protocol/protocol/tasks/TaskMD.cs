namespace ProtoMsg;

/// <summary>The player's task record read by task class (1 to 7, the values of <see cref="TaskType"/>).</summary>
public sealed partial class TaskMD
{
    /// <summary>The running tasks of a class; null for a class the record has no list of (or no such class).</summary>
    public TaskingModel? RunListOf(TaskType taskClass) => taskClass switch
    {
        TaskType.TtMain => MainRunList,
        TaskType.TtSub => SubRunList,
        TaskType.TtBio => BioRunList,
        TaskType.TtDay => DayRunList,
        TaskType.TtGuide => GuideRunList,
        TaskType.TtOther => OtherRunList,
        TaskType.TtNpcchallenge => NPCChallengeRunList,
        _ => null,
    };

    /// <summary>The finished bits of a class; null for a class the record has no list of (or no such class).</summary>
    public TaskBinary? EndListOf(TaskType taskClass) => taskClass switch
    {
        TaskType.TtMain => MainEndList,
        TaskType.TtSub => SubEndList,
        TaskType.TtBio => BioEndList,
        TaskType.TtDay => DayEndList,
        TaskType.TtGuide => GuideEndList,
        TaskType.TtOther => OtherEndList,
        TaskType.TtNpcchallenge => NPCChallengeEndList,
        _ => null,
    };
}
