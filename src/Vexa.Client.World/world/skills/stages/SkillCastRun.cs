using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using EffectData = SkillEditor.EffectData;

namespace Vexa.Client.Skills;

/// <summary>
/// The timeline of one cast: the queue of its normal stages built from the skill's document, stepped once per logic
/// step; the exits that move it from stage to stage; the effects its stages play, chain and register for the
/// server; and its reconciliation with the server's use reply, stage reports and synchronisations. What it wants
/// shown or done goes out through the delegates its owner binds.
/// </summary>
public sealed partial class SkillCastRun
{
    private readonly LinkedList<SkillStage> stagesQueue = new();
    private readonly List<SkillStage> stagesListCoyp = [];
    private readonly List<SkillStage> serverCreateOtherStages = [];
    private readonly Queue<SkillStage> executedStages = new();
    private readonly Dictionary<string, SkillStage> stageDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SkillStage> recoverStageDic = new(StringComparer.Ordinal);
    private readonly HashSet<string> _followLoopKeyRecord = new(StringComparer.Ordinal);
    private readonly List<CustomBlackBoardNode> tempCustomBlackBoardNodeList = [];
    private readonly AnimParam animParam = new();
    private readonly FxParam fxParam = new();
    private readonly AudioParam audioParam = new();
    private SkillTimeLines? _skill;
    private AnimationJson? curAnimationRecord;
    private bool IsCurAnimationRecordFramStart;
    private SkillStage? curAnimationRecordStage;
    private bool waitNextFrameUpdate;
    private ulong _builderID;
    private ulong _ownerEntityID;
    private bool _serverClosed;
    private bool _running;
    private bool _ended;
    private int _curStageIdx;

    public Func<double, bool, bool, bool>? FuncOnSkillTrySetActiveSkill;
    public Action<E_SkillExitType>? ActionOnSkillExit;
    public Action<string, IReadOnlyList<int>, bool>? ActionOnRefreshStates;
    public Action<SkillStage, AnimParam, bool>? ActionOnPlayAnim;
    public Action<FxParam>? ActionOnPlayFx;
    public Action<FxParam>? ActionOnStopFx;
    public Action<AudioParam>? ActionOnPlayAudio;
    public Action<AudioParam>? ActionOnStopAudio;
    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool>? FuncOnTryPlayClientEffect;
    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, ulong, ulong, bool>? FuncOnTryStopEffect;
    public Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, int, bool>? FuncOnTryPlayServerEffect;
    /// <summary>(camera name, effect type) of a camera clip a stage frame plays.</summary>
    public Action<int, E_CameraEffectType>? ActionOnPlayCamera;
    public Action<bool, CameraShakeJson>? ActionOnPlayCameraShake;
    public Action<SkillStage>? ActionOnServerCreateStage;

    /// <summary>A stage whose entry starts the skill's cooldown was entered.</summary>
    public Action? ActionOnStageStartCD;

    /// <summary>Whether the casting unit moves now; a stage that needs no activity plays no new animation while it does.</summary>
    public Func<bool>? FuncIsOwnerMoving;

    public ulong RuntimeID { get; set; }

    public int SkillId => _skill?.SkillId ?? 0;

    public SkillBlackBoard SkillBlackBoard { get; } = new();

    public SkillStage? CurSkillStage => stagesQueue.First?.Value;

    public IReadOnlyList<SkillStage> Stages => stagesListCoyp;

    public IReadOnlyList<SkillStage> OtherStages => serverCreateOtherStages;

    /// <summary>The run has started and its stages still play.</summary>
    public bool IsRunning => _running;

    /// <summary>The unit that built the cast and the one that owns it, as the server last wrote them.</summary>
    public ulong BuilderID => _builderID;

    public ulong OwnerEntityID => _ownerEntityID;

    /// <summary>The index among the skill's normal stages of the stage entered last.</summary>
    public int CurStageIdx => _curStageIdx;

    public string TagFlag => "[" + _ownerEntityID + "] [SkillEntity_" + SkillId + "], runtimeID : " + RuntimeID;

