/*
 * Turns one timeline event into an object that can start, stop and clear a single clip or logic
 * effect. Play does not repeat the test in CheckIsPlayFrameEvent, so a caller has to ask that
 * first. OnStageExit and OnExit translate two kinds of exit into one call of Stop. Play and Stop
 * choose a case by FrameType, the runtime type of Value and often isFrameStart, then call a
 * delegate; with no matching case or an unset delegate nothing happens.
 */
using SkillEditor;

namespace Vexa.Client.Skills;

/// <summary>
/// One timed event of a stage: the start or end of an animation, effect, sound, camera or shake clip, or a logic
/// effect. A frame plays itself through its own delegates, which its stage binds to its relays.
/// </summary>
public sealed class SkillStageFrame
{
    /// <summary>
    /// Latest start, in stage time, at which a recovered sound is still played: 100 late plays, 101
    /// is dropped.
    /// </summary>
    private const int SoundRecoverLimit = 100;

    public string StageIDStr;
    /// <summary>
    /// Start on the timeline, from which StageInfo derives the overrun bound; FrameTime is the
    /// start within the stage and feeds the stage times of effects.
    /// </summary>
    public int TimeLineTime;
    public int FrameTime;
    public int FrameEndTime;
    public int Duration;
    public bool IsRecoverCopyStartFrame;
    public int RecoverJumpTime;
    public E_StageFrameEventType FrameType;
    /// <summary>
    /// The payload; its runtime type must fit FrameType, or Play and Stop pass the frame over
    /// without an error.
    /// </summary>
    public object? Value;
    public bool isFrameStart;

    public Action<AnimationJson, bool, float>? ActionOnPlayAnimation;
    public Action<FXJson, int>? ActionOnPlayFx;
    public Action<FXJson>? ActionOnStopFx;
    public Action<SoundJson, int>? ActionOnPlaySound;
    public Action<SoundJson>? ActionOnStopSound;
    public Action<EffectData, bool, bool, int>? ActionOnPlayEffect;
    public Action<EffectData>? ActionOnStopEffect;
    public Action<CameraJson, bool>? ActionOnPlayCamera;
    public Action<CameraShakeJson, bool>? ActionOnPlayCameraShake;

    public SkillStageFrame(TimeLineFrameEvent frameEvent)
    {
        StageIDStr = frameEvent.StageIdStr;
        TimeLineTime = frameEvent.TimeLineTime;
        FrameTime = frameEvent.StageFrameTime;
        Duration = frameEvent.Duration;
        // Computed once, so a later change to FrameTime or Duration does not move the end.
        FrameEndTime = FrameTime + Duration;
        FrameType = frameEvent.StageFrameEventType;
        Value = frameEvent.frameData;
        isFrameStart = frameEvent.isFrameStart;
        IsRecoverCopyStartFrame = frameEvent.IsRecoverCopyStartFrame;
        RecoverJumpTime = frameEvent.RecoverJumpTime;
    }

    /// <summary>Whether the frame plays: a logic effect always; any other frame, when recovering, only if it lasts beyond the recover time, else only if it is no recover copy.</summary>
    public bool CheckIsPlayFrameEvent(bool isRecover, double stageRecoverTime) =>
        FrameType == E_StageFrameEventType.Effect || (isRecover ? stageRecoverTime < FrameEndTime : !IsRecoverCopyStartFrame);

