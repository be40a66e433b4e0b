using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>Where a stage the server reports is entered: a late report starts it part-way, minus the travel it allows.</summary>
public static class StageLateStart
{
    /// <summary>A stage younger than this is started from its beginning.</summary>
    public const long ThresholdMs = 101;

    /// <summary>How much of a late stage's age goes to the report's travel.</summary>
    public const long AllowanceMs = 100;

    /// <summary>
    /// Milliseconds into the stage at server time <paramref name="serverTimeMs"/>: its age less 100 ms when the
    /// report arrives 101 ms or more after its creation time, otherwise 0.
    /// </summary>
    public static long Offset(RunStageRet stage, long serverTimeMs)
    {
        var age = serverTimeMs - stage.CreateTime;
        return age >= ThresholdMs ? age - AllowanceMs : 0;
    }
}