    /// <summary>Builds the stage queue of the skill's normal stages for a unit's cast.</summary>
    public void Create(SkillTimeLines skill, ulong unitId, ulong runtimeId)
    {
        _skill = skill;
        RuntimeID = runtimeId;
        _builderID = _ownerEntityID = unitId;
        SkillBlackBoard.Set(BaseBlackBoard.KEY_CFG_ID, skill.SkillId, E_BlackBoardTag.Client);
        InitStages();
    }

    /// <summary>Starts the predicted run <paramref name="enterTime"/> ms into its first stage.</summary>
    public void ClientStart(SkillUseReq request, double enterTime)
    {
        RuntimeID = request.RuntimeID;
        HandleBlackList(request.BlackList, isRecover: true);
        OnClientPreEnter(enterTime);
    }

    public void OnClientPreEnter(double enterTime)
    {
        _running = true;
        _ended = false;
        if (enterTime > 0 && enterTime <= TimeUtils.FixedDeltaTime)
        {
            waitNextFrameUpdate = true;
        }

        EnterCurStage(enterTime, E_SkillStageEnterType.Default, false);
    }

    /// <summary>
    /// One logic step: every stage beside the queue, then every normal stage; an empty queue ends the run. False for
    /// the step skipped after a start that already covered it.
    /// </summary>
    public bool OnUpdate()
    {
        if (waitNextFrameUpdate)
        {
            waitNextFrameUpdate = false;
            return false;
        }

        // By index: a stage's exit may end and release the run, which empties the lists.
        for (int i = 0; i < serverCreateOtherStages.Count; i++)
        {
            serverCreateOtherStages[i].OnUpdate();
        }

        for (int i = 0; i < stagesListCoyp.Count; i++)
        {
            stagesListCoyp[i].OnUpdate();
        }

        if (CurSkillStage is null && _running)
        {
            OnExit(E_SkillExitType.Default);
        }

        return true;
    }

    public void EnterCurStage(double enterTime, E_SkillStageEnterType type, bool force)
    {
        if (CurSkillStage is not { } stage || _serverClosed)
        {
            OnExit(E_SkillExitType.Default);
            return;
        }

        _curStageIdx = stage.StageIdx;
        stage.OnEnter(enterTime, type, force);
    }

    public void EnterNextStage(SkillStage lastStage, double enterTime, E_SkillStageEnterType type)
    {
        if (CurSkillStage != lastStage)
        {
            return;
        }

        if (lastStage.IsSkipLoopStage)
        {
            MoveHeadToExecuted();
            while (CurSkillStage is { IsStageLoop: true } next && next.StageID == lastStage.StageID)
            {
                MoveHeadToExecuted();
            }
        }
        else
        {
            MoveHeadToExecuted();
        }

        EnterCurStage(enterTime, type, false);
    }

    /// <summary>
    /// Leaves every stage before the one of (id, loop) and enters it; the stages passed over are ended without
    /// entering the ones between, so the run lands on its target.
    /// </summary>
    public void SkipToStage(double enterTime, E_SkillStageEnterType type, int stageID, int loopIdx)
    {
        // A target the queue does not hold breaks every stage left, so the cast runs out and exits.
        if (CurSkillStage is not { } current || current.EqualStageID(stageID, loopIdx))
        {
            return;
        }

        while (CurSkillStage is { } head && !head.EqualStageID(stageID, loopIdx))
        {
            BreakCurStageToNext(E_SkillStageExitType.Broken);
        }

        EnterCurStage(enterTime, type, false);
    }

    /// <summary>
    /// Ends the current stage as <paramref name="type"/> and takes it off the queue, without entering the next one:
    /// exactly one stage leaves per call, so a caller stepping towards a target stage lands on it.
    /// </summary>
    public void BreakCurStageToNext(E_SkillStageExitType type)
    {
        if (CurSkillStage is not { } head)
        {
            return;
        }

        if (head.StageEnable)
        {
            head.ExecuteExit(type);
        }

        MoveHeadToExecuted();
    }

