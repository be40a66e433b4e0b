/*
 * Runs one stage on a millisecond clock that plays configured frames as they fall due and passes
 * their requests on through delegates or global camera events. After Init and delegate binding, a
 * stage starts through OnEnter, which OnServerRunStageRet calls itself when the server's result
 * comes first; OnUpdate then advances it until OnExit reports the end. Played frames move from the
 * pending queue to the executed queue, which tells the exit paths what to stop. stageInit lets the
 * clock run, stageEnable lets OnUpdate play frames and OnExit report, and stageClose halts the
 * clock after an overrun. Release comes last, because it drops the frames and delegates.
 */
using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Skills;
using Vexa.Client.World;
using EffectData = SkillEditor.EffectData;

namespace VexaProject.Game.Skill;

/// <summary>
/// One stage of a cast, buff, bullet or passive: its clock, advanced once per world step, the queue of its timed
/// frames from its configuration view, its blackboard, and its reconciliation with the server's run-stage result.
/// Everything it wants done goes out through delegates its owner binds. Pooled by the entity factory and released
/// once.
/// </summary>
public sealed class SkillStage : EntityObject
{
    /// <summary>A recovering entry of a stage it was already in recovers only beyond this lateness, ms.</summary>
    public const int RecoverCurStageThreshold = 100;

    /// <summary>How far past its overrun bound a stage may run before it reports the overrun, ms.</summary>
    public const int OverrunAllowance = 100;

    /// <summary>The server's lateness of a run-stage result that the stage absorbs before it counts as late, ms.</summary>
    public const int ServerLagAllowance = 100;

    /// <summary>Keys of a run-stage result that describe the run rather than an effect's output.</summary>
    public static readonly IReadOnlySet<string> ReservedKeys = new HashSet<string>(StringComparer.Ordinal)
    {
        "LiveTime", "BBEnergy", "Victim", "InputCoord", "BBEnergyTime", "InputTarget", "InputRota", "Builder", "Owner", "StackCount", "ShieldVal", "StartTime", "SkillTarget",
    };

    /// <summary>
    /// Offset in ms at which the stage was entered; it stays fixed while stageRunningTime grows,
    /// and their sum is the position in the stage. An entry at 30 followed by 100 ms of steps gives
    /// 130.
    /// </summary>
    private double enterStageFixTime;
    /// <summary>
    /// Time in ms added by OnUpdate since entry. OnEnter sets it to zero or below when the entry
    /// lies at or past the stage's end, so that the sum lands exactly on Time.
    /// </summary>
    private double stageRunningTime;
    private StageInfo? curStageInfo;

    /// <summary>
    /// The meaning of the number depends on the exit type: usually the ms to carry over past the
    /// end, for a refused entry the entry offset, and for OverMaxStageTime the whole running time.
    /// </summary>
    public Action<SkillStage, double, E_SkillStageExitType>? ActionOnExitStage;
    public Action<SkillStage>? ActionOnStageStartCD;
    public Action<string, IReadOnlyList<int>, bool>? ActionOnRefreshStageStates;
    public Func<SkillStage, AnimationJson, bool, float, bool>? FuncOnStageTryPlayAnim;
    public Action<SkillStage, FXJson, int>? ActionOnStageTryPlayFx;
    public Action<SkillStage, SoundJson, int>? ActionOnStageTryPlaySound;
    public Action<SkillStage, SoundJson>? ActionOnStageTryStopSound;
    public Action<SkillStage, FXJson>? ActionOnStageTryStopFx;
    public Action<SkillStage, EffectData, bool, bool, int>? ActionOnStageTryPlayEffect;
    public Action<SkillStage, EffectData>? ActionOnStageTryStopEffect;
    public Action<SkillStage, CameraJson, bool>? ActionOnStageTryPlayCamera;
    public Action<SkillStage, EffectData>? ActionOnStageRegisterServerEffect;
    public Action<SkillStage, CameraShakeJson, bool>? ActionOnStageTryPlayCameraShake;
    public Action<SkillStage, string, object?, E_BlackBoardTag>? ActionOnStageWriteSkillEffect;
    public Action<SkillStage, BlackBoardNode>? ActionOnSpecialServerBlackBoardNode;
    public Func<CustomBlackBoardNode, BaseBlackBoard, bool>? FuncOnTryPlayRegistedServerEffect;
    /// <summary>
    /// Arguments are the stage, the entry offset, whether it wants to be the active main one, and
    /// the force flag. When nothing is bound, the entry counts as accepted.
    /// </summary>
    public Func<SkillStage, double, bool, bool, bool>? FuncOnStageTrySetActiveMain;
    public Action<SkillStage>? ActionOnServerStageCreate;

