using System.Globalization;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Views;
using Vexa.Client.World;
using VexaProject.Game.Skill;

namespace Vexa.Client.Skills;

/// <summary>
/// The skill runtime of one bullet entity: its board, its stages in three groups (made when the server names them,
/// a stage made again replacing the earlier one, finished ones trimmed once a group grows past
/// <see cref="MaxCount"/>), its loop and global effects, and the height and visibility it gives its view. The
/// bullet's entity moves it; this runs what it plays. Pooled; released once.
/// </summary>
public sealed class SkillBullet : EntityRemoteStatic
{
    /// <summary>A create whose start lies further than this from the server's time is applied as a recovery, ms.</summary>
    public const int RecoverCreateThreshold = 100;

    public const int MaxCount = 10;
    private const int releaseCount = 3;

    public ulong RuntimeID;
    public int BulletID;

    /// <summary>At least 1.</summary>
    public int RuntimeLv;

    private E_EntityState state;
    private BulletInfo? bulletInfo;
    private readonly List<SkillStage> normalStages = [];
    private readonly List<SkillStage> otherStages = [];
    private readonly List<SkillStage> bulletStages = [];
    private ulong _builderID;
    private ulong _ownerEntityID;
    private long startTime;
    private StageHandle? stageHandle;
    private bool hasCreate;
    private readonly List<SkillStage> releaseStageTemp = [];
    private readonly List<SkillStage> waitRemoveSkillStages = [];
    private readonly RunPresentation _presentation = new();
    private readonly LoopEffectRequests _loopEffects = new(keyPerEffect: false);

    public Action<SkillStage, AnimParam, bool>? ActionOnPlayAnim;
    public Action<FxParam>? ActionOnPlayFx;
    public Action<AudioParam>? ActionOnPlayAudio;
    public Action<FxParam>? ActionOnStopFx;

    /// <summary>Gives the view the bullet's height in metres.</summary>
    public Action<float>? ActionOnBulletOffectY;

    /// <summary>Hides (true) or shows (false) the bullet's view.</summary>
    public Action<bool>? ActionOnHidden;

    public Func<E_StageType, ulong, I_EffectParam, BaseBlackBoard, bool, ulong, ulong, bool>? FuncOnTryPlayClientEffect;
    public Func<E_StageType, ulong, I_EffectParam, CustomBlackBoardNode, BaseBlackBoard, bool>? FuncOnTryPlayServerEffect;

    /// <summary>The bullet's board, root of its stages' boards.</summary>
    public BaseBlackBoard BulletBlackBoard { get; } = new();

    public ulong BuilderID => _builderID;

    public ulong OwnerEntityID => _ownerEntityID;

    public long StartTime => startTime;

    public StageHandle? StageHandle => stageHandle;

    public BulletInfo? BulletInfo => bulletInfo;

    public IReadOnlyList<SkillStage> NormalStages => normalStages;

    public IReadOnlyList<SkillStage> OtherStages => otherStages;

    public IReadOnlyList<SkillStage> BulletStages => bulletStages;

    public IReadOnlyList<BaseTypeEffect> GlobalEffects => _presentation.Effects;

    public bool IsRunning => state != E_EntityState.None && (state & E_EntityState.ServerClose) == 0;

    public string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [Bullet_{1}] runtimeID : {2} ", _ownerEntityID, BulletID, RuntimeID);