    /// <summary>
    /// Leaves the current stage and the loops of its stage id after it, and enters the stage that follows; a stage
    /// still playing is ended as broken first, so that its clips stop.
    /// </summary>
    public void SkipToNextStage(double enterTime, E_SkillStageEnterType type)
    {
        if (CurSkillStage is not { } current)
        {
            return;
        }

        while (CurSkillStage is { } head && head.StageID == current.StageID)
        {
            if (head.StageEnable)
            {
                head.ExecuteExit(E_SkillStageExitType.Broken);
            }

            MoveHeadToExecuted();
        }

        EnterCurStage(enterTime, type, false);
    }

    /// <summary>Ends a stage as <paramref name="type"/>; nothing for none.</summary>
    public static void BreakStage(SkillStage? stage, E_SkillStageExitType type) => stage?.ExitStage(type);

    public bool CheckStageIsCurNextStage(int stageID, int loopIdx) =>
        CurSkillStage is { } current && stagesListCoyp.IndexOf(current) < IndexOf(stageID, loopIdx);

    /// <summary>The stages from one to the other in sequence order, both included; none between a stage and itself.</summary>
    public List<SkillStage> GetStageChangeList(int fromStageID, int fromLoopIdx, int toStageID, int toLoopIdx)
    {
        int from = IndexOf(fromStageID, fromLoopIdx), to = IndexOf(toStageID, toLoopIdx);
        var list = new List<SkillStage>();
        if (from < 0 || to < 0 || from == to)
        {
            return list;
        }

        for (int i = from; i != to; i += Math.Sign(to - from))
        {
            list.Add(stagesListCoyp[i]);
        }

        list.Add(stagesListCoyp[to]);
        return list;
    }

    /// <summary>Ends the current stage as <paramref name="type"/>; the next stage follows as its exit says.</summary>
    public void OnBreakStage(E_SkillStageExitType type) => CurSkillStage?.ExitStage(type);

    public void SetBreakActiveTag() => CurSkillStage?.SetBreakActiveTag();

    /// <summary>The run ends: its stages stop for the cast (a server end lets the current stage play out).</summary>
    public void OnExit(E_SkillExitType exitType)
    {
        if (exitType == E_SkillExitType.ServerDefault)
        {
            _serverClosed = true;
            ActionOnSkillExit?.Invoke(exitType);
            return;
        }

        if (_ended)
        {
            return;
        }

        _ended = true;
        _running = false;
        while (executedStages.TryDequeue(out var stage))
        {
            stage.OnExitSkill(exitType);
        }

        CurSkillStage?.OnExitSkill(exitType);

        _curStageIdx = 0;
        ActionOnSkillExit?.Invoke(exitType);
    }

    /// <summary>Hands every stage back to the pool and forgets the run.</summary>
    public void Release()
    {
        ResetCurAnimation();
        stagesQueue.Clear();
        executedStages.Clear();
        foreach (var stage in stagesListCoyp)
        {
            EntityFactory.ReleaseEntity(stage);
        }

        foreach (var stage in serverCreateOtherStages)
        {
            EntityFactory.ReleaseEntity(stage);
        }

        stagesListCoyp.Clear();
        serverCreateOtherStages.Clear();
        stageDic.Clear();
        recoverStageDic.Clear();
        _followLoopKeyRecord.Clear();
        SkillBlackBoard.Clear();
        _skill = null;
        RuntimeID = 0;
        _running = _serverClosed = waitNextFrameUpdate = _ended = false;
        FuncOnSkillTrySetActiveSkill = null;
        ActionOnSkillExit = null;
        ActionOnRefreshStates = null;
        ActionOnPlayAnim = null;
        ActionOnPlayFx = null;
        ActionOnStopFx = null;
        ActionOnPlayAudio = null;
        ActionOnStopAudio = null;
        FuncOnTryPlayClientEffect = null;
        FuncOnTryStopEffect = null;
        FuncOnTryPlayServerEffect = null;
        ActionOnPlayCamera = null;
        ActionOnPlayCameraShake = null;
        ActionOnServerCreateStage = null;
        ActionOnStageStartCD = null;
        FuncIsOwnerMoving = null;
    }

