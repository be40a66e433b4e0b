using ProtoMsg;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace VexaProject.Game.Skill;

/// <summary>
/// One cast of a skill: its runtime id, whether the client predicted it, its priority, how it ended, the timeline of
/// its stages (<see cref="Run"/>) once it is bound to its unit, and its input windows and charge. Casts are pooled:
/// the controller takes one from the entity factory and fills it with <see cref="Create"/>, and hands it back once it
/// is ready to be released; the release leaves nothing of the use behind.
/// </summary>
public sealed partial class SkillEntity : EntityRemoteStatic
{
    private readonly SkillBlackBoard _boardWithoutRun = new();
    private bool _released;

    // The timeline of the cast's last use, kept with the pooled cast for its next one.
    private SkillCastRun? _spareRun;

    public SkillEntity()
    {
        _closeUserInput = _ => ExecuteUserInput(false, E_BlackBoardNodeState.ClientClosed, null, SkillController.NoArgument);
        _delayInvokeExecuteUserInput = DelayInvokeExecuteUserInput;
    }

    /// <summary>The stages of the cast, once it has been bound to a unit that has the skill's document.</summary>
    public SkillCastRun? Run { get; private set; }

    /// <summary>The unit's controller, which made the cast.</summary>
    public SkillController? skillController;

    /// <summary>The slot of the skill, whose button shows the cast's input window.</summary>
    public SkillContainer? skillContainer;

    public SkillConfig? cfg;

    /// <summary>The cast's board: its stages', or the cast's own while it has none; none once released.</summary>
    public BaseBlackBoard? SkillBlackBoard => _released ? null : Run?.SkillBlackBoard ?? (BaseBlackBoard)_boardWithoutRun;

    /// <summary>Whether a time left in a stage is too short for a new use to reach the server in time: at most the single ping × 1.1 + 15 ms.</summary>
    public static bool CheckInForbidenUseSkillTime(double time) => time <= TimeUtils.SinglePing * 1.1f + 15f;

    /// <summary>Gives the cast its stage timeline from the skill's document; false while the document is not at hand.</summary>
    public bool BindRun(SkillTimeLines? skill, ulong unitId)
    {
        if (Run is not null)
        {
            return true;
        }

        if (skill is null)
        {
            return false;
        }

        Run = _spareRun ?? new SkillCastRun();
        _spareRun = null;
        Run.Create(skill, unitId, RuntimeID);
        return true;
    }

    /// <summary>Fills a cast taken from the pool for a skill of the controller's unit, under the runtime id.</summary>
    public void Create(SkillInfo? skill, SkillController controller, ulong runtimeId)
    {
        _released = false;
        skillController = controller;
        RuntimeID = runtimeId;
        SkillID = skill?.skillId ?? 0;
        Priority = skill?.cfg?.Priority ?? 0;
        cfg = skill?.cfg;
        curSkillInfo = skill;
        skillContainer = skill?.skillContainer;
        InitStages(skill);
    }

    /// <summary>Takes the skill's normal stage documents; a cast with its timeline queues a stage for each of their loops.</summary>
    public void InitStages(SkillInfo? skill)
    {
        cfgStageJsons = skill?.stageJsons ?? [];
        Run?.InitStages();
    }

    /// <summary>The cast runs from now on and enters its current stage <paramref name="enterSkillTime"/> ms in.</summary>
    public void OnClientPreEnter(double enterSkillTime)
    {
        MarkRunning();
        Run?.OnClientPreEnter(enterSkillTime);
    }

    /// <summary>The skill's normal stages, as its document gives them.</summary>
    public List<StageJson> cfgStageJsons = [];

    /// <summary>Raised once the cast has ended for good (bound by its controller).</summary>
    public EndSkillStage? ActionOnSkillExit;

    /// <summary>The server ended the cast while its client side plays on; once its stages are done it ends.</summary>
    public bool IsServerEndSkill { get; private set; }

    private SkillStage? _stageWithoutRun;

    /// <summary>The stage the cast runs now: its timeline's current one, or one given to a cast without a timeline.</summary>
    public SkillStage? CurSkillStage
    {
        get => Run is { } run ? run.CurSkillStage : _stageWithoutRun;
        set => _stageWithoutRun = value;
    }

