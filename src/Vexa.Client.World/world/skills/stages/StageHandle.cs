using System.Globalization;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.CustomDataStruct;
using VexaProject.Game.Skill.Utils;
using EffectData = SkillEditor.EffectData;

namespace VexaProject.Game.Skill;

/// <summary>
/// Connects the stages of one buff, bullet or passive to its unit: clips become animation, effect and sound requests
/// tagged with the run's runtime id, logic effects run through the owner's client and server effect functions,
/// chained effects start after their delays and effects wait on their output keys for the server. The owner sets the
/// callbacks; one left unset is skipped. Pooled by the entity factory.
/// </summary>
public abstract class StageHandle : EntityRemoteStatic
{
    protected BaseBlackBoard? _handleBlackBoard;
    protected ulong _builderID;
    protected ulong _ownerEntityID;
    protected ulong _runtimeID;
    protected E_StageType playStageType;

    /// <summary>Delayed-call keys of the chained effects scheduled; each is cancelled by <see cref="Reset"/>.</summary>
    protected readonly HashSet<string> histroyKeySet = new(StringComparer.Ordinal);

    public Action<string, IReadOnlyList<int>, bool>? ActionOnRefreshStates;

    /// <summary>Declared for the concrete handles; the base never calls it.</summary>
    public Func<SkillStage, bool, bool, bool>? FuncOnSkillTrySetActiveSkill;

    public Action<SkillStage, AnimParam, bool>? ActionOnPlayAnim;
    public Action<FxParam>? ActionOnPlayFx;
    public Action<AudioParam>? ActionOnPlayAudio;
    public Action<AudioParam>? ActionOnStopAudio;
    public Action<FxParam>? ActionOnStopFx;
    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, bool>? FuncOnTryPlayClientEffect;
    public Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, bool>? FuncOnTryPlayServerEffect;
    public Action<SkillStage, double, E_SkillStageExitType>? ActionOnExitStage;

    // Effect clips of loop stages already played once by this handle.
    private readonly HashSet<string> _followLoopKeyRecord = new(StringComparer.Ordinal);
    private readonly AnimParam animParam = new();
    private readonly FxParam fxParam = new();
    private readonly AudioParam audioParam = new();

    public virtual string TagFlag => "[StageHandle]";

    public ulong BuilderID => _builderID;

    public ulong OwnerEntityID => _ownerEntityID;

    public ulong RuntimeID => _runtimeID;

    public E_StageType PlayStageType => playStageType;

    /// <summary>The delayed-call key of a chained effect.</summary>
    public abstract string FormatEffectKey(int effectID);