    public void Play(bool isRecover, double stageRecoverTime)
    {
        // With the end equal to start plus duration this is the recover time minus FrameTime:
        // start 200, duration 500, recover at 350 gives 350 - 700 + 500 = 150. It is negative when
        // the frame starts after the recover time, and 0 outside recovery.
        int late = isRecover ? (int)(stageRecoverTime - FrameEndTime + Duration) : 0;
        int recover = (int)stageRecoverTime;
        switch (FrameType)
        {
            // Start and end frames share this relay, and the flag tells them apart; the other clip
            // kinds play from their start frame only.
            case E_StageFrameEventType.Animation when Value is AnimationJson animation:
                ActionOnPlayAnimation?.Invoke(animation, isFrameStart, late);
                break;
            case E_StageFrameEventType.SpecialEffects when isFrameStart && Value is FXJson fx:
                ActionOnPlayFx?.Invoke(fx, late);
                break;
            case E_StageFrameEventType.Audio when isFrameStart && late <= SoundRecoverLimit && Value is SoundJson sound:
                ActionOnPlaySound?.Invoke(sound, late);
                break;
            // A logic effect receives the whole recover time instead of its own lateness, and its
            // end frame is passed on too.
            case E_StageFrameEventType.Effect when Value is EffectData effect:
                ActionOnPlayEffect?.Invoke(effect, isRecover, isFrameStart, recover);
                break;
            case E_StageFrameEventType.Camera when isFrameStart && Value is CameraJson camera:
                ActionOnPlayCamera?.Invoke(camera, true);
                break;
            case E_StageFrameEventType.CameraShake when isFrameStart && Value is CameraShakeJson shake:
                ActionOnPlayCameraShake?.Invoke(shake, true);
                break;
        }
    }

    /// <summary>The stage exits: a normal or broken exit stops the frame, the other kinds leave it.</summary>
    public void OnStageExit(E_SkillStageExitType type)
    {
        if (type is E_SkillStageExitType.Default or E_SkillStageExitType.Broken)
        {
            Stop(type);
        }
    }

    /// <summary>The whole run exits: a break or reset stops the frame as broken, a normal end leaves it.</summary>
    public void OnExit(E_SkillExitType type)
    {
        if (type is E_SkillExitType.ClientBreakSkill or E_SkillExitType.ServerBreakSkill or E_SkillExitType.Reset)
        {
            Stop(E_SkillStageExitType.Broken);
        }
    }

    /// <summary>
    /// Each kind has its own condition for stopping. Camera clips have no case here, so an exit
    /// leaves them running as far as this class is concerned.
    /// </summary>
    public void Stop(E_SkillStageExitType type)
    {
        switch (FrameType)
        {
            // Only a broken exit cuts an animation, sent as an end at time 0 whether this is the
            // start or the end frame.
            case E_StageFrameEventType.Animation when type == E_SkillStageExitType.Broken && Value is AnimationJson animation:
                ActionOnPlayAnimation?.Invoke(animation, false, 0);
                break;
            // A clip without a config is left alone. IsChangeCancel stops it on each exit kind
            // except Recover, IsSyncBreak only on a broken one.
            case E_StageFrameEventType.SpecialEffects when type != E_SkillStageExitType.Recover && Value is FXJson { config: { } config } fx
                && (config.IsChangeCancel || (type == E_SkillStageExitType.Broken && config.IsSyncBreak)):
                ActionOnStopFx?.Invoke(fx);
                break;
            case E_StageFrameEventType.Audio when type == E_SkillStageExitType.Broken && Value is SoundJson sound:
                ActionOnStopSound?.Invoke(sound);
                break;
            case E_StageFrameEventType.Effect when Value is EffectData { IsStageCancel: true } effect:
                ActionOnStopEffect?.Invoke(effect);
                break;
            // Only the end frame sends the stop, so a start and end pair does not send it twice.
            case E_StageFrameEventType.CameraShake when !isFrameStart && Value is CameraShakeJson shake:
                ActionOnPlayCameraShake?.Invoke(shake, false);
                break;
        }
    }

    public void Release()
    {
        FrameTime = 0;
        FrameType = E_StageFrameEventType.Default;
        // Each case in Play and Stop tests the type of Value, so a null payload makes both do
        // nothing after release.
        Value = null;
        isFrameStart = true;
        ActionOnPlayAnimation = null;
        ActionOnPlayFx = null;
        ActionOnStopFx = null;
        ActionOnPlaySound = null;
        ActionOnStopSound = null;
        ActionOnPlayEffect = null;
        ActionOnStopEffect = null;
        ActionOnPlayCamera = null;
        ActionOnPlayCameraShake = null;
    }
}