    /// <summary>Whether a time left in the stage lies inside the owner's window in which no new use may start.</summary>
    public Func<double, bool>? FuncInForbiddenUseTime;

    private readonly Queue<SkillStageFrame> frameEventsQueue = new();
    /// <summary>
    /// Frames that were played and not yet told of an exit. Each exit path empties it, so a frame
    /// gets one exit call for each time it was played.
    /// </summary>
    private readonly Queue<SkillStageFrame> executedFrameEventsQueue = new();
    /// <summary>
    /// Holds the timeline frames for the whole life of the stage, because the queues lose them as
    /// they are played or stopped and Release still has to reach them.
    /// </summary>
    private readonly List<SkillStageFrame> frameEventsList = [];
    /// <summary>
    /// Frames of chained effects by effect id. They have no place on the timeline and play only
    /// when PlayNextEffect is called.
    /// </summary>
    private readonly Dictionary<int, SkillStageFrame> nextEffectFrameEventMap = [];
    private readonly Dictionary<int, int> Next2ParentEffectMap = [];
    /// <summary>
    /// Scratch list shared by the two server-result methods; each leaves it empty, so entries of
    /// one result do not leak into the next.
    /// </summary>
    private readonly List<CustomBlackBoardNode> tempCustomBlackBoardNodeList = [];
    private readonly List<SkillStageFrame> _requeue = [];
    private readonly StageBlackBoard _stageBlackBoard = new();

    private int _stageID;
    private string _stageIDStr = string.Empty;
    public ulong StageUID;
    /// <summary>
    /// Scales what each OnUpdate adds to the clock: at 2, one world step counts as two. Frame times
    /// and Time itself are not scaled.
    /// </summary>
    public float Speed = 1;
    private int _loopIdx;
    private long serverCreteTime;
    /// <summary>
    /// Remembers whether the states are registered at the moment, which lets RegisterStates be
    /// called repeatedly while the owner hears only of changes.
    /// </summary>
    private bool isRegisterStates;
    private bool keepActive = true;
    /// <summary>
    /// True between entry and exit. OnExit does nothing when it is false, which keeps a second exit
    /// from being reported for the same entry.
    /// </summary>
    private bool stageEnable;
    /// <summary>
    /// Set on entry and kept after an exit, so the clock goes on counting towards the overrun bound
    /// even when stageEnable is already false.
    /// </summary>
    private bool stageInit;
    private bool stageClose;
    private bool waitNextFrameUpdate;
    /// <summary>
    /// Set by the exit paths and cleared by OnEnter and ResetValues, so it marks a stage that has
    /// ended and was not started again.
    /// </summary>
    public bool ReadyRelease;
    private string _tagStr = string.Empty;
    private ulong _builderID;
    private ulong _ownerEntityID;
    public int MaxStageTime;
    private bool _isSkipLoopStage;
    public bool ServerCreateStage;
    private int _leastTriggerCount = 1;

    public string TagFlag => "[SkillStage_" + _stageIDStr + "], " + _tagStr + " ,";

    public double stageTotalRunningTime => enterStageFixTime + stageRunningTime;

    public int StageID => _stageID;

    public string StageIDStr => _stageIDStr;

    public int LoopIdx => _loopIdx;

    public long ServerCreteTime => serverCreteTime;

    public StageBlackBoard StageBlackBoard => _stageBlackBoard;

    public ulong BuilderID => _builderID;

    public ulong OwnerEntityID => _ownerEntityID;

    public int LeastTriggerCount => _leastTriggerCount;

    /// <summary>
    /// Setting this changes the flag alone: states stay registered and played frames are not
    /// stopped. Use OnExit or ExecuteExit to end a stage properly.
    /// </summary>
    public bool StageEnable
    {
        get => stageEnable;
        set => stageEnable = value;
    }

    public bool StageInit => stageInit;

    public StageInfo? Info => curStageInfo;

    /// <summary>
    /// This and the other view-backed properties fall back to a fixed value while no view is set,
    /// so they can be read before Init and after Reset. Time is then 0.
    /// </summary>
    public int StageIdx => curStageInfo?.StageIdx ?? 0;

    /// <summary>The stage's running time, ms.</summary>
    public int Time => curStageInfo?.Time ?? 0;

