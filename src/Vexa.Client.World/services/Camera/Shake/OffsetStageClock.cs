namespace Vexa.Client.Services;

/// <summary>
/// The clock of a camera offset that goes out, holds and comes back: each step adds to the running time of the
/// stage and moves on to the next stage when that stage's time is up. A hold of exactly −1 s lasts until the stage
/// is changed from outside.
/// </summary>
internal static class OffsetStageClock
{
    /// <summary>Advances by a step; answers the stage that ran in it and how far through it (0 to 1) the step got.</summary>
    public static (CamerOffsetStage Ran, float Progress) Advance(ref CamerOffsetStage stage, ref float running, float inTime, float stageTime, float outTime, float delta)
    {
        var ran = stage;
        if (ran == CamerOffsetStage.None)
        {
            return (ran, 0f);
        }

        running += delta;
        float span = ran switch
        {
            CamerOffsetStage.In => inTime,
            CamerOffsetStage.Stage => stageTime,
            _ => outTime,
        };
        float progress = span > 0f ? Math.Clamp(running / span, 0f, 1f) : 1f;
        bool over = ran == CamerOffsetStage.Stage ? stageTime != -1f && running >= stageTime : running >= span;
        if (over)
        {
            stage = ran switch
            {
                CamerOffsetStage.In => CamerOffsetStage.Stage,
                CamerOffsetStage.Stage => CamerOffsetStage.Out,
                _ => CamerOffsetStage.None,
            };
            running = 0f;
        }

        return (ran, progress);
    }
}
