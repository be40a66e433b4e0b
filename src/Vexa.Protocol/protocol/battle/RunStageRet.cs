namespace ProtoMsg;

public sealed partial class RunStageRet
{
    /// <summary>A stage younger than this is started from its beginning.</summary>
    public const long LateStartThresholdMs = 101;

    /// <summary>How much of a late stage's age the client gives up to the message's travel.</summary>
    public const long LateStartAllowanceMs = 100;

    /// <summary>
    /// Where a stage that the client starts on this message begins, in milliseconds into the stage: its age
    /// less 100 ms when the message arrives 101 ms or more after <c>CreateTime</c>, otherwise 0.
    /// </summary>
    public long StartOffset(long serverTimeMs)
    {
        var age = serverTimeMs - CreateTime;
        return age >= LateStartThresholdMs ? age - LateStartAllowanceMs : 0;
    }
}