    public E_SkillStageBreakType StageBreakType => curStageInfo?.StageBreakType ?? E_SkillStageBreakType.SkipStage;

    public bool IsEntryCD => curStageInfo?.IsEntryCD ?? false;

    public bool NeedActive => curStageInfo?.NeedActive ?? false;

    public bool IsStageLoop => curStageInfo?.IsStageLoop ?? false;

    public bool IsNormalStage => curStageInfo?.IsNormalStage ?? false;

    /// <summary>
    /// Stays false after SetBreakActiveTag, whatever the view says, until ResetValues sets
    /// keepActive again.
    /// </summary>
    public bool Active => keepActive && NeedActive;

    public bool IsSkipLoopStage => _isSkipLoopStage && IsStageLoop;

    /// <summary>The text that names one stage instance: the stage id, an underscore and 100000 plus the loop index.</summary>
    public static string FormatStageIDStr(int stageID, int loopIdx) => StageIdTexts.Of(stageID, loopIdx);

    /// <summary>
    /// Loads the configuration but leaves the clock and the flags alone, so it expects a new stage
    /// or one that has been through Reset.
    /// </summary>
    public void Init(StageInfo stageInfo, int loopIdx, string tagStr, ulong builderID, ulong ownerEntityID, BaseBlackBoard? parentBlackBoard)
    {
        curStageInfo = stageInfo;
        _loopIdx = loopIdx;
        _stageID = stageInfo.StageID;
        _stageIDStr = FormatStageIDStr(_stageID, loopIdx);
        _tagStr = tagStr;
        _builderID = builderID;
        _ownerEntityID = ownerEntityID;
        MaxStageTime = stageInfo.MaxStageTime;
        _stageBlackBoard.Parent = parentBlackBoard;
        frameEventsQueue.Clear();
        frameEventsList.Clear();
        // The order of the view is kept and matters: PlayDueFrames looks only at the head of the
        // queue, so a frame with a later time would hold back earlier ones behind it.
        foreach (var frame in stageInfo.TimeLineFrames)
        {
            Bind(frame);
            frameEventsQueue.Enqueue(frame);
            frameEventsList.Add(frame);
        }

        nextEffectFrameEventMap.Clear();
        foreach (var (effectId, frame) in stageInfo.NextEffectFrameMap)
        {
            Bind(frame);
            nextEffectFrameEventMap[effectId] = frame;
        }

        Next2ParentEffectMap.Clear();
        foreach (var (effectId, parent) in stageInfo.Next2ParentEffectMap)
        {
            Next2ParentEffectMap[effectId] = parent;
        }

        _leastTriggerCount = stageInfo.TriggerCount;
    }

    /// <summary>Enters the stage <paramref name="enterStageTime"/> ms after its start.</summary>
    public void OnEnter(double enterStageTime, E_SkillStageEnterType enterType, bool force)
    {
        double t = enterStageTime;
        ReadyRelease = false;
        stageEnable = true;
        // An entry no more than one step late already carries that time in enterStageFixTime, so
        // the next OnUpdate clears the flag and adds nothing. An entry at 0, or later than one
        // step, advances on the next update.
        if (t > 0 && t <= TimeUtils.FixedDeltaTime)
        {
            waitNextFrameUpdate = true;
        }

        enterStageFixTime = t;
        bool accepted;
        if (NeedActive)
        {
            // A broken entry is refused and a recovering one accepted without asking the owner;
            // only the other entry types depend on its answer.
            accepted = enterType switch
            {
                E_SkillStageEnterType.SkillBreak => false,
                E_SkillStageEnterType.Recover => true,
                _ => AskActiveMain(t, true, force),
            };
        }
        else
        {
            // The owner is told that this stage does not want to be the main one. The answer is
            // not used, since such a stage starts either way.
            AskActiveMain(t, false, false);
            accepted = true;
        }

        // Asking the owner runs its code, which may end this stage before the call returns. Going
        // on would register states and play frames for a stage that is no longer enabled.
        if (!stageEnable)
        {
            return;
        }

        if (!accepted)
        {
            OnExit(t, enterType == E_SkillStageEnterType.SkillBreak ? E_SkillStageExitType.Broken : E_SkillStageExitType.FailedSetMainSkill);
            return;
        }

        // Since enterStageFixTime was just set to t, the sum exceeds t only when stageRunningTime
        // is above 0. A stage whose clock has already advanced is therefore not started a second
        // time.
        if (stageTotalRunningTime > t)
        {
            return;
        }

        stageEnable = stageInit = true;
        stageClose = false;
        RegisterStates(true);
        if (t < Time)
        {
            // A Recover entry always plays its frames as recovered. For RecoverCurStage the
            // lateness decides: at 100 ms the due frames still play normally, at 101 ms they are
            // recovered.
            bool recover = enterType == E_SkillStageEnterType.Recover || (enterType == E_SkillStageEnterType.RecoverCurStage && t > RecoverCurStageThreshold);
            PlayDueFrames(recover, false, t);
            RecoverStageLines();
            if (IsEntryCD)
            {
                ActionOnStageStartCD?.Invoke(this);
            }

            return;
        }

        // The entry lies at or past the end, so the clock is pulled back to Time exactly. With
        // Time 500 and t 700 this gives -200 and a sum of 500, and frames set later than 500 are
        // not played.
        stageRunningTime = Time - t;
        PlayDueFrames(true, false, t);
        RecoverStageLines();
        OnExit(0, E_SkillStageExitType.Recover);
    }

