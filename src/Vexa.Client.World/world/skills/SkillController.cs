using System.Globalization;
using ProtoMsg;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;
using VexaProjectDef;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill runtime of one unit as far as the unit meets it: the callbacks the unit binds and the members the unit,
/// its view, the HUD, the casts and scripts call. The work is done by the collaborators it holds: the casts it holds
/// and their step, the road of a press to a cast, the held presses, the server's replies, the runs the server drives,
/// the routing of their effects, the skill animation and the stick's say.
/// </summary>
public class SkillController
{
    public Action<E_ULayerSubState, AnimParam?>? ActionOnSkillPlayAnim;
    public Action<E_ULayerSubState>? ActionOnSkillAnimation;
    public Action<FxParam>? ActionOnSkillPlayFx;
    public Action<FxParam>? ActionOnSkillStopFx;

    /// <summary>Bound by the unit's view while it is shown.</summary>
    public Action<I_AudioParam>? ActionOnSkillPlayAudio;

    public Action<I_AudioParam>? ActionOnSkillStopAudio;

    /// <summary>(charged count, current stage running ms); scripts listen.</summary>
    public Action<int, double>? ActionOnEnergyCountChange;

    /// <summary>(key, value) a cast writes to its blackboard; scripts listen.</summary>
    public Action<string, object?>? ActionOnBlackBord;

    /// <summary>The client pass: (runtime id, effect, blackboard, frame start, builder, owner, stage recover ms, recovering) → executed.</summary>
    public Func<ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, int, bool, bool>? FuncOnPlayClientSkillEffect;

    /// <summary>The server pass: (runtime id, effect, custom node, blackboard, effect recover ms) → executed.</summary>
    public Func<ulong, I_EffectParam, object?, BaseBlackBoard, int, bool>? FuncOnTryPlayServerSkillEffect;

    public Action<I_EffectParam, BaseBlackBoard, ulong, ulong>? ActionOnSkillStopEffect;
    public Action<int, E_CameraEffectType>? ActionOnPlayCamera;

    /// <summary>(angle, update server, update client, sync view, maximum lerp seconds).</summary>
    public Action<int, bool, bool, bool, float>? ActionOnSkillUpdateRotate;

    public Action? ActionOnSyncServerRotate;
    public Action<float>? ActionOnBulletOffectY;
    public Action<bool>? ActionOnHidden;
    public EnergyStart? ActionOnEnergyStart;
    public EnergyEnd? ActionOnEnergyEnd;
    public StartSkillStage? ActionOnStartSkillStage;
    public EndSkillStage? ActionOnEndSkillStage;
    public BuffCreate? ActionOnBuffCreate;
    public BuffEnd? ActionOnBuffEnd;
    public BuffUpdate? ActionOnBuffUpdate;
    public PassiveCreate? ActionOnPassiveCreate;
    public PassiveEnd? ActionOnPassiveEnd;

    // The buffs, bullet and passives the server runs on the unit; the casts are the controller's own.
    private readonly SkillServerRuns _runs;

    // The skill animation the unit shows now, with its moving and standing alternatives.
    private readonly SkillAnimationRecord _animation;

    // What the movement stick says to the unit's casts and held press.
    private readonly SkillJoyStickInput _joyStick;

    // The casts the unit holds.
    private readonly SkillCastList _castList;

    // The road of a press to a cast or a request.
    private readonly SkillCastPath _castPath;

    // The server's replies about the unit's casts.
    private readonly SkillServerReplies _replies;

    // The presses held back while a cast owns the unit.
    private readonly SkillHeldInputs _inputs;

    // Where each effect of the unit's runs goes: to its cast, or to the handlers the unit binds.
    private readonly SkillEffectRouting _effects;

    /// <summary>Runtime id → running buff.</summary>
    public Dictionary<ulong, SkillBuff> buffDic => _runs.Buffs;

    /// <summary>Runtime id → running passive skill.</summary>
    public Dictionary<ulong, PassiveSkillEntity> passiveSkillDic => _runs.Passives;

    /// <summary>
    /// The runtime that steps this controller, told whenever one of its tables is handed out: whoever takes one may
    /// put something to step into it.
    /// </summary>
    internal SkillDispatcher? Owner { get; set; }

    /// <summary>Whether the step has a cast, buff, bullet or passive to run.</summary>
    internal bool HasStepWork => _castList.HasAny || _runs.HasStepWork;

    /// <summary>Hands a table or run on, telling the runtime that steps this controller that there may be work.</summary>
    internal T NoteStepWork<T>(T made)
    {
        Owner?.MustStep();
        return made;
    }