    /// <summary>Starts the bullet from the server's create; a second create of the same use is ignored.</summary>
    public void Create(BulletCreateRet message)
    {
        if (hasCreate)
        {
            return;
        }

        hasCreate = true;
        state = E_EntityState.Running;
        RuntimeID = message.RuntimeID;
        BulletID = message.BulletID;
        RuntimeLv = message.RuntimeLv >= 2 ? message.RuntimeLv : 1;
        _ownerEntityID = message.OwnerEntityID;
        _builderID = message.BuilderID;
        HandleItemBlackBoard(new BlackBoardNode { Key = ServerControlStageEntityBase.KeyOwner, Uint64Value = _ownerEntityID }, true);
        HandleItemBlackBoard(new BlackBoardNode { Key = ServerControlStageEntityBase.KeyBuilder, Uint64Value = _builderID }, true);
        var handle = EntityFactory.InstanceEntity<BulletStageHandle>();
        handle.Init(BulletBlackBoard, RuntimeID, _builderID, _ownerEntityID);
        handle.SetCallbacks(ActionOnPlayAnim, ActionOnPlayFx, ActionOnPlayAudio, ActionOnStopFx, FuncOnTryPlayClientEffect, FuncOnTryPlayServerEffect, OnActionExitStage);
        stageHandle = handle;
        bulletInfo = EntityFactory.InstanceEntity<BulletInfo>();
        bulletInfo.Init(BulletID, OnBulletLoaded);
        long now = TimeUtils.ServerNowStampMilli;
        startTime = message.BlackList.FirstOrDefault(node => node.Key == ServerControlStageEntityBase.KeyStartTime) is { PropValueCase: BlackBoardNode.PropValueOneofCase.Int64Value } start
            ? start.Int64Value
            : 0;
        if (startTime == 0)
        {
            startTime = now;
        }

        // The gap is read as a 32-bit number, widened before its sign is dropped so that the least one stays far.
        HandleBlackList(message.BlackList, Math.Abs((long)unchecked((int)(now - startTime))) > RecoverCreateThreshold);
        PlayCreateLoopEffects(true);
        ActionOnHidden?.Invoke(false);
        _presentation.Play(bulletInfo.Cfg?.GlobalShows, BulletID, BulletBlackBoard, RuntimeID, _builderID, _ownerEntityID);
    }

    /// <summary>A stage result goes to the stage it names, made on first mention when the document has it.</summary>
    public void OnRunStageRet(RunStageRet message)
    {
        var stage = Find(message.StageID, message.StageLoop);
        if (stage is null)
        {
            if (bulletInfo?.GetStageJson(message.StageID) is { } document)
            {
                stage = CreateStage(document, message.StageLoop);
            }
            else
            {
                Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} GetSkillStage: [{1}_{2}] not find error!!!", TagFlag, message.StageID, message.StageLoop));
            }
        }

        if (stage is null)
        {
            Debuger.LogWarning("[server] " + TagFlag + "  OnRunStageRet new Create stage [" + SkillStage.FormatStageIDStr(message.StageID, message.StageLoop) + "]  error!!!]");
            return;
        }