    /// <summary>One world step of the stage clock.</summary>
    public void OnUpdate()
    {
        if (waitNextFrameUpdate)
        {
            waitNextFrameUpdate = false;
            return;
        }

        // Without an entry there is nothing to time, and after an overrun the clock stands still
        // until the stage is entered again or its values are reset.
        if (!stageInit || stageClose)
        {
            return;
        }

        stageRunningTime += TimeUtils.FixedDeltaTime * Speed;
        double total = stageTotalRunningTime;
        // Checked before stageEnable, so a stage that has exited but is still being updated
        // reports an overrun as well. With MaxStageTime 1000 a sum of 1100 passes and anything
        // above it is reported. The delegate is called directly, without ExecuteExit, and
        // stageClose keeps the report from repeating.
        if (total > MaxStageTime + OverrunAllowance)
        {
            stageClose = true;
            ActionOnExitStage?.Invoke(this, total, E_SkillStageExitType.OverMaxStageTime);
            return;
        }

        if (!stageEnable)
        {
            return;
        }

        PlayDueFrames(false, false, 0);
        // The end must be passed, not just reached: at exactly Time the stage lives for another
        // step. With Time 500 and a sum of 516 the exit hands on 16 ms.
        if (total > Time)
        {
            // Frames set later than the clock would otherwise be lost with the exit, so the rest
            // of the queue is played now regardless of time.
            PlayDueFrames(false, true, 0);
            OnExit(total - Time, E_SkillStageExitType.Default);
        }
    }

    public void OnExit(double exitStageTime, E_SkillStageExitType type)
    {
        if (!stageEnable)
        {
            return;
        }

        // The stage is closed before the owner hears of it, so a call back into OnExit from the
        // delegate returns at once.
        ExecuteExit(type);
        ActionOnExitStage?.Invoke(this, exitStageTime, type);
    }

    /// <summary>Exits with the exit time worked out from the clock.</summary>
    public void ExitStage(E_SkillStageExitType type)
    {
        double total = stageTotalRunningTime;
        // Past the end, the surplus is handed on. Before any step has run, the entry offset is
        // handed on unused, so a stage entered at 30 and ended at once gives 30. In all other
        // cases nothing is left over and the result is 0.
        double exitTime = total > Time ? total - Time : stageRunningTime == 0 ? enterStageFixTime : 0;
        OnExit(exitTime, type);
    }

    /// <summary>The whole run ends while this stage is current or was played.</summary>
    public void OnExitSkill(E_SkillExitType type) => ExecuteExit(type);

    /// <summary>
    /// Opens the stage without asking the owner, setting the clock or playing frames; OnUpdate
    /// plays them from the next step on.
    /// </summary>
    public void ExecuteEnter()
    {
        stageEnable = stageInit = true;
        stageClose = false;
        RegisterStates(true);
    }

    /// <summary>
    /// Stops the played frames with the reason for which this stage ended, without telling the
    /// owner; OnExit adds that call. The other overload passes the reason for which the whole run
    /// ended.
    /// </summary>
    public void ExecuteExit(E_SkillStageExitType type)
    {
        ExecuteExitStates();
        while (executedFrameEventsQueue.TryDequeue(out var frame))
        {
            frame.OnStageExit(type);
        }
    }

    public void ExecuteExit(E_SkillExitType type)
    {
        ExecuteExitStates();
        while (executedFrameEventsQueue.TryDequeue(out var frame))
        {
            frame.OnExit(type);
        }
    }