    public SkillController(VitalSignData? data)
    {
        Data = data;
        _runs = new SkillServerRuns(this);
        _animation = new SkillAnimationRecord(this);
        _joyStick = new SkillJoyStickInput(this);
        _effects = new SkillEffectRouting(this, _runs, serverInputCache);
        _castList = new SkillCastList(this);
        _castPath = new SkillCastPath(this, _clientInputCache);
        _replies = new SkillServerReplies(this, _runs);
        _inputs = new SkillHeldInputs(this, _clientInputCache, _waitSendInputCache, serverInputCache);
    }

    public VitalSignData? Data { get; private set; }

    /// <summary>The unit's data, as the controller was made with it.</summary>
    public VitalSignData? PlayerData => Data;

    /// <summary>The active cast, or none.</summary>
    public SkillEntity? CurSkillEntity { get; internal set; }

    /// <summary>The active cast, or none: the one whose stages drive the unit's skill animation.</summary>
    public SkillEntity? ActiveSkillEntity => CurSkillEntity;

    /// <summary>The joystick target for aimed skills.</summary>
    public System.Numerics.Vector3 JoyStickTarget => _joyStick.Target;

    /// <summary>Whether any cast of the unit is not on its way out; a confirmed cast whose client side ended still waits for the server.</summary>
    public bool HasRunningSkill() => _castList.AnyRunning();

    /// <summary>The active cast is a client prediction with the reply's runtime id.</summary>
    public bool CheckIsClientUseSkill(SkillUseRet reply) =>
        CurSkillEntity is { IsClientPredict: true } cast && cast.RuntimeID == reply.RuntimeID;

    /// <summary>The unit's skill slots, set by its dispatcher.</summary>
    public SkillUnitController? Slots { get; set; }

    /// <summary>
    /// The input settings of a skill: those of the running cast of that skill, else those configured for it in the
    /// unit's slots, else null.
    /// </summary>
    public SkillWheelInfo? GetSkillWheelInfo(int skillId)
    {
        if (GetRunningSkillWheelInfo(skillId) is { } running)
        {
            return running;
        }

        // The slot that holds the skill, an on-demand one included.
        return GetSkillContainer(skillId)?.FindSkillInfo(skillId) is { cfg: { } config } ? new SkillWheelInfo().Init(config) : null;
    }

    /// <summary>The aim of a running cast of the skill whose user input is open; null when none is.</summary>
    public SkillWheelInfo? GetRunningSkillWheelInfo(int skillId) => GetRunningUserInputSkill(skillId)?.GetSkillWheelConfig();

    public void StartEnergy(SkillEntity cast) => ActionOnEnergyStart?.Invoke(cast);

    public void EndEnergy(SkillEntity cast) => ActionOnEnergyEnd?.Invoke(cast);

    // Each adds or removes one handler of a script.

    public void AddEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart += action;

    public void DelEnergyStartLuaAction(EnergyStart action) => ActionOnEnergyStart -= action;

    public void AddEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd += action;

    public void DelEnergyEndLuaAction(EnergyEnd action) => ActionOnEnergyEnd -= action;

    public void AddEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage += action;

    public void DelEndSkillStageLuaAction(EndSkillStage action) => ActionOnEndSkillStage -= action;

    /// <summary>The stack count of the running buff of that configuration id; 0 when none runs.</summary>
    public int GetBuffStackCount(long buffId) => _runs.GetBuffStackCount(buffId);

    /// <summary>Drops every handler the unit, its view, the HUD and scripts bound.</summary>
    public void ReleaseAction()
    {
        ActionOnSkillPlayAnim = null;
        ActionOnSkillAnimation = null;
        ActionOnSkillPlayFx = null;
        ActionOnSkillStopFx = null;
        ActionOnSkillPlayAudio = null;
        ActionOnSkillStopAudio = null;
        ActionOnEnergyCountChange = null;
        ActionOnBlackBord = null;
        FuncOnPlayClientSkillEffect = null;
        FuncOnTryPlayServerSkillEffect = null;
        ActionOnSkillStopEffect = null;
        ActionOnPlayCamera = null;
        ActionOnSkillUpdateRotate = null;
        ActionOnSyncServerRotate = null;
        ActionOnBulletOffectY = null;
        ActionOnHidden = null;
        ActionOnSkillUnitUseSkill = null;
        ActionOnStartSkillStage = null;
        ActionOnEndSkillStage = null;
        ActionOnEnergyStart = null;
        ActionOnEnergyEnd = null;
        ActionOnBuffCreate = null;
        ActionOnBuffEnd = null;
        ActionOnBuffUpdate = null;
        ActionOnPassiveCreate = null;
        ActionOnPassiveEnd = null;
    }

    /// <summary>The base of the runtime ids the client makes: they run from 200001 to 299999 and start again.</summary>
    public const ulong BASE_RUMTIME_ID = 200000;

