using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The shared runtime of the runs the server creates, steps and ends (buffs and passive skills): the run's board, its
/// stage handle, its running stages in three groups, the effects and battle states it holds for its life, and its
/// life bits. The stages exist for presentation and for the effects the client plays ahead of the server; they are
/// made when the server names them in a stage result. Pooled; released once.
/// </summary>
public abstract class ServerControlStageEntityBase : EntityRemoteStatic
{
    public const string KeyOwner = "Owner";
    public const string KeyBuilder = "Builder";
    public const string KeyStartTime = "StartTime";

    public string TagFlag = string.Empty;
    public ulong RuntimeID;
    protected E_EntityState state;
    protected BaseConfigInfo? baseConfigInfo;
    protected ulong _builderID;
    protected ulong _ownerID;
    protected bool isRegisterStates;
    protected readonly List<SkillStage> waitRemoveSkillStages = [];
    protected StageHandle? stageHandle;
    protected SkillStage? curStage;
    protected readonly List<SkillStage> normalStages = [];
    protected readonly List<SkillStage> otherStages = [];
    protected readonly List<SkillStage> bulletStages = [];

    public Action<string, IReadOnlyList<int>, bool>? ActionOnRefreshStates;
    public Action<SkillStage, AnimParam, bool>? ActionOnPlayAnim;
    public Action<FxParam>? ActionOnPlayFx;
    public Action<AudioParam>? ActionOnPlayAudio;
    public Action<FxParam>? ActionOnStopFx;
    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, bool>? FuncOnTryPlayClientEffect;
    public Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, bool>? FuncOnTryPlayServerEffect;

    private readonly List<CustomBlackBoardNode> tempCustomBlackBoardNodeList = [];
    private readonly RunPresentation _presentation = new();
    private readonly LoopEffectRequests _loopEffects = new();

    /// <summary>The run's board, root of its stages' boards.</summary>
    public BaseBlackBoard EntityBlackBoard { get; } = new();

    public E_EntityState State => state;

    public ulong BuilderID => _builderID;

    public ulong OwnerID => _ownerID;

    public StageHandle? StageHandle => stageHandle;

    public SkillStage? CurStage => curStage;

    public IReadOnlyList<SkillStage> NormalStages => normalStages;

    public IReadOnlyList<SkillStage> OtherStages => otherStages;

    public IReadOnlyList<SkillStage> BulletStages => bulletStages;

    /// <summary>Created and not yet ended by the server.</summary>
    public virtual bool IsRunning => state != E_EntityState.None && (state & E_EntityState.ServerClose) == 0;

    public void Create(ulong runtimeID, ulong ownerID, ulong builderID)
    {
        RuntimeID = runtimeID;
        _builderID = builderID;
        _ownerID = ownerID;
        state = E_EntityState.Running;
        WriteServerBlackBoard(new BlackBoardNode { Key = KeyOwner, Uint64Value = ownerID });
        WriteServerBlackBoard(new BlackBoardNode { Key = KeyBuilder, Uint64Value = builderID });
    }

    /// <summary>Keeps the handle, sets it up for this run and gives it the run's callbacks.</summary>
    public void SetStageHandle(StageHandle handle)
    {
        stageHandle = handle;
        handle.Init(EntityBlackBoard, RuntimeID, _builderID, _ownerID);
        handle.SetCallbacks(ActionOnPlayAnim, ActionOnPlayFx, ActionOnPlayAudio, ActionOnStopFx, FuncOnTryPlayClientEffect, FuncOnTryPlayServerEffect, OnActionExitStage);
        handle.ActionOnRefreshStates = ActionOnRefreshStates;
    }

    /// <summary>The entry of a server node, written to the run's board; null for a node that does not decode.</summary>
    public CustomBlackBoardNode? WriteServerBlackBoard(BlackBoardNode node)
    {
        var entry = BaseBlackBoard.InitServerCustomBlackBoardNode(node.Key, node, _builderID, _ownerID);
        if (entry is not null)
        {
            EntityBlackBoard.Set(node.Key, entry, E_BlackBoardTag.Server);
        }

        return entry;
    }