    /// <summary>
    /// Closes the stage but leaves played frames where they are, so the caller decides how they are
    /// stopped or queued again.
    /// </summary>
    public void ExecuteExitStates()
    {
        stageEnable = false;
        ReadyRelease = true;
        RegisterStates(false);
    }

    /// <summary>Returns the stage to its state after <see cref="Init"/>, its played frames pending again ahead of the others.</summary>
    public void Backtrack2Init()
    {
        ExecuteExitStates();
        _requeue.Clear();
        foreach (var frame in executedFrameEventsQueue)
        {
            frame.OnExit(E_SkillExitType.Reset);
            _requeue.Add(frame);
        }

        executedFrameEventsQueue.Clear();
        // The played frames came off the head of the queue, so they go back in front of the
        // pending ones to keep the order PlayDueFrames relies on.
        _requeue.AddRange(frameEventsQueue);
        frameEventsQueue.Clear();
        foreach (var frame in _requeue)
        {
            frameEventsQueue.Enqueue(frame);
        }

        _requeue.Clear();
        // Has to follow ExecuteExitStates, because it clears the ReadyRelease flag set there;
        // otherwise a rewound stage would still count as ended.
        ResetValues();
    }

    /// <summary>Applies a run-stage result of the server, entering the stage first when it was never entered.</summary>
    public void OnServerRunStageRet(RunStageRet ret)
    {
        // The entries go into the board before OnEnter, so that frames played during the entry can
        // already read the server's values. The list of written entries is not needed here, as
        // OnRunStageRet collects its own.
        WriteBlackList(ret.BlackList, E_BlackBoardTag.Server, tempCustomBlackBoardNodeList);
        tempCustomBlackBoardNodeList.Clear();
        bool recover = false;
        if (!stageInit)
        {
            long t = StageLateStart.Offset(ret, TimeUtils.ServerNowStampMilli);
            // A lateness of 100 ms still enters normally and 101 ms recovers. The same answer is
            // passed to OnRunStageRet, which then leaves out the registered effects.
            recover = t > ServerLagAllowance;
            OnEnter(t, recover ? E_SkillStageEnterType.Recover : E_SkillStageEnterType.Default, false);
        }

        OnRunStageRet(ret, recover);
    }

    /// <summary>Applies a run-stage result to an entered stage: its ids and times, its entries, and the effects registered on them.</summary>
    public void OnRunStageRet(RunStageRet ret, bool isRecover)
    {
        // The owner is told on the first result only. Backtrack2Init keeps this flag, so a rewound
        // stage does not announce itself again; Reset clears it.
        if (!ServerCreateStage)
        {
            ServerCreateStage = true;
            ActionOnServerStageCreate?.Invoke(this);
        }

        StageUID = ret.UID;
        UpdateCurStageCreteTime(ret);
        tempCustomBlackBoardNodeList.Clear();
        foreach (var node in ret.BlackList)
        {
            if (ReservedKeys.Contains(node.Key))
            {
                // The cast's own keys: reported to the owner, never written over the stage's board.
                ActionOnSpecialServerBlackBoardNode?.Invoke(this, node);
            }
            else if (WriteBlackBoard(node, E_BlackBoardTag.Server) is { } entry)
            {
                tempCustomBlackBoardNodeList.Add(entry);
            }
        }

        // Sorted before the loop below, because the effects are offered to the owner in list
        // order.
        _stageBlackBoard.SortServerCustomBlackList(tempCustomBlackBoardNodeList);
        // On a recovering entry the entries stay readable in the board, but they do not trigger
        // the effects registered for them.
        if (!isRecover)
        {
            foreach (var entry in tempCustomBlackBoardNodeList)
            {
                FuncOnTryPlayRegistedServerEffect?.Invoke(entry, _stageBlackBoard);
            }
        }

        tempCustomBlackBoardNodeList.Clear();
    }

    public void UpdateCurStageCreteTime(RunStageRet ret)
    {
        // A result without a creation time keeps the value known so far. Otherwise earlier loops
        // are added: creation at 10000, loop 2 and Time 500 give 11000. An overflow of the product
        // wraps instead of throwing.
        if (ret.CreateTime != 0)
        {
            serverCreteTime = ret.CreateTime + unchecked(ret.StageLoop * Time);
        }
    }

    public void WriteBlackList(IEnumerable<BlackBoardNode> nodes, E_BlackBoardTag tag, List<CustomBlackBoardNode> written)
    {
        foreach (var node in nodes)
        {
            if (WriteBlackBoard(node, tag) is { } entry)
            {
                written.Add(entry);
            }
        }
    }