    /// <summary>"None" for the argument a press hands a cast's input trigger.</summary>
    public const float NoArgument = -999;

    private readonly ClientRuntimeIds _runtimeIds = new();

    /// <summary>Runtime ids the id generator skips.</summary>
    public HashSet<ulong> clientRuntimeIDRecord => _runtimeIds.Taken;

    /// <summary>All casts of the unit, predicted and confirmed, in creation order.</summary>
    public List<SkillEntity> skillEntities => _castList.All;

    /// <summary>The cast the server confirmed last, or none.</summary>
    public SkillEntity? curServerSkillEntity { get; internal set; }

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [SkillController]", EntityId);

    public ulong EntityId => Data?.M_EntityID ?? 0;

    /// <summary>Casts start on the client before the server answers unless the developer switch turns that off; read at each use.</summary>
    public static bool IsPrePlayClientSkill => !SkillGmSwitches.IsOpen(SkillGmSwitches.ClosePrePlaySkill);

    public bool IsSkillActive => CurSkillEntity is not null;

    /// <summary>What a press asks for, by the skill's cast method and the moment of the press.</summary>
    public static E_UseSkillType GetUseSkillType(CastMethodType castMethod, E_BtnInputType inputType) => (castMethod, inputType) switch
    {
        (CastMethodType.DirectCast, E_BtnInputType.PointerDown) => E_UseSkillType.UsingSkill,
        (CastMethodType.DirectCastOnLoosen or CastMethodType.WheelCast, E_BtnInputType.PointerUp) => E_UseSkillType.UsingSkill,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerDown) => E_UseSkillType.UsingSkill,
        (CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator, E_BtnInputType.PointerUp) => E_UseSkillType.ExecuteEffect,
        _ => E_UseSkillType.None,
    };

    public E_UseSkillResult ClientUseSkill(SkillContainer slot, SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType) =>
        UseSkill(slot, request, GetUseSkillType(castMethod, inputType), 0, NoArgument);

    /// <summary>The skill button's press, with the argument it hands the cast's input trigger.</summary>
    public E_UseSkillResult ClientUseSkill(SkillContainer slot, SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType, float argument) =>
        UseSkill(slot, request, GetUseSkillType(castMethod, inputType), 0, argument);

    /// <summary>A press that names its skill; also tells whether that skill's slot is the normal attack.</summary>
    public E_UseSkillResult ClientUseSkill(SkillUseReq request, CastMethodType castMethod, E_BtnInputType inputType, out bool isNormalSkill)
    {
        var slot = GetSkillContainer(request.SkillID);
        isNormalSkill = slot?.curSkillType == E_SkillSetType.Normal;
        return slot is null ? E_UseSkillResult.Failed : ClientUseSkill(slot, request, castMethod, inputType);
    }

    /// <summary>The slot of a skill, made on demand for a skill outside the layout; none without slots.</summary>
    public SkillContainer? GetSkillContainer(int skillId) => Slots?.GetSkillUnit(skillId);

    /// <summary>Checks a press and acts on the answer: a new cast, a held press, a plain request, or nothing.</summary>
    public E_UseSkillResult UseSkill(SkillContainer slot, SkillUseReq request, E_UseSkillType useType, int enterStageTime, float argument) =>
        _castPath.UseSkill(slot, request, useType, enterStageTime, argument);

    /// <summary>The cast check: the slot's own, then a pet skill, then how the press meets the running casts.</summary>
    public E_UseSkillResult CheckCanUseSkill(SkillContainer slot, int skillId, E_UseSkillType useType) => _castPath.CheckCanUseSkill(slot, skillId, useType);

    /// <summary>Sends a new cast and, when the client predicts, starts it at once.</summary>
    public E_UseSkillResult UseNewSkill(SkillInfo? skill, SkillUseReq request, int enterStageTime) => _castPath.UseNewSkill(skill, request, enterStageTime);

    /// <summary>Fills the request's time, attack speed and position and, when asked, a new client runtime id.</summary>
    public void FormatSkillUseReq(SkillUseReq request, bool useNewId) => _castPath.FormatSkillUseReq(request, useNewId);

    /// <summary>The next client runtime id, skipping those recorded as taken.</summary>
    public ulong GetNextID() => _runtimeIds.Next();

    /// <summary>Sends a use request, stamped now: a partner's through its own message naming the partner.</summary>
    public void SendPreUseSkillReq(SkillUseReq request) => _castPath.SendPreUseSkillReq(request);

    public void SendSkillQuit(SkillEntity cast) => SkillUseRequests.Send(new SkillQuitReq { RuntimeID = cast.RuntimeID });

    /// <summary>Breaks the active cast on the client's behalf.</summary>
    public void ClientBreakActiveSkill(E_ClientSkillEndType endType) => BreakSkillEntity(CurSkillEntity, endType);

    /// <summary>Ends a cast, or only its current stage, by why the client breaks it.</summary>
    public void BreakSkillEntity(SkillEntity? cast, E_ClientSkillEndType endType) => _castPath.BreakSkillEntity(cast, endType);

    /// <summary>Whether auto-battle may use the slot now: not during its pause, and only when a press would start or play something.</summary>
    public bool CheckCanAutoBattleUseSkill(SkillContainer slot) => _castPath.CheckCanAutoBattleUseSkill(slot);

    public SkillEntity? GetRunningSkill(ulong runtimeId) => _castList.Running(runtimeId);

    public bool HasRunningSkill(ulong runtimeId) => GetRunningSkill(runtimeId) is not null;

    public SkillEntity? GetRunningSkillID(int skillId) => _castList.RunningOfSkill(skillId);

    public bool HasRunningSkillID(int skillId) => GetRunningSkillID(skillId) is not null;

    /// <summary>Whether a running cast of that skill has a user input open.</summary>
    public bool HasRunningSkillUserInput(int skillId) =>
        _castList.HasOpenInput(skillId);

    /// <summary>The active cast when it is of that skill with an input open, else the first client-running one that is.</summary>
    public SkillEntity? GetRunningUserInputSkill(int skillId)
    {
        if (CurSkillEntity is { } active && active.SkillID == skillId && active.CheckIsOpenUserInput())
        {
            return active;
        }
        return _castList.RunningWithOpenInput(skillId);
    }

    /// <summary>Seconds of game time a held press waits to be used before it is cancelled with the server.</summary>
    public const float CancelUserInputDelay = 0.5f;

    /// <summary>The player's held-back use request.</summary>
    public readonly SkillInputCache _clientInputCache = new();

    /// <summary>A press made while the active cast's stage is the client's own, sent once the server confirms a stage.</summary>
    public readonly SkillInputCache _waitSendInputCache = new();

    /// <summary>A server user-input value waiting for the cast to take it.</summary>
    public readonly ServerInputCache serverInputCache = new();

    public readonly ServerPreSkillUseInputResult serverPreSkillUseInputResult = new();

    /// <summary>
    /// Holds a press back while another cast owns the unit: into the open input of a running cast of the skill it goes
    /// as a pre-input at once; otherwise it is sent as a use request under the held press's id or a new one.
    /// </summary>
    public E_UseSkillResult CacheUserInput(SkillUseReq request, E_UseSkillType useType) => _inputs.CacheUserInput(request, useType);

    public E_UseSkillResult CachePreUseSkill(SkillUseReq request, E_UseSkillType useType) => _inputs.CachePreUseSkill(request, useType);

    /// <summary>Sends a held press (or parks it in the wait-send cache) and starts the cancel timer.</summary>
    public void SendUserInput(ulong runtimeId, SkillUseReq request, E_UseSkillType useType, bool sendUseSkill) =>
        _inputs.SendUserInput(runtimeId, request, useType, sendUseSkill);

    /// <summary>
    /// False when the press waits for the server to confirm the active cast's stage. Otherwise it becomes the held
    /// press; one held for another runtime id is cancelled with the server first.
    /// </summary>
    public bool UpdateClientInputCache(SkillUseReq request, E_UseSkillType useType, bool sendUseSkill) =>
        _inputs.UpdateHeldPress(request, useType, sendUseSkill);

    /// <summary>The open user-input effect of the running cast under that runtime id, or none.</summary>
    public I_EffectParam? GetSkillRunningInput(ulong runtimeId) => GetRunningSkill(runtimeId)?.GetUserInput();

    /// <summary>
    /// A press into a running cast's open input. It is sent to the server as a pre-input of that cast and, when the
    /// client predicts and the cast may take it now, played on the client too; a charge let go too early is played
    /// (and sent) only once it reaches its least charge.
    /// </summary>
    public E_UseSkillResult PrePlayUserInput(SkillEntity? cast, SkillUseReq request, float argument) => _inputs.PrePlayUserInput(cast, request, argument);

    public void StartDelayCancelUserInput() => _inputs.StartDelayCancel();

    public void StopDelayCancelUserInput() => _inputs.StopDelayCancel();

    private void ForgetInputs()
    {
        _inputs.Forget();
        serverInputCache.Reset();
        serverPreSkillUseInputResult.Reset();
        _joyStick.Forget();
    }

    /// <summary>Withdraws the held press with the server and forgets it.</summary>
    public void CancelUserInputReq() => _inputs.CancelHeldPress();

    public void sendPreSkillUseInputCancelReq(ulong runtimeId, int skillId) => _inputs.SendCancel(runtimeId, skillId);

    public void CleanCacheUserInput() => _inputs.CleanHeldPress();

    public void CleanWaitSendInputCache() => _waitSendInputCache.Reset();

    /// <summary>Sends the parked press; it is taken out first, so a stage still unconfirmed parks it again rather than losing it.</summary>
    public void SendWaitSendInputCache() => _inputs.SendParkedPress();

    public void TriggerWaitSendInputCache() => _inputs.TriggerParkedPress();

    /// <summary>The server reported running a stage of a cast: the last confirmed cast's sends the parked press.</summary>
    public void OnActionServerCreateStage(SkillEntity cast, SkillStage stage)
    {
        if (cast == curServerSkillEntity)
        {
            TriggerWaitSendInputCache();
        }
    }

    /// <summary>
    /// No cast is active any more: the main player's held press plays when the unit may attack; another unit plays
    /// the server's held input.
    /// </summary>
    public void TriggerExecuteCacheUserInput(double enterStageTime) => _inputs.TriggerExecuteCacheUserInput(enterStageTime);

    /// <summary>
    /// The held press plays: into the open input it was meant for once the server said yes to it, else as a new cast
    /// entering its stage at that time. Without a held press (or prediction) the server's held input plays.
    /// </summary>
    public void TriggerMainPlayerUserInput(double enterStageTime) => _inputs.TriggerMainPlayerUserInput(enterStageTime);

    /// <summary>The server's held input value plays into its cast, and is forgotten.</summary>
    public void TriggerServerInput() => _inputs.TriggerServerInput();

    /// <summary>A cast's input window opened: the other casts of its slot close theirs, and the world is told.</summary>
    public void TriggerUserInputStart(SkillEntity triggerCast, I_EffectParam effect)
    {
        foreach (var cast in skillEntities)
        {
            if (cast != triggerCast && cast.skillContainer is not null && cast.skillContainer == triggerCast.skillContainer)
            {
                cast.MarkUserInputClose();
            }
        }
        GameManager.Instance.TriggerEvent(TriggerEventType.StartUserInput, null);
    }

    /// <summary>The server's answer to a pre-input, kept only for the open input it names.</summary>
    public virtual void OnPreSkillUseInputRet(PreSkillUseInputRet reply)
    {
        if (GetRunningSkill(reply.RuntimeID) is { } cast && cast.CheckIsOpenEffectInput(reply.EffectID))
        {
            serverPreSkillUseInputResult.UpdateData(reply);
        }
    }

    public bool CheckCanTrigglePreUserInput(ulong runtimeId, I_EffectParam inputEffect) =>
        serverPreSkillUseInputResult.CheckUserInputResult(runtimeId, inputEffect);

    /// <summary>
    /// The stick moved: turned well away from the held press's aim it withdraws that press, it marks the casts' inputs
    /// invalid while it is held (valid again once let go), and it may end the fast-move buff.
    /// </summary>
    public void OnClientJoyStickChange(System.Numerics.Vector3 target) => _joyStick.OnChange(target);

    /// <summary>
    /// Marks every cast's input valid or not; marking it invalid withdraws a held press whose cast lets its input be
    /// marked so.
    /// </summary>
    public void MarkUserInputIsValid(bool valid) => _joyStick.MarkUserInputIsValid(valid);

    /// <summary>Asks the server to switch the fast-move buff off; only the open-world maps have it.</summary>
    public void JoyStickCancleBuff() => _joyStick.CancelSpeedBuff();

    /// <summary>The stick points more than 30 degrees away from the held press's aim, to either side.</summary>
    public bool CheckJoyStickCanCancelUseSkill() => _joyStick.CanCancelHeldPress();

    /// <summary>Whether a running buff is the one that joystick movement cancels ("Task_FastFast").</summary>
    public bool CheckJoyStickCancleBuff() => _joyStick.HasCancelledBuff();

    public SkillInputCache? GetUserInputCache() => _clientInputCache.HasInputCache ? _clientInputCache : null;

    public bool HasRuntimeIDUserInputCache(ulong runtimeId) => _clientInputCache.HasInputCache && _clientInputCache.RuntimeID == runtimeId;

    /// <summary>A slot's skill was confirmed by the server; scripts listen.</summary>
    public Action<SkillContainer>? ActionOnSkillUnitUseSkill;

    /// <summary>The server confirmed a cast: a prediction it did not take is quit, the slot moves on, the cast is adopted or made.</summary>
    public virtual void OnServerUseSkill(SkillUseRet reply) => _replies.OnServerUseSkill(reply);

    /// <summary>The server ended a cast; how it ends depends on why.</summary>
    public virtual void OnServerEndSkill(SkillEndRet reply) => _replies.OnServerEndSkill(reply);

    /// <summary>A cast of the skill under the runtime id, taken from the pool and bound to this controller, not yet listed.</summary>
    public SkillEntity CreateSkillEntity(SkillInfo? skill, ulong runtimeId)
    {
        var cast = EntityFactory.InstanceEntity<SkillEntity>();
        cast.Create(skill, this, runtimeId);
        RegisterSkillEntityAction(cast);
        return cast;
    }

    /// <summary>Lists the cast; another running under its runtime id gives way first.</summary>
    public void SetRunningSkill(SkillEntity cast)
    {
        var old = GetRunningSkill(cast.RuntimeID);
        if (old == cast)
        {
            return;
        }
        old?.OnExit(E_SkillExitType.Reset);
        if (cast.skillController is null)
        {
            RegisterSkillEntityAction(cast);
        }
        skillEntities.Add(cast);
        SkillCastBinding.Bind(cast, this);
    }

    /// <summary>Drops the cast from the list and hands it back to the pool; nothing here keeps pointing at it.</summary>
    public void ReleaseSkillEntity(SkillEntity cast)
    {
        _castList.Remove(cast);
        if (curServerSkillEntity == cast)
        {
            curServerSkillEntity = null;
        }
        if (CurSkillEntity == cast)
        {
            CurSkillEntity = null;
        }
        EntityFactory.ReleaseEntity(cast);
    }

    /// <summary>
    /// A cast asks to become (or stop being) the active one. Another active cast keeps the unit unless the asker only
    /// lets go, forces its way, or outranks it (the active one is then told to give way).
    /// </summary>
    public bool TrySetActiveSkill(SkillEntity cast, double enterStageTime, bool isActive, bool force)
    {
        if (CurSkillEntity is { } active && active.RuntimeID != cast.RuntimeID)
        {
            if (!isActive)
            {
                return true;
            }
            if (!force)
            {
                if (cast.Priority <= active.Priority)
                {
                    return false;
                }
                active.SetBreakActiveTag();
            }
            SetActiveSkillEntity(cast, enterStageTime);
            return true;
        }
        SetActiveSkillEntity(isActive ? cast : null, enterStageTime);
        return true;
    }

    /// <summary>Sets the active cast; the main player's unit tells the world when none is left, and a held press may play.</summary>
    public void SetActiveSkillEntity(SkillEntity? cast, double enterStageTime)
    {
        CurSkillEntity = cast;
        if (cast is null && Data is { isMainPlayer: true })
        {
            GameManager.Instance.TriggerEvent(TriggerEventType.M_NoneActiveSkill, true);
        }
        TriggerExecuteCacheUserInput(enterStageTime);
    }

    /// <summary>A cast ended: the active one frees the unit, and the unit is told.</summary>
    public void OnActionSkillExit(SkillEntity cast, E_SkillExitType exitType)
    {
        if (CurSkillEntity is { } active && active.RuntimeID == cast.RuntimeID)
        {
            SetActiveSkillEntity(null, 0);
        }
        ActionOnEndSkillStage?.Invoke(cast, exitType);
    }

    /// <summary>A stage result goes to the run it names, by the run's kind.</summary>
    public virtual void OnServerRunStage(RunStageRet reply) => _replies.OnServerRunStage(reply);

    public virtual void OnServerRunStageForceEndRet(RunStageForceEndRet reply) => GetRunningSkill(reply.RuntimeID)?.OnServerRunStageForceEndRet(reply);


    /// <summary>A run's changed values go to the run they name, by the run's kind.</summary>
    public virtual void OnSkillRuntimeSync(RuntimeSyncRet reply) => _replies.OnSkillRuntimeSync(reply);

    /// <summary>One logic step: finished casts go, running casts step, then the buffs, the bullet and the passives.</summary>
    public void EnterFrame()
    {
        // A standing unit of a crowd holds no cast, buff, bullet or passive: its step ends here.
        if (!HasStepWork)
        {
            return;
        }

        _castList.Step();
        _runs.EnterFrame();
    }

    /// <summary>Clears the passives, the casts (no active-cast notice), the buffs (each raising its end) and the bullet.</summary>
    public void Reset()
    {
        _runs.ResetPassives();
        CurSkillEntity = null;
        curServerSkillEntity = null;
        // The active cast is gone already, so the exits tell the unit but raise no active-cast notice.
        _castList.ExitAll();
        _runs.ResetBuffsAndBullet();
    }

    /// <summary>
    /// Resets, then gives back the skills made for a unit without slots and drops the unit, the ids, the held inputs
    /// (with their pending withdrawal, which would otherwise fire into a released controller), the animation and every
    /// callback.
    /// </summary>
    public void Release()
    {
        Reset();
        _replies.Release();
        ForgetInputs();
        _animation.Forget();
        Data = null;
        _runtimeIds.Forget();
        Slots = null;
        ReleaseAction();
    }

    private void RegisterSkillEntityAction(SkillEntity cast)
    {
        cast.skillController = this;
        cast.skillContainer ??= GetSkillContainer(cast.SkillID);
        cast.ActionOnSkillExit ??= OnActionSkillExit;
        cast.ActionOnEnergyStart = StartEnergy;
        cast.ActionOnEnergyCountChange = OnEnergyCountChange;
        cast.ActionOnEnergyEnd = EndEnergy;
        cast.ActionOnSyncPlayerViewRota = OnActionSyncViewRota;
        cast.ActionOnBlackBord = OnActionOnBlackBord;
    }

    /// <summary>The bullet this unit runs as, or none.</summary>
    public SkillBullet? SkillBullet => _runs.Bullet;

    /// <summary>The runtime id of the bullet this unit runs as, 0 when none.</summary>
    public ulong BulletRuntimeID => _runs.Bullet?.RuntimeID ?? 0;

    /// <summary>Starts a buff; one already under that runtime id gives way without an end notice.</summary>
    public virtual void OnBuffCreateRet(BuffCreateRet reply) => _runs.OnBuffCreateRet(reply);

    /// <summary>The server ended a buff; it stays in the set until a step finds it no longer running.</summary>
    public virtual void OnBuffEndRet(BuffEndRet reply) => _runs.OnBuffEndRet(reply);

    public SkillBuff? GetSkillBuff(ulong runtimeId) => _runs.GetBuff(runtimeId);

    public Dictionary<ulong, SkillBuff> GetSkillBuffs() => buffDic;

    /// <summary>The first running buff of that configuration id, in map order, or none.</summary>
    public SkillBuff? GetSkillBuffWithBuffID(long buffId) => _runs.GetBuffWithBuffID(buffId);

    /// <summary>The bullet this unit runs as; a create for the held runtime id is ignored, another replaces the held bullet.</summary>
    public virtual void OnBulletCreateRet(BulletCreateRet reply) => _runs.OnBulletCreateRet(reply);

    /// <summary>An end ends the held bullet, whatever runtime id it names.</summary>
    public virtual void OnBulletEndRet(BulletEndRet reply) => _runs.OnBulletEndRet(reply);

    public void OnBulletCreatCusBlackBoard(BaseBlackBoard blackBoard) => _runs.Bullet?.OnBulletCreatCusBlackBoard(blackBoard);

    /// <summary>A passive skill started; a second reply for its runtime id changes nothing.</summary>
    public virtual void OnPassiveSkillUseRet(PassiveSkillUseRet reply) => _runs.OnPassiveSkillUseRet(reply);

    /// <summary>The server ended a passive: it is told, its shows end and it goes.</summary>
    public virtual void OnPassiveSkillEndRet(PassiveSkillEndRet reply) => _runs.OnPassiveSkillEndRet(reply);

    public Dictionary<ulong, PassiveSkillEntity> GetPassiveSkills() => passiveSkillDic;

    /// <summary>Milliseconds a server user-input value may come late and still turn the unit.</summary>
    public const int MaxUserInputRecoverTime = 500;

    /// <summary>The skill animation shown now, or none.</summary>
    public AnimParam? CurAnimParam => _animation.Current;

    /// <summary>The active cast's current stage, or none.</summary>
    public SkillStage? GetActiveStage() => CurSkillEntity?.CurSkillStage;

    public bool CheckIsMoveBreakAnimation() => CurSkillEntity is null;

    /// <summary>A run's effect on the client, by the run's kind; a cast's own input and no-show kinds stay with the runtime.</summary>
    public bool TryPlayClientEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart,
        ulong builderId, ulong ownerEntityId, int stageRecoverTime, bool isRecover) =>
        _effects.TryPlayClientEffect(stageType, runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, stageRecoverTime, isRecover);

    /// <summary>The same for buffs, bullets and passives, which have no stage recovery.</summary>
    public bool StageTryPlayClientEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, bool isFrameStart,
        ulong builderId, ulong ownerEntityId) =>
        TryPlayClientEffect(stageType, runtimeId, effect, blackBoard, isFrameStart, builderId, ownerEntityId, 0, false);

    /// <summary>Stops a cast's effect on the unit; its input kinds belong to the cast.</summary>
    public bool TryStopEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard, ulong builderId, ulong ownerEntityId) =>
        _effects.TryStopEffect(stageType, runtimeId, effect, blackBoard, builderId, ownerEntityId);

    /// <summary>
    /// A server result of a run's effect. A user input waits while the client has not met it yet or while its cast
    /// may not take over the active one; the no-show kinds of a cast answer false.
    /// </summary>
    public bool OnFuncTryPlayServerEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard, int effectRecoverTime) =>
        _effects.TryPlayServerEffect(stageType, runtimeId, effect, serverNode, blackBoard, effectRecoverTime);

    public bool OnFuncStageTryPlayServerEffect(E_StageType stageType, ulong runtimeId, I_EffectParam effect, object? serverNode, BaseBlackBoard blackBoard) =>
        OnFuncTryPlayServerEffect(stageType, runtimeId, effect, serverNode, blackBoard, 0);

    /// <summary>
    /// A server user-input value turns the unit to the server's aim, unless it came more than half a second late.
    /// </summary>
    public void UpdateServerUserInputEffct(ulong runtimeId, I_EffectParam effect, string serverKey, ProtoMsg.PreUserInputData? value, int effectRecoverTime) =>
        _effects.UpdateServerUserInput(runtimeId, effect, serverKey, value, effectRecoverTime);

    /// <summary>Whether a server user input must wait: the client has not met it yet, or its cast may not take over.</summary>
    public bool CheckIsCacheServerEffect(ulong runtimeId, I_EffectParam effect, BaseBlackBoard blackBoard) =>
        _effects.IsCacheServerEffect(runtimeId, effect, blackBoard);

    /// <summary>A cast may act on its input when it is the active one, none is, or it outranks the active one.</summary>
    public bool CheckCanExecuteUserInput(SkillEntity cast) => _effects.CanExecuteUserInput(cast);

    /// <summary>The animation frames of a run: a frame start plays when it may, its end returns the unit to standing.</summary>
    public void OnActionPlayAnim(SkillStage stage, AnimParam animation, bool isFrameStart)
    {
        if (isFrameStart)
        {
            if (CheckCanPlayStageAnim(stage, animation))
            {
                ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.Skill_Common, animation);
                _animation.Play(animation);
            }
            return;
        }
        if (_animation.Current is { } current && current.Key == animation.Key)
        {
            _animation.Clear();
            ActionOnSkillPlayAnim?.Invoke(E_ULayerSubState.BattleIdle, null);
        }
    }

    /// <summary>
    /// While a cast is active only its current stage's animations play; otherwise a buff, bullet or passive animation
    /// gives way only to an active stage's or to another that is not a skill's.
    /// </summary>
    public bool CheckCanPlayStageAnim(SkillStage stage, AnimParam animation)
    {
        if (GetActiveStage() is { } activeStage)
        {
            return activeStage == stage;
        }
        return _animation.CurrentType is E_StageType.None or E_StageType.Skill || stage.Active || animation.AnimType != E_StageType.Skill;
    }

    /// <summary>The owner moved on its own: a skill animation no cast owns any more gives way to running.</summary>
    public void OnClientMove()
    {
        if (CurSkillEntity is not null || _animation.Current is null)
        {
            return;
        }
        _animation.Clear();
        ActionOnSkillAnimation?.Invoke(E_ULayerSubState.SingleMoving);
    }

    // Only a request left empty (a clip without placement) is dropped; an unnamed clip still plays by its path.
    public void OnActionPlayFx(FxParam effect)
    {
        if (effect.EffectName != string.Empty)
        {
            ActionOnSkillPlayFx?.Invoke(effect);
        }
    }

    public void OnActionStopFx(FxParam effect)
    {
        if (effect.EffectName != string.Empty)
        {
            ActionOnSkillStopFx?.Invoke(effect);
        }
    }

    public void OnActionPlayAudio(I_AudioParam audio) => ActionOnSkillPlayAudio?.Invoke(audio);

    public void OnActionStopAudio(I_AudioParam audio) => ActionOnSkillStopAudio?.Invoke(audio);

    public void OnActionOnBulletOffectY(float offset) => ActionOnBulletOffectY?.Invoke(offset);

    public void OnActionHidden(bool hidden) => ActionOnHidden?.Invoke(hidden);

    /// <summary>A run turns the unit; the unit's handler takes the server flag before the client flag.</summary>
    public void OnActionSyncViewRota(int rotation, bool updateClient, bool updateServer, bool syncView, float maxLerpSeconds) =>
        ActionOnSkillUpdateRotate?.Invoke(rotation, updateServer, updateClient, syncView, maxLerpSeconds);

    public void SyncServerRotate() => ActionOnSyncServerRotate?.Invoke();

    public void OnActionPlayCameraShake(bool start, CameraShakeJson shake) => GlobalEvent.OnVirtualCameraShakeEvent.Invoke(start, shake);

    public void OnEnergyCountChange(int count, double stageTime) => ActionOnEnergyCountChange?.Invoke(count, stageTime);

    public void OnActionOnBlackBord(string key, object? value) => ActionOnBlackBord?.Invoke(key, value);

    /// <summary>A stage adds or removes its client battle states on the unit.</summary>
    public void OnActionRefreshStates(string stageId, IReadOnlyList<int> states, bool register) => Data?.HandleClientBattleStates(states, register);
}