    /// <summary>
    /// Applies a server list: every entry is on the board before the first is acted on, and they are acted on in the
    /// order their keys were registered on the board (unregistered keys first, equal ones in arrival order).
    /// </summary>
    public void HandleBlackList(IReadOnlyList<BlackBoardNode>? list, string tag, bool isRecover)
    {
        if (list is not { Count: > 0 })
        {
            return;
        }

        tempCustomBlackBoardNodeList.Clear();
        foreach (var node in list)
        {
            if (WriteServerBlackBoard(node) is { } entry)
            {
                tempCustomBlackBoardNodeList.Add(entry);
            }
        }

        EntityBlackBoard.SortServerCustomBlackList(tempCustomBlackBoardNodeList);
        foreach (var entry in tempCustomBlackBoardNodeList)
        {
            HandleItemBlackBoard(entry, isRecover, tag);
        }

        tempCustomBlackBoardNodeList.Clear();
    }

    /// <summary>One server entry: on the board, and unless recovering, the effects waiting on its key are played.</summary>
    public virtual void HandleItemBlackBoard(CustomBlackBoardNode entry, bool isRecover, string tag)
    {
        EntityBlackBoard.Set(entry.Key, entry, E_BlackBoardTag.Server);
        if (!isRecover)
        {
            stageHandle?.TryPlayRegistedServerEffect(entry, EntityBlackBoard);
        }
    }

    /// <summary>A stage result goes to the stage it names, made on first mention; one the run cannot make is dropped.</summary>
    public void OnRunStageRet(RunStageRet message)
    {
        if (GetSkillStage(message.StageID, message.StageLoop) is { } stage)
        {
            curStage = stage;
            stage.OnServerRunStageRet(message);
        }
    }

    public void OnRuntimeSync(RuntimeSyncRet message) => HandleBlackList(message.BlackList, "RuntimeSyncRet", false);

    /// <summary>One logic step: in each group the stages that exited go, then the rest advance.</summary>
    public override void EnterFrame()
    {
        base.EnterFrame();
        StepStages(normalStages);
        StepStages(otherStages);
        StepStages(bulletStages);
    }

    /// <summary>The server's "StartTime" entry; 0 without one, or (logged) when it holds no whole number.</summary>
    public long GetStartTime()
    {
        if (EntityBlackBoard.GetServerNode(KeyStartTime) is not { } node)
        {
            return 0;
        }

        if (node.Value is long start)
        {
            return start;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} StartTime is a {1}, not a whole number", TagFlag, node.Value?.GetType().Name ?? "null"));
        return 0;
    }

    /// <summary>Starts (or stops) the run's loop effects, each under the run's runtime id and its index.</summary>
    public void PlayCreateLoopEffects(IReadOnlyList<FXJson?>? loopEffects, bool isCreate) =>
        _loopEffects.Send(loopEffects, RuntimeID, _builderID, _ownerID, isCreate ? ActionOnPlayFx : ActionOnStopFx);

    /// <summary>Applies or lifts the run's battle states, each at most once.</summary>
    public void ExecuteStageStates(IReadOnlyList<int>? states, bool regist)
    {
        if (states is not { Count: > 0 } || regist == isRegisterStates)
        {
            return;
        }

        isRegisterStates = regist;
        ActionOnRefreshStates?.Invoke(TagFlag, states, regist);
    }

    public void PlayEffects(IReadOnlyList<GlobalShowSerialize>? shows, int cfgId) => _presentation.Play(shows, cfgId, EntityBlackBoard, RuntimeID, _builderID, _ownerID);

    public void StopEffects() => _presentation.Stop();

    public static bool CheckSkillStageCanRelease(E_SkillStageExitType exitType) => StageHandle.CheckSkillStageCanRelease(exitType);

    /// <summary>Back to fresh: the document view, ids, life bits and board forgotten, the handle reset.</summary>
    public virtual void Reset()
    {
        baseConfigInfo = null;
        RuntimeID = 0;
        state = E_EntityState.None;
        _builderID = _ownerID = 0;
        isRegisterStates = false;
        EntityBlackBoard.Clear();
        stageHandle?.Reset();
    }