    /// <summary>One logic step of the cast's stages while the client runs it.</summary>
    public override void EnterFrame()
    {
        if (!IsClientRunning)
        {
            return;
        }
        base.EnterFrame();
        if (Run is { IsRunning: true })
        {
            OnUpdate();
        }
        else if (IsServerEndSkill || Run is null)
        {
            // Without the skill's document the cast has no stage to play, and would otherwise be stepped for good.
            OnExit(E_SkillExitType.Default);
        }
    }

    /// <summary>
    /// The server's use reply: it corrects the run's ids and board, starts a run the client did not predict at the
    /// reply's stage, and turns the unit to the reply's facing.
    /// </summary>
    public void ServerUseSkill(SkillUseRet reply)
    {
        curAttackSpeed = reply.SAttackSpeed;
        curEnergySpeed = reply.SEnergySpeed;
        RuntimeID = reply.RuntimeID;
        IsClientPredict = false;
        isOnlyServerUseSkill = clientSkillUseReq is null;
        if (isOnlyServerUseSkill)
        {
            // The run itself starts at the reply's stage once the reply's reports are on its board.
            MarkRunning();
        }
        Run?.ServerUseSkill(reply, clientStarted: !isOnlyServerUseSkill);
        UpdateSkillRetRot(reply);
        ActionOnSyncSkillUse?.Invoke(SyncSkillUseType.ServerUse);
    }

    /// <summary>A cast the server started runs from now on, at the reply's stage and time.</summary>
    public void OnServerEnter(SkillUseRet reply)
    {
        MarkRunning();
        Run?.OnServerEnter(reply);
    }

    // Running, and nothing of an earlier end left: any other bits are dropped.
    private void MarkRunning()
    {
        skillEntityState = E_EntityState.Running;
        readyRelease = false;
    }

    /// <summary>The unit turns to the facing of the server's use reply, on the client, the server and the view.</summary>
    public void UpdateSkillRetRot(SkillUseRet reply) => UpdateSkillRota(reply.Rot, TurnSeconds, true, true, true);

    public void OnServerRunStage(RunStageRet reply) => Run?.OnServerRunStage(reply, isRecover: false);

    public void OnRuntimeSyncRet(RuntimeSyncRet reply) => Run?.OnRuntimeSyncRet(reply);

    public void OnServerRunStageForceEndRet(RunStageForceEndRet reply) => Run?.OnServerRunStageForceEndRet(reply);

    /// <summary>Hands the stages back to the pool and forgets the use; the cast is done with until the next <see cref="Create"/>.</summary>
    public override void Release()
    {
        base.Release();
        if (Flag_StartEnergy)
        {
            // Whoever holds the charging cast lets go of it before the pool hands it to another use.
            StopEnergy();
        }
        ResetInputs();
        Run?.Release();
        _spareRun = Run ?? _spareRun;
        Run = null;
        _boardWithoutRun.Clear();
        _released = true;
        skillEntityState = E_EntityState.None;
        readyRelease = breakActiveTag = IsClientPredict = isOnlyServerUseSkill = IsServerEndSkill = false;
        ExitType = E_SkillExitType.Default;
        RuntimeID = 0;
        SkillID = Priority = BrokenStages = EnterStageTime = curAttackSpeed = curEnergySpeed = 0;
        clientSkillUseReq = null;
        cfgStageJsons = [];
        curSkillInfo = null;
        _stageWithoutRun = null;
        skillController = null;
        skillContainer = null;
        cfg = null;
        ActionOnSkillExit = null;
        ActionOnStageChange = null;
        ActionOnBlackBord = null;
        _actionOnPlayCamera = null;
        _funcOnSkillTrySetActiveSkill = null;
        _actionOnServerCreateStage = null;
    }

    public ulong RuntimeID;
    public int SkillID;

    /// <summary>Started on the client before the server answered.</summary>
    public bool IsClientPredict;

    /// <summary>The attack speed of the use request or of the server's reply; recorded only.</summary>
    public int curAttackSpeed;

    /// <summary>The unit's energy speed at a predicted use, or the server reply's; recorded only.</summary>
    public int curEnergySpeed;

