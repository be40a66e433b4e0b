namespace ProtoMsg;

public sealed partial class SkillUseRet
{
    /// <summary>Time spent in a pass below this counts as none: the joined stage starts from its beginning.</summary>
    public const long JoinGraceMs = 500;

    /// <summary>The pass of the current stage, from 0; the server counts from 1 and a 0 reads as 1.</summary>
    public int JoinPassIndex => Math.Max(CurStageLoop - 1, 0);

    /// <summary>
    /// Milliseconds already spent in the current pass when a cast the client did not predict is joined,
    /// given the stage's configured duration; 0 when under <see cref="JoinGraceMs"/>.
    /// </summary>
    public long JoinElapsed(long serverTimeMs, long stageDurationMs)
    {
        var elapsed = serverTimeMs - (CurStageTime + stageDurationMs * JoinPassIndex);
        return elapsed < JoinGraceMs ? 0 : elapsed;
    }
}
