/*
 * Builds stage documents in memory, so that a test states only the ids and times it depends on.
 * Normal or Trigger makes the stage, and each With method adds to that same object and returns it,
 * which lets calls be chained but also means the document passed in is changed.
 */
using SkillEditor;

namespace Vexa.Client.Tests.World.Skills.Stages;

/// <summary>Small stage documents for the timeline and stage tests.</summary>
internal static class StageDocs
{
    /// <summary>
    /// Duration is derived from the two times, so the three cannot disagree. IsEntryCD is on for
    /// each stage made here.
    /// </summary>
    public static StageJson Normal(int id, int start, int end, int loopCount = 1, bool active = false) => new()
    {
        StageID = id,
        Start = start,
        End = end,
        Duration = end - start,
        StageType = StageType.NormalStage,
        StageNormal = new StageNormal { LoopCount = loopCount, Active = active, IsEntryCD = true },
    };

    public static StageJson Trigger(int id, int start, int end, int triggerCount = 1) => new()
    {
        StageID = id,
        Start = start,
        End = end,
        Duration = end - start,
        StageType = StageType.TriggerStage,
        StageTrigger = new StageTrigger { TriggerCount = triggerCount },
    };

    /// <summary>
    /// A negative end stands for an effect without length: Effect(1, 500) also ends at 500. An
    /// empty output gives no output keys, "Hits" gives exactly one.
    /// </summary>
    public static EffectData Effect(int id, int at, int end = -1, int[]? next = null, EffectType type = EffectType.Damage, string output = "", int nextDelay = 0) => new()
    {
        EffectID = id,
        ClinetExecuteTime = at,
        EffectEndTime = end < 0 ? at : end,
        Next = next,
        EffectType = type,
        OutputKeys = output.Length > 0 ? [output] : [],
        ServerNextDelayTime = nextDelay,
    };

    /// <summary>
    /// One call makes one group of effects; a second call adds another group and does not extend
    /// the first.
    /// </summary>
    public static StageJson WithEffects(this StageJson stage, params EffectData[] group)
    {
        stage.Effects.Add(new EffectJosn { data = [.. group] });
        return stage;
    }

    public static StageJson WithAnimation(this StageJson stage, int start, int end)
    {
        stage.Animations.Add(new AnimationJson { Start = start, End = end, Duration = end - start });
        return stage;
    }

    /// <summary>
    /// The clip ends where it starts, and its Duration is left unset.
    /// </summary>
    public static StageJson WithCamera(this StageJson stage, int start, int cameraName, int cameraType)
    {
        stage.Cameras.Add(new CameraJson { Start = start, End = start, CameraCustomData = new CameraCustomData { CameraName = cameraName, CameraType = cameraType } });
        return stage;
    }

    public static StageJson WithSound(this StageJson stage, int start, int end)
    {
        stage.Sounds.Add(new SoundJson { Start = start, End = end, Duration = end - start });
        return stage;
    }
}