    /// <summary>The cast ended and waits to be dropped from the controller's list; lookups no longer find it.</summary>
    public bool readyRelease;

    /// <summary>The cast gives way to the next cast at its next chance.</summary>
    public bool breakActiveTag;

    /// <summary>How the cast ended; meaningful once <see cref="readyRelease"/> is set.</summary>
    public E_SkillExitType ExitType;

    /// <summary>Stages broken off while the cast went on.</summary>
    public int BrokenStages;

    /// <summary>The cast's priority: a cast of higher priority may break the active one.</summary>
    public int Priority;

    /// <summary>The use request the client started the cast with, or none for a cast the server started.</summary>
    public SkillUseReq? clientSkillUseReq;

    /// <summary>Milliseconds into its first stage at which the client started the cast.</summary>
    public int EnterStageTime;


    public int skillId => SkillID;

    /// <summary>The casting unit's entity id; 0 without unit data.</summary>
    public ulong EntityID => skillController?.Data?.M_EntityID ?? 0;

    public bool ReadyRelease => readyRelease;

    /// <summary>The client predicted the cast and the server's use reply has not come yet.</summary>
    public bool IsClientSimulating => IsClientPredict;

    /// <summary>The unit turns to its target as the cast starts; so it does without a configuration.</summary>
    public bool IsAutoTurnToTarget => cfg?.IsAutoTurnToTarget ?? true;

    /// <summary>The current stage is near its end: what is left of it is too short for a new use to reach the server.</summary>
    public bool IsAtEndOfStage() => CurSkillStage?.IsAtEndOfStage() ?? false;


    /// <summary>The cast runs and its client side has not closed: the controller steps it.</summary>
    public bool IsClientRunning => skillEntityState != E_EntityState.None && (skillEntityState & E_EntityState.ClientClose) == 0;

    /// <summary>The cast's life bits: running, and which of its two sides have closed.</summary>
    public E_EntityState skillEntityState { get; private set; }

    /// <summary>The client's side of the cast has ended; it waits for the server's end to be released.</summary>
    public bool IsClientEndSkill => (skillEntityState & E_EntityState.ClientClose) != 0;

    /// <summary>The server's use reply found no prediction: the cast ends with the server's end.</summary>
    public bool isOnlyServerUseSkill;

    private const E_EntityState ReadyReleaseState = E_EntityState.ClientClose | E_EntityState.ServerClose;


    /// <summary>The client starts the cast from its request, that far into its first stage.</summary>
    public void ClientUseSkill(SkillUseReq request, int enterStageTime)
    {
        IsClientPredict = true;
        isOnlyServerUseSkill = false;
        clientSkillUseReq = request;
        curAttackSpeed = request.CAttackSpeed;
        curEnergySpeed = skillController?.Data?.CurEnergySpeed ?? 0;
        EnterStageTime = enterStageTime;
        skillEntityState = E_EntityState.Running;
        readyRelease = false;
        // The unit turns to the request's aim (the input's, for a skill that turns by itself) as the cast starts.
        UpdateSkillReqRot(request);
        Run?.ClientStart(request, enterStageTime);
        if (cfg is { } config)
        {
            // The button stays locked for the skill's button cooldown, so a second press cannot follow at once.
            skillContainer?.ClientStartContainerCD(config);
        }
        ActionOnSyncSkillUse?.Invoke(SyncSkillUseType.ClientPreUse);
    }

    /// <summary>The cast gives way to the next one.</summary>
    public void SetBreakActiveTag()
    {
        CancelInvokeExecuteUserInput();
        breakActiveTag = true;
        Run?.SetBreakActiveTag();
    }

