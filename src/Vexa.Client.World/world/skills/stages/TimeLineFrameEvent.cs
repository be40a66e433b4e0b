namespace Vexa.Client.Skills;

/// <summary>One timed event of a document's timeline: the start or end of a clip or of an effect group.</summary>
public sealed class TimeLineFrameEvent(int timeLineTime, int duration, object? frameData, E_StageFrameEventType type, string stageIdStr)
{
    /// <summary>Start on the document's timeline, ms.</summary>
    public int TimeLineTime = timeLineTime;

    public int TimeLineEndTime = timeLineTime + duration;

    /// <summary>Start relative to the start of its stage, ms.</summary>
    public int StageFrameTime;

    public int Duration = duration;

    /// <summary>A copy that lets a later stage start a clip that began before it part-way.</summary>
    public bool IsRecoverCopyStartFrame;

    /// <summary>How far into its clip a recover copy begins, ms.</summary>
    public int RecoverJumpTime;

    /// <summary>Order among events of the same time, lower first.</summary>
    public int priority;

    public object? frameData = frameData;

    public E_StageFrameEventType StageFrameEventType = type;

    public bool isFrameStart = true;

    public string StageIdStr = stageIdStr;

    public void SetStageStartTime(int stageStart) => StageFrameTime = TimeLineTime - stageStart;

    public void SetStageFrameTime(int time) => StageFrameTime = time;

    public TimeLineFrameEvent Copy(bool isRecoverCopy) => new(TimeLineTime, Duration, frameData, StageFrameEventType, StageIdStr)
    {
        StageFrameTime = StageFrameTime,
        isFrameStart = isFrameStart,
        RecoverJumpTime = RecoverJumpTime,
        priority = priority,
        IsRecoverCopyStartFrame = isRecoverCopy,
    };
}