    /// <summary>The entry of a server node, set in the stage's board; null for a node that does not decode (skipped).</summary>
    public CustomBlackBoardNode? WriteBlackBoard(BlackBoardNode node, E_BlackBoardTag tag)
    {
        var entry = BaseBlackBoard.InitServerCustomBlackBoardNode(node.Key, node, _builderID, _ownerEntityID);
        if (entry is not null)
        {
            _stageBlackBoard.Set(node.Key, entry, tag);
        }

        return entry;
    }

    /// <summary>
    /// Sends the entry either to the owner, through the delegate, or to this stage's own board, but
    /// not to both.
    /// </summary>
    public void WriteBlackBoard(string key, CustomBlackBoardNode node, bool isWriteSkillBlackBoard, E_BlackBoardTag tag)
    {
        if (isWriteSkillBlackBoard)
        {
            ActionOnStageWriteSkillEffect?.Invoke(this, key, node, tag);
        }
        else
        {
            _stageBlackBoard.Set(key, node, tag);
        }
    }

    public void RecoverStageLines() => _stageBlackBoard.ReadStageLinesCache(HandleStageLineDataCache);

    /// <summary>
    /// The clock is cut to whole milliseconds here, so 516.7 is passed on as 516.
    /// </summary>
    public void HandleStageLineDataCache(List<RunLineData> lines) => ServerRefreshRegEffects(lines, (int)stageTotalRunningTime);

    /// <summary>Registers again, in order, the effects that still wait for a server line.</summary>
    public void ServerRefreshRegEffects(IEnumerable<RunLineData>? lines, int stageTime)
    {
        if (curStageInfo is null)
        {
            return;
        }

        var waiting = curStageInfo.GetCurNeedRegEffects(lines, stageTime);
        // Old registrations go first, so that effects which no longer wait do not stay registered
        // next to the new ones. The new ones are made by the owner through the delegate.
        _stageBlackBoard.ClearRegistrations();
        foreach (var effect in waiting)
        {
            ActionOnStageRegisterServerEffect?.Invoke(this, effect);
        }
    }

    /// <summary>Plays the frame of a chained effect; nothing for an effect the stage does not chain.</summary>
    public void PlayNextEffect(int effectID, bool isRecover, int stageRecoverTime)
    {
        if (nextEffectFrameEventMap.TryGetValue(effectID, out var frame) && frame.CheckIsPlayFrameEvent(isRecover, stageRecoverTime))
        {
            frame.Play(isRecover, stageRecoverTime);
            // The frame stays in the map and may play again later. Queuing it with the played
            // timeline frames is what gets it stopped when the stage exits.
            executedFrameEventsQueue.Enqueue(frame);
        }
    }

    public bool CheckIsNextEffectFrame(int effectID) => nextEffectFrameEventMap.ContainsKey(effectID);

    /// <summary>
    /// Gives 0 for an effect that has no parent in the map.
    /// </summary>
    public int GetNextIDParent(int nextID) => Next2ParentEffectMap.GetValueOrDefault(nextID);

    public EffectData? GetEffectData(int effectID) => curStageInfo?.GetEffectData(effectID);

    /// <summary>The effect's first output key and runtime kind; the empty text and <see cref="E_SkillEffect.None"/> for a missing effect.</summary>
    public void GetEffectDataOutputKey(EffectData? effectData, out string key, out E_SkillEffect kind)
    {
        if (effectData is null)
        {
            key = string.Empty;
            kind = E_SkillEffect.None;
            return;
        }

        key = EffectParam.GetEffectDataOutPutKey(effectData);
        kind = EffectParam.GetEffectDataESkillEffect(effectData);
    }

    /// <summary>The first effect from <paramref name="effectID"/> along its first branch that has an output key.</summary>
    public EffectData? GetNextEffectDataWhileOutputkeyNotNull(int effectID)
    {
        var effect = GetEffectData(effectID);
        var seen = new HashSet<int>();
        // The set of visited ids ends the walk when a chain leads back to itself; the result is
        // then null, as for a missing effect or a chain that runs out.
        while (effect is not null && seen.Add(effect.EffectID))
        {
            if (EffectParam.GetEffectDataOutPutKey(effect).Length > 0)
            {
                return effect;
            }

            if (effect.Next is not { Length: > 0 } next)
            {
                return null;
            }

            // A fork without an output key leaves no single path to follow, so the fork itself is
            // returned with a warning. For 1 to 2, and 2 to both 3 and 4, all without keys, the
            // result is effect 2.
            if (next.Length >= 2)
            {
                Debuger.LogWarning(string.Format("[SkillStage] 效果 effectID: {0}, desc: {1} 存在多个next 效果， 但是缺少outputKey, error!!!", effect.EffectID, effect.Desc));
                return effect;
            }

            effect = GetEffectData(next[0]);
        }

        return null;
    }