    /// <summary>
    /// The cast ends on one side. The server's normal end lets a cast the client still plays go on; the client's end
    /// of a cast the server confirmed waits for the server's end. A cast whose two sides have closed is ready to be
    /// released; the controller is told of every end but the server's normal one, which it hears once the cast is done.
    /// </summary>
    public void OnExit(E_SkillExitType exitType)
    {
        // A side that has already closed does not close again: a second end would replay the stages' exit frames and
        // tell the controller's end listeners of one cast twice. Only a reset or a server break still closes both sides.
        if (readyRelease)
        {
            return;
        }
        CancelInvokeExecuteUserInput();
        if (exitType == E_SkillExitType.ServerDefault)
        {
            IsServerEndSkill = true;
            UpdateSkillEntityState(exitType);
            Run?.OnExit(exitType);
            if (readyRelease)
            {
                ExitType = exitType;
                ActionOnSkillExit?.Invoke(this, exitType);
            }
            return;
        }
        if (IsClientEndSkill && exitType != E_SkillExitType.Reset && exitType != E_SkillExitType.ServerBreakSkill)
        {
            return;
        }
        ExitType = exitType;
        UpdateSkillEntityState(exitType);
        Run?.OnExit(exitType);
        ActionOnSkillExit?.Invoke(this, exitType);
    }

    // The bits an end adds: the client's end closes both sides while the server has not answered the prediction.
    private void UpdateSkillEntityState(E_SkillExitType exitType)
    {
        skillEntityState |= exitType switch
        {
            E_SkillExitType.Default or E_SkillExitType.ClientBreakSkill or E_SkillExitType.FailedSetMainSkill =>
                IsClientPredict ? ReadyReleaseState : E_EntityState.ClientClose,
            E_SkillExitType.ServerDefault => isOnlyServerUseSkill ? ReadyReleaseState : E_EntityState.ServerClose,
            _ => ReadyReleaseState,
        };
        readyRelease = (skillEntityState & ReadyReleaseState) == ReadyReleaseState;
    }

    /// <summary>A bullet's client effect breaks off the cast's current stage: the cast goes on with its next stage.</summary>
    public void OnBreakCurRuntimeInBullet(I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart, bool findAll) => SkipToNextStage(0, E_SkillStageEnterType.Default);

    /// <summary>Leaves the current stage (and its later loops) for the next one, entered <paramref name="enterTime"/> ms in.</summary>
    public void SkipToNextStage(double enterTime, E_SkillStageEnterType type) => Run?.SkipToNextStage(enterTime, type);

    /// <summary>Enters the current stage <paramref name="enterTime"/> ms in.</summary>
    public void EnterCurStage(double enterTime, E_SkillStageEnterType enterType, bool force) => Run?.EnterCurStage(enterTime, enterType, force);

    /// <summary>Goes on from <paramref name="lastStage"/>, when it is still the current one, to the stage after it.</summary>
    public void EnterNextStage(SkillStage lastStage, double enterTime, E_SkillStageEnterType enterType) => Run?.EnterNextStage(lastStage, enterTime, enterType);

    /// <summary>Leaves the stages before the given one and enters it.</summary>
    public void SkipToStage(double enterTime, E_SkillStageEnterType enterType, int stageID, int loopIdx) => Run?.SkipToStage(enterTime, enterType, stageID, loopIdx);

    /// <summary>Goes to the stage the board names for that kind of skip, if it names one.</summary>
    public void SkipToSetSkipStage(E_SkipToStageType skipType, double enterStageTime) => Run?.SkipToSetSkipStage(skipType, enterStageTime);

    /// <summary>Whether the given stage comes after the current one.</summary>
    public bool CheckStageIsCurNextStage(int stageID, int loopIdx) => Run?.CheckStageIsCurNextStage(stageID, loopIdx) == true;

    /// <summary>The stages from one to the other in sequence order; none without a timeline.</summary>
    public List<SkillStage> GetStageChangeList(int fromStageID, int fromLoopIdx, int toStageID, int toLoopIdx) =>
        Run?.GetStageChangeList(fromStageID, fromLoopIdx, toStageID, toLoopIdx) ?? [];

    /// <summary>One step of the cast's stages and of its charge, while its timeline runs; a skipped step charges nothing either.</summary>
    public void OnUpdate()
    {
        if (Run is { IsRunning: true } run && run.OnUpdate() && CurSkillStage is not null)
        {
            OnEnergyUpdate();
        }
    }

    public ulong BuilderID => Run?.BuilderID ?? 0;

    public ulong OwnerEntityID => Run?.OwnerEntityID ?? 0;

