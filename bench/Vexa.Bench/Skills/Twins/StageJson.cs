/*
 * Gathers one stage's timing, its type, type-specific parts and the lists of what it plays, as
 * MessagePack data keyed by field name.
 */
using MessagePack;
using SkillEditor;

namespace Vexa.Bench.Skills.Twins;

[MessagePackObject(true)]
public sealed class StageJson
{
    public int Start;

    public int End;

    public int Duration;

    public int StageID;

    public StageType StageType;

    /// <summary>
    /// The six Stage parts from here on have no initializer and start null, unlike the lists below.
    /// </summary>
    public StageNormal? StageNormal;

    public StageBulletMotion? StageBulletMotion;

    public StageTrigger? StageTrigger;

    public StageBUFFStart? StageBUFFStart;

    public StageBUFFEnd? StageBUFFEnd;

    public StagePassiveEnd? StagePassiveEnd;

    public List<EffectJosn>? Effects = [];

    public List<FXJson>? Fxs = [];

    public List<SoundJson>? Sounds = [];

    public List<CameraJson>? Cameras = [];

    public List<CameraShakeJson>? ShakeCameras = [];

    public List<AnimationJson>? Animations = [];
}