    public int GetEffectStageTime(int effectID) => curStageInfo?.GetEffectStageTime(effectID) ?? 0;

    /// <summary>The stage is at its end: what is left of it lies inside the owner's window in which no new use starts.</summary>
    public bool IsAtEndOfStage()
    {
        double total = stageTotalRunningTime;
        // With Time 500 and a sum of 450 the owner is asked about 50 ms. A stage already past its
        // end, or one with no delegate bound, gives false.
        return total <= Time && (FuncInForbiddenUseTime?.Invoke(Time - total) ?? false);
    }

    public bool EqualStageID(int stageID, int loopIdx) => _stageID == stageID && _loopIdx == loopIdx;

    public void SetSkipLoopStage() => _isSkipLoopStage = true;

    public void SetBreakActiveTag() => keepActive = false;

    public override void Release()
    {
        base.Release();
        // Reset has to run while the delegates and frames are still in place, since it unregisters
        // the states through the owner and stops the played frames.
        Reset();
        foreach (var frame in nextEffectFrameEventMap.Values)
        {
            frame.Release();
        }

        foreach (var frame in frameEventsList)
        {
            frame.Release();
        }

        nextEffectFrameEventMap.Clear();
        Next2ParentEffectMap.Clear();
        frameEventsList.Clear();
        frameEventsQueue.Clear();
        executedFrameEventsQueue.Clear();
        ActionOnExitStage = null;
        ActionOnStageStartCD = null;
        ActionOnRefreshStageStates = null;
        FuncOnStageTryPlayAnim = null;
        ActionOnStageTryPlayFx = null;
        ActionOnStageTryPlaySound = null;
        ActionOnStageTryStopSound = null;
        ActionOnStageTryStopFx = null;
        ActionOnStageTryPlayEffect = null;
        ActionOnStageTryStopEffect = null;
        ActionOnStageTryPlayCamera = null;
        ActionOnStageRegisterServerEffect = null;
        ActionOnStageTryPlayCameraShake = null;
        ActionOnStageWriteSkillEffect = null;
        ActionOnSpecialServerBlackBoardNode = null;
        FuncOnTryPlayRegistedServerEffect = null;
        FuncOnStageTrySetActiveMain = null;
        ActionOnServerStageCreate = null;
        FuncInForbiddenUseTime = null;
    }

    /// <summary>Back to fresh: played frames stopped as for a reset, the view dropped, every value cleared.</summary>
    public void Reset()
    {
        stageEnable = false;
        ReadyRelease = true;
        // Must come before the view and the stage's id text are cleared below: the states are read
        // from the view, and the owner receives them under that text.
        if (curStageInfo is not null)
        {
            RegisterStates(false);
        }

        while (executedFrameEventsQueue.TryDequeue(out var frame))
        {
            frame.OnExit(E_SkillExitType.Reset);
        }

        ResetValues();
        // A pooled stage keeps no link to the board of the run it served; the next Init gives it its new owner's.
        _stageBlackBoard.Parent = null;
        ServerCreateStage = false;
        StageUID = 0;
        curStageInfo = null;
        _stageID = 0;
        _stageIDStr = string.Empty;
        _tagStr = string.Empty;
        MaxStageTime = 0;
        _builderID = _ownerEntityID = 0;
        Speed = 1;
        _loopIdx = 0;
        serverCreteTime = 0;
        isRegisterStates = false;
        _leastTriggerCount = 1;
    }

    private void ResetValues()
    {
        enterStageFixTime = stageRunningTime = 0;
        // The parent is put back after the clear, so a rewound stage still reaches its owner's
        // board. Reset removes the link itself afterwards.
        var parent = _stageBlackBoard.Parent;
        _stageBlackBoard.Clear();
        _stageBlackBoard.Parent = parent;
        _isSkipLoopStage = false;
        keepActive = true;
        stageEnable = stageInit = stageClose = waitNextFrameUpdate = ReadyRelease = false;
    }

