using ProtoMsg;

namespace Vexa.Client.Skills;

/// <summary>Where a cast the client did not predict is joined: the server's current stage pass and the time spent in it.</summary>
public static class CastJoin
{
    /// <summary>Time spent in a pass below this counts as none: the joined stage starts from its beginning.</summary>
    public const long GraceMs = 500;

    /// <summary>The pass of the current stage, from 0; the server counts from 1 and a 0 reads as 1.</summary>
    public static int PassIndex(SkillUseRet reply) => Math.Max(reply.CurStageLoop - 1, 0);

    /// <summary>
    /// Milliseconds already spent in the current pass at server time <paramref name="serverTimeMs"/>, given the
    /// stage's configured duration; 0 when under <see cref="GraceMs"/>.
    /// </summary>
    public static long Elapsed(SkillUseRet reply, long serverTimeMs, long stageDurationMs)
    {
        var elapsed = serverTimeMs - (reply.CurStageTime + stageDurationMs * PassIndex(reply));
        return elapsed < GraceMs ? 0 : elapsed;
    }
}