        stage.OnServerRunStageRet(message);
    }

    public void OnBuffRuntimeSync(RuntimeSyncRet message) => HandleBlackList(message.BlackList, false);

    /// <summary>The server ended the bullet: its last entries are applied and its shows end.</summary>
    public void OnBulletEndRet(BulletEndRet message)
    {
        HandleBlackList(message.BlackList, false);
        _presentation.Stop();
    }

    /// <summary>Takes the client entries (and execute results) of a summoner's board, their stored keys unchanged.</summary>
    public void OnBulletCreatCusBlackBoard(BaseBlackBoard board)
    {
        foreach (var (key, value) in board.GetBlackBoard(E_BlackBoardTag.Client))
        {
            BulletBlackBoard.Set(key, value, E_BlackBoardTag.Client, formateKey: false);
        }
    }

    public override void EnterFrame()
    {
        base.EnterFrame();
        StepStages(normalStages);
        StepStages(otherStages);
        StepStages(bulletStages);
    }

    public override void Release()
    {
        PlayCreateLoopEffects(false);
        hasCreate = false;
        RuntimeID = 0;
        BulletID = 0;
        RuntimeLv = 0;
        BulletBlackBoard.Clear();
        state = E_EntityState.None;
        EntityFactory.ReleaseEntity(bulletInfo);
        bulletInfo = null;
        ReleaseStages(normalStages);
        ReleaseStages(otherStages);
        ReleaseStages(bulletStages);
        waitRemoveSkillStages.Clear();
        _builderID = _ownerEntityID = 0;
        startTime = 0;
        // A bullet released without its end still ends the shows it started.
        _presentation.Stop();
        EntityFactory.ReleaseEntity(stageHandle);
        stageHandle = null;
        ActionOnPlayAnim = null;
        ActionOnPlayFx = null;
        ActionOnPlayAudio = null;
        ActionOnStopFx = null;
        ActionOnBulletOffectY = null;
        ActionOnHidden = null;
        FuncOnTryPlayClientEffect = null;
        FuncOnTryPlayServerEffect = null;
        base.Release();
    }

    // Entries are acted on in arrival order: each one's waiting effects play before the next is written.
    private void HandleBlackList(IEnumerable<BlackBoardNode> list, bool isRecover)
    {
        foreach (var node in list)
        {
            HandleItemBlackBoard(node, isRecover);
        }
    }

    private void HandleItemBlackBoard(BlackBoardNode node, bool isRecover)
    {
        if (BaseBlackBoard.InitServerCustomBlackBoardNode(node.Key, node, _builderID, _ownerEntityID) is not { } entry)
        {
            return;
        }

        BulletBlackBoard.Set(node.Key, entry, E_BlackBoardTag.Server);
        if (!isRecover)
        {
            stageHandle?.TryPlayRegistedServerEffect(entry, BulletBlackBoard);
        }
    }

    private void PlayCreateLoopEffects(bool isCreate) =>
        _loopEffects.Send(bulletInfo?.LoopEffectFxs, RuntimeID, _builderID, _ownerEntityID, isCreate ? ActionOnPlayFx : ActionOnStopFx);

    private void OnBulletLoaded(BulletInfo info)
    {
        if (info.Cfg is { } config)
        {
            ActionOnBulletOffectY?.Invoke(config.Hight / 100f);
        }
    }

    private SkillStage? Find(int stageId, int loopIdx) =>
        normalStages.Find(stage => stage.EqualStageID(stageId, loopIdx)) ??
        bulletStages.Find(stage => stage.EqualStageID(stageId, loopIdx)) ??
        otherStages.Find(stage => stage.EqualStageID(stageId, loopIdx));

    private SkillStage? CreateStage(StageJson document, int loopIdx)
    {
        if (bulletInfo?.GetTimeLineStage(document) is not { } timeLineStage || ListOf(document.StageType) is not { } list)
        {
            return null;
        }

        var stage = EntityFactory.InstanceEntity<SkillStage>();
        stage.Init(new StageInfo(document, timeLineStage, 0, E_StageType.Bullet), loopIdx, TagFlag, _builderID, _ownerEntityID, BulletBlackBoard);
        stageHandle?.RegisterStage(stage);
        AddSkillStage(list, stage);
        return stage;
    }

    // A stage made again replaces the one running under its id text.
    private void AddSkillStage(List<SkillStage> list, SkillStage stage)
    {
        int tmpIdx = list.FindIndex(other => other.StageIDStr == stage.StageIDStr);
        if (tmpIdx >= 0)
        {
            var older = list[tmpIdx];
            list.RemoveAt(tmpIdx);
            waitRemoveSkillStages.Remove(older);
            ReleaseStage(older);
        }

        list.Add(stage);
    }

    private List<SkillStage>? ListOf(StageType type) => type switch
    {
        StageType.NormalStage => normalStages,
        StageType.TriggerStage => otherStages,
        StageType.BulletStage => bulletStages,
        _ => null,
    };

    // A stage that ends early lets each crowded group give up to four of its finished stages at the next step.
    private void OnActionExitStage(SkillStage stage, double exitTime, E_SkillStageExitType exitType)
    {
        Trim(normalStages, stage);
        Trim(otherStages, stage);
        Trim(bulletStages, stage);
    }

    private void Trim(List<SkillStage> stages, SkillStage exiting)
    {
        if (stages.Count <= MaxCount)
        {
            return;
        }

        releaseStageTemp.Clear();
        foreach (var stage in stages)
        {
            if (releaseStageTemp.Count > releaseCount)
            {
                break;
            }

            if (stage != exiting && stage.ReadyRelease && !waitRemoveSkillStages.Contains(stage))
            {
                releaseStageTemp.Add(stage);
            }
        }

        foreach (var stage in releaseStageTemp)
        {
            waitRemoveSkillStages.Add(stage);
            stage.ReadyRelease = true;
        }

        releaseStageTemp.Clear();
    }

    private void StepStages(List<SkillStage> stages)
    {
        TakeOutWaiting(stages);
        // By index: a stage's step may end the bullet.
        for (int i = 0; i < stages.Count; i++)
        {
            stages[i].OnUpdate();
        }
    }

    // Trimmed stages leave their list and go back to the pool.
    private void TakeOutWaiting(List<SkillStage> stages)
    {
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
        foreach (var stage in stages)
        {
            waitRemoveSkillStages.Remove(stage);
            ReleaseStage(stage);
        }

        stages.Clear();
    }

    private void ReleaseStage(SkillStage stage)
    {
        stageHandle?.UnRegisterStage(stage);
        EntityFactory.ReleaseEntity(stage);
    }
}