    // Only a normal stage asks its owner; the other kinds are always accepted.
    private bool AskActiveMain(double t, bool isActiveMain, bool force) =>
        curStageInfo?.StageInfoType != StageType.NormalStage || (FuncOnStageTrySetActiveMain?.Invoke(this, t, isActiveMain, force) ?? true);

    private void PlayDueFrames(bool isRecover, bool forceAll, double recoverTime)
    {
        // Read once, so the set of due frames does not shift if a played frame changes the clock.
        double total = stageTotalRunningTime;
        while (frameEventsQueue.TryPeek(out var head) && (forceAll || total >= head.FrameTime))
        {
            // Taken off before it plays, so a nested call made from Play meets the next frame and
            // not this one again. A frame that fails the check is used up too and gets no exit
            // call.
            frameEventsQueue.Dequeue();
            if (head.CheckIsPlayFrameEvent(isRecover, recoverTime))
            {
                head.Play(isRecover, recoverTime);
                executedFrameEventsQueue.Enqueue(head);
            }
        }
    }

    private void RegisterStates(bool register)
    {
        var states = curStageInfo?.States;
        // Nothing is sent when there are no states or when the wanted condition already holds, so
        // enter and exit paths may call this freely.
        if (states is not { Count: > 0 } || register == isRegisterStates)
        {
            return;
        }

        // Changed before the owner is called, so a nested call with the same value returns at
        // once.
        isRegisterStates = register;
        ActionOnRefreshStageStates?.Invoke(_stageIDStr, states, register);
    }

    /// <summary>
    /// Handlers are added, not replaced, so binding the same frame twice would forward each of its
    /// requests twice.
    /// </summary>
    private void Bind(SkillStageFrame frame)
    {
        frame.ActionOnPlayAnimation += PlayAnimation;
        frame.ActionOnPlayFx += PlayFx;
        frame.ActionOnPlaySound += PlaySound;
        frame.ActionOnStopSound += StopSound;
        frame.ActionOnPlayEffect += PlayEffect;
        frame.ActionOnStopEffect += StopEffect;
        frame.ActionOnPlayCamera += PlayCamera;
        frame.ActionOnPlayCameraShake += PlayCameraShake;
        frame.ActionOnStopFx += StopFx;
    }

    private void PlayAnimation(AnimationJson clip, bool isFrameStart, float startTime) => FuncOnStageTryPlayAnim?.Invoke(this, clip, isFrameStart, startTime);

    private void PlayFx(FXJson clip, int startTime)
    {
        // Camera clips bypass the owner and go out as global events with the builder's id. An
        // impulse passes true only when it starts at 0, and an offset clip that starts later sends
        // nothing.
        if (clip.IsCameraImpulse)
        {
            GlobalEvent.OnCameraImpluseEvent.Invoke(_builderID, clip.EffectName ?? string.Empty, startTime == 0);
        }
        else if (clip.IsCamaeraOffset)
        {
            if (startTime == 0)
            {
                GlobalEvent.OnCameraOffsetEvent.Invoke(_builderID, clip.EffectName ?? string.Empty);
            }
        }
        else
        {
            ActionOnStageTryPlayFx?.Invoke(this, clip, startTime);
        }
    }

    private void StopFx(FXJson clip)
    {
        if (clip.IsCameraImpulse)
        {
            // Ends the impulse through the same global event that started it, with false as the
            // flag.
            GlobalEvent.OnCameraImpluseEvent.Invoke(_builderID, clip.EffectName ?? string.Empty, false);
        }
        else
        {
            ActionOnStageTryStopFx?.Invoke(this, clip);
        }
    }

    private void PlaySound(SoundJson clip, int startTime) => ActionOnStageTryPlaySound?.Invoke(this, clip, startTime);

    private void StopSound(SoundJson clip) => ActionOnStageTryStopSound?.Invoke(this, clip);

    private void PlayEffect(EffectData effect, bool isRecover, bool isFrameStart, int stageRecoverTime) =>
        ActionOnStageTryPlayEffect?.Invoke(this, effect, isRecover, isFrameStart, stageRecoverTime);

    private void StopEffect(EffectData effect) => ActionOnStageTryStopEffect?.Invoke(this, effect);

    private void PlayCamera(CameraJson clip, bool isFrameStart) => ActionOnStageTryPlayCamera?.Invoke(this, clip, isFrameStart);

    private void PlayCameraShake(CameraShakeJson clip, bool start) => ActionOnStageTryPlayCameraShake?.Invoke(this, clip, start);
}