    /// <summary>The answer to a stage that wants to be the unit's main stage.</summary>
    public abstract bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force);

    /// <summary>The player moves the unit with the stick.</summary>
    public abstract bool IsJoySitckMoving();

    public void Init(BaseBlackBoard blackBoard, ulong runtimeID, ulong builderID, ulong ownerEntityID)
    {
        OnCreate();
        _handleBlackBoard = blackBoard;
        _runtimeID = runtimeID;
        _builderID = builderID;
        _ownerEntityID = ownerEntityID;
    }

    protected virtual void OnCreate() { }

    /// <summary>The owner's callbacks, all at once; the exit callback is the owner's stage-exit handler.</summary>
    public void SetCallbacks(Action<SkillStage, AnimParam, bool>? playAnim, Action<FxParam>? playFx, Action<AudioParam>? playAudio, Action<FxParam>? stopFx,
        Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, bool>? clientEffect,
        Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, bool>? serverEffect, Action<SkillStage, double, E_SkillStageExitType> exitStage)
    {
        ActionOnPlayAnim = playAnim;
        ActionOnPlayFx = playFx;
        ActionOnPlayAudio = playAudio;
        ActionOnStopFx = stopFx;
        FuncOnTryPlayClientEffect = clientEffect;
        FuncOnTryPlayServerEffect = serverEffect;
        ActionOnExitStage = exitStage;
    }

    public void RegisterStage(SkillStage stage)
    {
        stage.ActionOnExitStage += OnActionExitStage;
        stage.ActionOnStageStartCD += OnActionStageStartCD;
        stage.ActionOnRefreshStageStates += OnActionRefreshStageStates;
        stage.FuncOnStageTrySetActiveMain = OnActionStageTrySetActiveMain;
        stage.FuncOnStageTryPlayAnim = OnFuncStageTryPlayAnim;
        stage.ActionOnStageTryPlayFx += OnActionStageTryPlayFx;
        stage.ActionOnStageTryPlaySound += OnActionStageTryPlaySound;
        stage.ActionOnStageTryStopSound += OnActionStageTryStopSound;
        stage.ActionOnStageTryStopFx += OnActionStageTryStopFx;
        stage.ActionOnStageTryPlayEffect += OnActionStageTryPlayEffect;
        stage.ActionOnStageRegisterServerEffect += OnActionStageRegisterServerEffect;
        stage.FuncOnTryPlayRegistedServerEffect = TryPlayRegistedServerEffect;
        stage.ActionOnStageTryPlayCameraShake += OnActionOnStageTryPlayCameraShake;
        stage.ActionOnStageWriteSkillEffect += OnActionStageWriteSkillEffect;
    }

    /// <summary>The stage's delegates go with the stage when it is released; nothing to undo here.</summary>
    public void UnRegisterStage(SkillStage stage) { }

    /// <summary>Only exits that end a stage early reach the owner: a stage that ran out or recovered stays.</summary>
    public virtual void OnActionExitStage(SkillStage stage, double exitTime, E_SkillStageExitType exitType)
    {
        if (CheckSkillStageCanRelease(exitType))
        {
            ActionOnExitStage?.Invoke(stage, exitTime, exitType);
        }
    }

    public virtual void OnActionStageStartCD(SkillStage stage) { }

    public void OnActionRefreshStageStates(string stageIdStr, IReadOnlyList<int> states, bool register) => ActionOnRefreshStates?.Invoke(stageIdStr, states, register);

    /// <summary>A starting animation is refused while the stick moves the unit in a stage that needs no activity; ends always go out.</summary>
    public bool OnFuncStageTryPlayAnim(SkillStage stage, AnimationJson clip, bool isFrameStart, float startTime)
    {
        if (isFrameStart && !CheckNeedExecuteStageFrame(stage))
        {
            return false;
        }

        animParam.InitAnimationJson(clip, playStageType);
        animParam.SetExtraKey(_runtimeID.ToString(CultureInfo.InvariantCulture));
        animParam.SetStartTime(startTime);
        ActionOnPlayAnim?.Invoke(stage, animParam, isFrameStart);
        return true;
    }

    /// <summary>In a loop stage a clip that does not follow the loop plays once per handle.</summary>
    public void OnActionStageTryPlayFx(SkillStage stage, FXJson clip, int startTime)
    {
        if (stage.IsStageLoop && clip.config is { IsFollowLoop: false } && !_followLoopKeyRecord.Add(stage.StageID.ToString(CultureInfo.InvariantCulture) + "_" + clip.EffectName))
        {
            return;
        }

        InitFx(stage, clip);
        fxParam.SetFxStartTime(startTime);
        ActionOnPlayFx?.Invoke(fxParam);
    }

    public void OnActionStageTryStopFx(SkillStage stage, FXJson clip)
    {
        InitFx(stage, clip);
        ActionOnStopFx?.Invoke(fxParam);
    }

    public void OnActionStageTryPlaySound(SkillStage stage, SoundJson clip, int startTime)
    {
        audioParam.Init(clip, startTime, 0);
        ActionOnPlayAudio?.Invoke(audioParam);
    }

    public void OnActionStageTryStopSound(SkillStage stage, SoundJson clip)
    {
        audioParam.Init(clip, 0, 0);
        ActionOnStopAudio?.Invoke(audioParam);
    }

    public void OnActionOnStageTryPlayCameraShake(SkillStage stage, CameraShakeJson clip, bool start) => GlobalEvent.OnVirtualCameraShakeEvent.Invoke(start, clip);

    public void OnActionStageWriteSkillEffect(SkillStage stage, string key, object? value, E_BlackBoardTag tag) => _handleBlackBoard?.Set(key, value, tag);

    public void OnActionStageTryPlayEffect(SkillStage stage, EffectData effect, bool isRecover, bool isFrameStart, int recoverTime) =>
        PlayStageEffect(stage, effect, isRecover, isFrameStart);

    public void OnActionStageRegisterServerEffect(SkillStage stage, EffectData effect) => RegisterServerEffect(stage, effect);

    public void PlayStageEffect(SkillStage stage, EffectData effect, bool isRecover, bool isFrameStart)
    {
        var param = CreateEffectParam(stage, effect);
        TryPlayEffect(stage, param, isRecover, isFrameStart);
        if (isFrameStart)
        {
            PreRegPlayEffectNext(stage, param, isRecover, false);
        }
    }

    /// <summary>A start frame registers the effect for the server's line and plays a line already there; recovering runs nothing on the client.</summary>
    public bool TryPlayEffect(SkillStage stage, I_EffectParam param, bool isRecover, bool isFrameStart)
    {
        var board = BoardOf(stage, param);
        if (isFrameStart)
        {
            RegisterServerEffect(stage, param.EffectData);
            TryPlayServerEffect(param, board);
        }

        if (isRecover)
        {
            return true;
        }

        bool result = FuncOnTryPlayClientEffect?.Invoke(playStageType, _runtimeID, param, board, isFrameStart, _builderID, _ownerEntityID) ?? true;
        EffectResultUtils.UpdateEffectExecuteResult(board, param, isClient: true, result);
        return result;
    }

    /// <summary>A copy of the effect waits under its output key in the stage's board for the server's node of that key.</summary>
    public void RegisterServerEffect(SkillStage stage, EffectData? effect)
    {
        if (effect is not null)
        {
            EffectUtils.RegisterOutputKeyEffect(stage.StageBlackBoard, CreateEffectParam(stage, effect));
        }
    }

    public void TryPlayServerEffect(I_EffectParam param, BaseBlackBoard board)
    {
        if (board.GetServerNode(param.OutputKey) is { } node)
        {
            EffectResultUtils.UpdateEffectExecuteResult(board, param, isClient: false, TryPlayRegistedServerEffect(node, board));
        }
    }

    /// <summary>
    /// Plays the first effect waiting under the node's key with the server's result, chains its next effects from the
    /// server's line and takes it off the key; false (the wait stays) when none waits or its server run fails.
    /// </summary>
    public bool TryPlayRegistedServerEffect(CustomBlackBoardNode node, BaseBlackBoard? board)
    {
        if (board?.Get(node.Key, E_BlackBoardTag.Reg) is not CusListQueue<I_EffectParam> { Count: > 0 } queue || queue.Peek() is not { } param)
        {
            return false;
        }

        EffectResultUtils.UpdateServerEffectResult(param, node);
        if (!(FuncOnTryPlayServerEffect?.Invoke(playStageType, _runtimeID, param, node, board) ?? true))
        {
            return false;
        }

        if (param.ExtraData is SkillStage stage)
        {
            PreRegPlayEffectNext(stage, param, false, true);
        }

        EffectUtils.UnRegisterOutputKeyEffect(board, param);
        return true;
    }

    /// <summary>An effect that waits for the server chains only from the server's line, any other only from the client's.</summary>
    public void PreRegPlayEffectNext(SkillStage stage, I_EffectParam param, bool isRecover, bool isServerLine)
    {
        if (param.Next.Count == 0)
        {
            return;
        }

        var board = BoardOf(stage, param);
        if (!CheckNeedPreRgeNextEffect(board, param, isServerLine))
        {
            return;
        }

        int startTime = param.ServerNextDelayTime;
        if (EffectResultUtils.IsRegNext(board, param, true) && stage.GetEffectData(param.Next[0]) is { } first)
        {
            PlayNextEffect(stage, first, isRecover, startTime);
        }

        if (param.Next.Count > 1 && EffectResultUtils.IsRegNext(board, param, false) && stage.GetEffectData(param.Next[1]) is { } second)
        {
            PlayNextEffect(stage, second, isRecover, startTime);
        }
    }

    public bool CheckNeedPreRgeNextEffect(BaseBlackBoard board, I_EffectParam param, bool isServerLine) =>
        EffectResultUtils.IsWaitServerRegNext(board, param) == isServerLine;

    /// <summary>
    /// Schedules the chained effect after its delay under its key. When it fires it plays only while the stage is
    /// still in the use it was scheduled in: a stage released or handed out again meanwhile only logs.
    /// </summary>
    public void PlayNextEffect(SkillStage stage, EffectData effect, bool isRecover, int startTime)
    {
        string key = FormatEffectKey(effect.EffectID);
        histroyKeySet.Add(key);
        int use = stage.UseCount;
        string stageIdStr = stage.StageIDStr;
        DelayInvoker.DelayInvoke(key, (startTime + effect.ClinetExecuteTime) / 1000f, _ =>
        {
            if (stage.StageID != 0 && !stage.IsReleased && stage.UseCount == use)
            {
                PlayStageEffect(stage, effect, isRecover, true);
            }
            else
            {
                Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0}  PlayNextEffect stage {1}  effectID {2}  阶段 被销毁 ", TagFlag, stageIdStr, effect.EffectID));
            }
        });
    }

    /// <summary>A stage that needs no activity shows no new animation while the stick moves the unit.</summary>
    public bool CheckNeedExecuteStageFrame(SkillStage stage) => stage.NeedActive || !IsJoySitckMoving();

    /// <summary>Every exit but a stage running out (<c>Default</c>) or recovering releases the stage.</summary>
    public static bool CheckSkillStageCanRelease(E_SkillStageExitType exitType) =>
        exitType is not (E_SkillStageExitType.Default or E_SkillStageExitType.Recover);

    public void ReleaseAction()
    {
        ActionOnRefreshStates = null;
        FuncOnSkillTrySetActiveSkill = null;
        ActionOnPlayAnim = null;
        ActionOnPlayFx = null;
        ActionOnPlayAudio = null;
        ActionOnStopAudio = null;
        ActionOnStopFx = null;
        FuncOnTryPlayClientEffect = null;
        FuncOnTryPlayServerEffect = null;
        ActionOnExitStage = null;
    }

    /// <summary>Forgets the run and cancels every chained effect it scheduled.</summary>
    public virtual void Reset()
    {
        _handleBlackBoard = null;
        _builderID = _ownerEntityID = _runtimeID = 0;
        playStageType = E_StageType.None;
        foreach (var key in histroyKeySet)
        {
            DelayInvoker.CancelInvoke(key);
        }

        _followLoopKeyRecord.Clear();
    }

    public override void Release()
    {
        base.Release();
        Reset();
        ReleaseAction();
    }

    private EffectParam CreateEffectParam(SkillStage stage, EffectData effect) =>
        EffectParam.Of(effect, _builderID, _ownerEntityID, playStageType,
            string.Format(CultureInfo.InvariantCulture, "{0}_{1}", _runtimeID, stage.StageIDStr), stage);

    private void InitFx(SkillStage stage, FXJson clip)
    {
        fxParam.InitWithFxJson(clip, _builderID, _ownerEntityID);
        fxParam.SetExtralKey(_runtimeID.ToString(CultureInfo.InvariantCulture) + "_[" + stage.StageIDStr + "]");
    }

    // An effect that saves to its run works on the handle's board, any other on its stage's.
    private BaseBlackBoard BoardOf(SkillStage stage, I_EffectParam param) =>
        param.SaveSkill && _handleBlackBoard is { } board ? board : stage.StageBlackBoard;
}