    /// <summary>Queues a stage for each loop of each of the skill's normal stages, in document order.</summary>
    public void InitStages()
    {
        var skill = _skill!;
        var documents = skill.Document.Normals;
        if (documents.Count == 0)
        {
            Debuger.LogError(string.Format("{0} , InitStages : {1} none stages , error!!!", TagFlag, skill.SkillId));
        }

        stageDic.Clear();
        for (int i = 0; i < documents.Count; i++)
        {
            var document = documents[i];
            int loops = document.StageType == StageType.NormalStage ? document.StageNormal?.LoopCount ?? 1 : 1;
            for (int loop = 0; loop < loops; loop++)
            {
                if (skill.Normal.GetTimeLineStage(document.StageID, loop) is not { } timeLineStage)
                {
                    continue;
                }

                var stage = CreateStage(new StageInfo(document, timeLineStage, i, E_StageType.Skill), loop);
                stagesQueue.AddLast(stage);
                stagesListCoyp.Add(stage);
            }
        }
    }

    private SkillStage CreateStage(StageInfo info, int loopIdx)
    {
        var stage = EntityFactory.InstanceEntity<SkillStage>();
        stage.Init(info, loopIdx, TagFlag, _builderID, _ownerEntityID, SkillBlackBoard);
        stage.ActionOnExitStage += OnActionExitStage;
        stage.ActionOnRefreshStageStates += OnActionRefreshStageStates;
        stage.ActionOnStageStartCD += _ => ActionOnStageStartCD?.Invoke();
        stage.FuncOnStageTrySetActiveMain = OnActionStageTrySetActiveMain;
        stage.FuncOnStageTryPlayAnim = OnFuncStageTryPlayAnim;
        stage.ActionOnStageTryPlayFx += OnActionStageTryPlayFx;
        stage.ActionOnStageTryStopFx += OnActionStageTryStopFx;
        stage.ActionOnStageTryPlaySound += OnActionStageTryPlaySound;
        stage.ActionOnStageTryStopSound += OnActionStageTryStopSound;
        stage.ActionOnStageTryPlayEffect += OnActionStageTryPlayEffect;
        stage.ActionOnStageTryStopEffect += OnActionStageTryStopEffect;
        stage.ActionOnStageRegisterServerEffect += OnActionStageRegisterServerEffect;
        stage.FuncOnTryPlayRegistedServerEffect = (entry, board) => TryPlayRegistedServerEffect(entry, board, 0);
        stage.ActionOnStageTryPlayCamera += (_, clip, _) => OnActionStageTryPlayCamera(clip);
        stage.ActionOnStageTryPlayCameraShake += (_, clip, start) => ActionOnPlayCameraShake?.Invoke(start, clip);
        stage.ActionOnStageWriteSkillEffect += (_, key, value, tag) => SkillBlackBoard.Set(key, value, tag);
        stage.ActionOnServerStageCreate += created =>
        {
            if (created == CurSkillStage)
            {
                ActionOnServerCreateStage?.Invoke(created);
            }
        };
        stage.FuncInForbiddenUseTime = SkillEntity.CheckInForbidenUseSkillTime;
        stageDic[stage.StageIDStr] = stage;
        return stage;
    }

    /// <summary>A stage's exit report: the run goes on, backs off or ends as the exit type says.</summary>
    public void OnActionExitStage(SkillStage stage, double exitTime, E_SkillStageExitType exitType)
    {
        if (!stage.IsNormalStage)
        {
            executedStages.Enqueue(stage);
            return;
        }

        switch (exitType)
        {
            case E_SkillStageExitType.Default:
                EnterNextStage(stage, exitTime, E_SkillStageEnterType.Default);
                break;
            case E_SkillStageExitType.Broken:
                OnStageBroken(stage, exitTime);
                break;
            case E_SkillStageExitType.FailedSetMainSkill:
                OnExit(E_SkillExitType.FailedSetMainSkill);
                break;
            case E_SkillStageExitType.Recover:
                if (stage == CurSkillStage)
                {
                    MoveHeadToExecuted();
                }
                break;
        }
    }

