using Newtonsoft.Json;

namespace SkillEditor;

/// <summary>
/// One stage of a document: its timing in milliseconds, the record of its kind, its effect clips and its
/// presentation clips.
/// </summary>
public sealed class StageJson
{
    private const int LoopCountUnknown = -2;

    public int Start;

    public int End;

    /// <summary>The stage's running time; its longest time is the larger of this and its latest effect.</summary>
    public int Duration;

    public int StageID;

    public StageType StageType;

    public StageNormal? StageNormal;

    public StageBulletMotion? StageBulletMotion;

    public StageTrigger? StageTrigger;

    public StageBUFFStart? StageBUFFStart;

    public StageBUFFEnd? StageBUFFEnd;

    public StagePassiveEnd? StagePassiveEnd;

    public List<EffectJosn> Effects = [];

    public List<FXJson> Fxs = [];

    public List<SoundJson> Sounds = [];

    public List<CameraJson> Cameras = [];

    public List<CameraShakeJson> ShakeCameras = [];

    public List<AnimationJson> Animations = [];

    [JsonIgnore]
    private int _loopCount = LoopCountUnknown;

    // The editor writes the record of the stage's own kind; the passive end record goes into every stage.
    public bool ShouldSerializeStageNormal() => StageType == StageType.NormalStage;

    public bool ShouldSerializeStageBulletMotion() => StageType == StageType.BulletStage;

    public bool ShouldSerializeStageTrigger() => StageType == StageType.TriggerStage;

    public bool ShouldSerializeStageBUFFStart() => StageType == StageType.AddBuffStage;

    public bool ShouldSerializeStageBUFFEnd() => StageType == StageType.EndBuffStage;

    /// <summary>The passes of the stage: a bullet or normal stage's own loop count, 1 for the other kinds.</summary>
    public int GetLoopCount()
    {
        if (_loopCount != LoopCountUnknown)
        {
            return _loopCount;
        }
        _loopCount = 1;
        if (StageType == StageType.BulletStage)
        {
            _loopCount = StageBulletMotion?.LoopCount ?? 1;
        }
        else if (StageType == StageType.NormalStage)
        {
            _loopCount = StageNormal?.LoopCount ?? 1;
        }
        return _loopCount;
    }

    /// <summary>
    /// Whether a time in seconds, truncated to whole milliseconds, lies in the stage: from <see cref="Start"/>
    /// inclusive to <see cref="End"/> exclusive, or with <paramref name="IsRight"/> the other way round, where a
    /// stage from 0 also holds 0.
    /// </summary>
    public bool InStage(double time, bool IsRight)
    {
        int t = (int)(time * 1000);
        if (!IsRight)
        {
            return Start <= t && t < End;
        }
        return (Start < t || (Start == 0 && t == 0)) && t <= End;
    }

    /// <summary>Orders the effect clips by their editor start.</summary>
    public void Sort() => Effects.Sort((a, b) => a.Start.CompareTo(b.Start));
}