    public virtual void ResetAction()
    {
        ActionOnPlayAnim = null;
        ActionOnPlayFx = null;
        ActionOnPlayAudio = null;
        ActionOnStopFx = null;
        FuncOnTryPlayClientEffect = null;
        FuncOnTryPlayServerEffect = null;
    }

    public override void Release()
    {
        base.Release();
        StopEffects();
        ReleaseStages(normalStages);
        ReleaseStages(otherStages);
        ReleaseStages(bulletStages);
        Reset();
        waitRemoveSkillStages.Clear();
        EntityFactory.ReleaseEntity(stageHandle);
        stageHandle = null;
        curStage = null;
        TagFlag = string.Empty;
        ResetAction();
    }

    /// <summary>The running stage of (id, loop) in the normal, other, then bullet group, made when none runs.</summary>
    public SkillStage? GetSkillStage(int stageId, int loopIdx) =>
        normalStages.Find(stage => stage.EqualStageID(stageId, loopIdx)) ??
        otherStages.Find(stage => stage.EqualStageID(stageId, loopIdx)) ??
        bulletStages.Find(stage => stage.EqualStageID(stageId, loopIdx)) ??
        CreateStage(stageId, loopIdx);

    private SkillStage? CreateStage(int stageId, int loopIdx)
    {
        if (baseConfigInfo is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} stageId={1},loopIdx={2}", TagFlag, stageId, loopIdx));
            return null;
        }

        if (baseConfigInfo.GetStageJson(stageId) is not { } document || baseConfigInfo.GetTimeLineStage(document) is not { } timeLineStage ||
            ListOf(document.StageType) is not { } list)
        {
            return null;
        }

        var info = new StageInfo(document, timeLineStage, 0, stageHandle?.PlayStageType ?? E_StageType.None);
        var stage = EntityFactory.InstanceEntity<SkillStage>();
        stage.Init(info, loopIdx, TagFlag, _builderID, _ownerID, EntityBlackBoard);
        stageHandle?.RegisterStage(stage);
        list.Add(stage);
        return stage;
    }

    private List<SkillStage>? ListOf(StageType type) => type switch
    {
        StageType.NormalStage => normalStages,
        StageType.TriggerStage or StageType.AddBuffStage or StageType.EndBuffStage => otherStages,
        StageType.BulletStage => bulletStages,
        _ => null,
    };

    // A stage that ran out or recovered stays in its list; any other exit releases it at the next step.
    private void OnActionExitStage(SkillStage stage, double exitTime, E_SkillStageExitType exitType)
    {
        if (!CheckSkillStageCanRelease(exitType))
        {
            return;
        }

        if (stage.Info?.StageInfoType == StageType.EndBuffStage)
        {
            state |= E_EntityState.ClientClose;
        }

        if (!waitRemoveSkillStages.Contains(stage))
        {
            waitRemoveSkillStages.Add(stage);
        }

        stage.ReadyRelease = true;
    }

    private void StepStages(List<SkillStage> stages)
    {
        ReleaseWaitRemoveSkillStages(stages);
        // By index: a stage's step may end the run.
        for (int i = 0; i < stages.Count; i++)
        {
            stages[i].OnUpdate();
        }
    }

    private void ReleaseWaitRemoveSkillStages(List<SkillStage> stages)
    {
        if (stages.Count == 0)
        {
            return;
        }

        for (int i = waitRemoveSkillStages.Count - 1; i >= 0; i--)
        {
            var stage = waitRemoveSkillStages[i];
            if (stages.Remove(stage))
            {
                waitRemoveSkillStages.RemoveAt(i);
                ReleaseStage(stage);
            }
        }
    }

    private void ReleaseStages(List<SkillStage> stages)
    {
        ReleaseWaitRemoveSkillStages(stages);
        foreach (var stage in stages)
        {
            ReleaseStage(stage);
        }

        stages.Clear();
    }

    private void ReleaseStage(SkillStage stage)
    {
        if (curStage == stage)
        {
            curStage = null;
        }

        stageHandle?.UnRegisterStage(stage);
        EntityFactory.ReleaseEntity(stage);
    }
}