    /// <summary>The document of the stage entered last, among the skill's normal stages.</summary>
    public StageJson? CurCfgStageJson => Run is { CurStageIdx: var index } && index >= 0 && index < cfgStageJsons.Count ? cfgStageJsons[index] : null;

    /// <summary>The current stage is a normal one that makes the cast the unit's active cast.</summary>
    public bool NeedActive => CurCfgStageJson is { StageType: StageType.NormalStage, StageNormal.Active: true };

    /// <summary>The skill sits in the unit's normal-attack slot.</summary>
    public bool IsNormalSkill => curSkillInfo?.IsNormalSkill == true;

    /// <summary>The skill of the cast.</summary>
    public SkillInfo? curSkillInfo;

    /// <summary>Ends one stage of the cast as <paramref name="type"/>.</summary>
    public void BreakStage(SkillStage? stage, E_SkillStageExitType type) => SkillCastRun.BreakStage(stage, type);

    /// <summary>The value under (key, tag) on the cast's board converted to a <typeparamref name="T"/>; the default when absent or not convertible.</summary>
    public T? GetBlackValue<T>(string key, E_BlackBoardTag tag)
    {
        switch (SkillBlackBoard?.GetValue(key, tag))
        {
            case T value:
                return value;
            case IConvertible number when typeof(IConvertible).IsAssignableFrom(typeof(T)):
                try
                {
                    return (T)Convert.ChangeType(number, typeof(T), System.Globalization.CultureInfo.InvariantCulture);
                }
                catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
                {
                    // A server value that does not fit the asked type reads as its default.
                    return default;
                }
            default:
                return default;
        }
    }

    /// <summary>Only the current stage ends, as <paramref name="exitType"/>; the cast goes on.</summary>
    public void OnBreakStage(E_SkillStageExitType exitType = E_SkillStageExitType.Broken)
    {
        CancelInvokeExecuteUserInput();
        BrokenStages++;
        Run?.OnBreakStage(exitType);
    }

    /// <summary>Ends the current stage as <paramref name="exitType"/> and takes it off the queue without entering the next.</summary>
    public void BreakCurStageToNext(E_SkillStageExitType exitType) => Run?.BreakCurStageToNext(exitType);

    /// <summary>A stage of the cast reports its exit, <paramref name="exitStageTime"/> ms past its end.</summary>
    public void OnActionExitStage(SkillStage stage, double exitStageTime, E_SkillStageExitType exitType) =>
        Run?.OnActionExitStage(stage, exitStageTime, exitType);

    /// <summary>Whether the owner lets a stage make the cast the unit's active cast.</summary>
    public bool OnActionStageTrySetActiveMain(SkillStage stage, double enterStageTime, bool isActiveMain, bool force) =>
        Run?.OnActionStageTrySetActiveMain(stage, enterStageTime, isActiveMain, force) ?? true;

    /// <summary>A stage registers or removes its battle states.</summary>
    public void OnActionRefreshStageStates(string stageIdStr, IReadOnlyList<int> states, bool register) =>
        Run?.OnActionRefreshStageStates(stageIdStr, states, register);

    /// <summary>Writes each node of a server black list on the cast's board under the tag, adding each entry written to the list.</summary>
    public void WriteBlackList(IEnumerable<BlackBoardNode> nodes, E_BlackBoardTag tag, List<CustomBlackBoardNode> written) =>
        Run?.WriteBlackList(nodes, tag, written);

    /// <summary>Writes the cast's owner and builder on its board.</summary>
    public void WriteOwner(ulong ownerID, ulong buildID) => Run?.WriteOwner(ownerID, buildID);

    /// <summary>The faction of the casting unit's entity; 0 without unit data or entity.</summary>
    public int Faction => CasterEntity?.Faction ?? 0;

    /// <summary>Where the casting unit's entity stands; the zero vector without unit data or entity.</summary>
    public Vector3 Pos => CasterEntity?.Position() ?? Vector3.Zero;

    /// <summary>The scale of the skill's ranges; casts use their ranges as configured.</summary>
    public float GetSkillRangeRatio() => 1f;

    private AOIEntityObject? CasterEntity => EntityID == 0 ? null : GameManager.Instance.GetEntityCtr(EntityID)?.M_Curr;
}