    public void OnActionRefreshStageStates(string stageIdStr, IReadOnlyList<int> states, bool register) => ActionOnRefreshStates?.Invoke(stageIdStr, states, register);

    /// <summary>A stage asks to make the cast the unit's active cast; without an owner to ask, it may.</summary>
    public bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force) =>
        FuncOnSkillTrySetActiveSkill?.Invoke(enterStageTime, isActiveMain, force) ?? true;

    private void OnActionStageTryPlayCamera(CameraJson clip)
    {
        if (clip.CameraCustomData is { } camera)
        {
            ActionOnPlayCamera?.Invoke(camera.CameraName, (E_CameraEffectType)camera.CameraType);
        }
    }

    private bool OnFuncStageTryPlayAnim(SkillStage stage, AnimationJson clip, bool isFrameStart, float startTime)
    {
        if (isFrameStart && !stage.NeedActive && (FuncIsOwnerMoving?.Invoke() ?? false))
        {
            return false;
        }

        PlayAnim(stage, clip, isFrameStart, startTime);
        bool keepStarted = curAnimationRecord is not null && IsCurAnimationRecordFramStart && !isFrameStart && !ReferenceEquals(curAnimationRecord, clip);
        if (!keepStarted)
        {
            (curAnimationRecordStage, curAnimationRecord, IsCurAnimationRecordFramStart) = (stage, clip, isFrameStart);
        }

        return true;
    }

    private void PlayAnim(SkillStage stage, AnimationJson clip, bool isFrameStart, float startTime)
    {
        animParam.InitAnimationJson(clip, E_StageType.Skill);
        animParam.SetExtraKey(RuntimeID.ToString(CultureInfo.InvariantCulture));
        animParam.SetStartTime(startTime);
        ActionOnPlayAnim?.Invoke(stage, animParam, isFrameStart);
    }

    // A started animation still on record is ended when the run lets go of it.
    private void ResetCurAnimation()
    {
        if (curAnimationRecord is { } clip && IsCurAnimationRecordFramStart && curAnimationRecordStage is { } stage)
        {
            PlayAnim(stage, clip, false, 0);
        }

        (curAnimationRecord, curAnimationRecordStage, IsCurAnimationRecordFramStart) = (null, null, false);
    }

    // An effect of a loop stage that does not follow the loop plays only in the first loop that reaches it.
    private void OnActionStageTryPlayFx(SkillStage stage, FXJson clip, int startTime)
    {
        if (stage.IsStageLoop && !clip.config.IsFollowLoop && !_followLoopKeyRecord.Add(stage.StageID.ToString(CultureInfo.InvariantCulture) + "_" + clip.EffectName))
        {
            return;
        }

        InitFx(stage, clip);
        fxParam.SetFxStartTime(startTime);
        ActionOnPlayFx?.Invoke(fxParam);
    }

    private void OnActionStageTryStopFx(SkillStage stage, FXJson clip)
    {
        InitFx(stage, clip);
        ActionOnStopFx?.Invoke(fxParam);
    }

    private void InitFx(SkillStage stage, FXJson clip)
    {
        fxParam.InitWithFxJson(clip, _builderID, _ownerEntityID);
        fxParam.SetExtralKey(RuntimeID.ToString(CultureInfo.InvariantCulture) + "_[" + stage.StageIDStr + "]");
    }

    private void OnActionStageTryPlaySound(SkillStage stage, SoundJson clip, int startTime)
    {
        audioParam.Init(clip, startTime, 0);
        ActionOnPlayAudio?.Invoke(audioParam);
    }

    private void OnActionStageTryStopSound(SkillStage stage, SoundJson clip)
    {
        audioParam.Init(clip, 0, 0);
        ActionOnStopAudio?.Invoke(audioParam);
    }

    private void MoveHeadToExecuted()
    {
        if (stagesQueue.First is { } head)
        {
            stagesQueue.RemoveFirst();
            executedStages.Enqueue(head.Value);
        }
    }

    private int IndexOf(int stageID, int loopIdx) => stagesListCoyp.FindIndex(stage => stage.EqualStageID(stageID, loopIdx));
}
