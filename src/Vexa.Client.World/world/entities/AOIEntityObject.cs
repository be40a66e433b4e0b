using System.Globalization;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The base of every entity the server places in the area of interest and moves: its server data, alive flag, speed,
/// faction, name and title, the callbacks its view binds, and the handlers that turn the server's position, path,
/// rotation, speed, faction and movement-state attributes into movement and facing on the client.
/// </summary>
public abstract class AOIEntityObject : EntityRemoteDynamic
{
    private const int ArrayVector3Cmd = (int)MsgIDEnum.ArrayVector3ID;
    private const int MinMainPlayerSpeedRow = 42;
    private const int MaxMainPlayerSpeedRow = 43;

    /// <summary>The unit's data; set by the living-unit base, null for the other kinds.</summary>
    public VitalSignData? m_playerData;

    public bool IsForbidJoyStickDir;

    protected int m_faction = -1;

    /// <summary>Set whenever the faction changes; its readers clear it.</summary>
    public bool FactionDirty;

    public List<int>? FriendlyFaction;
    public List<int>? NeutralFaction;
    public List<int>? OpposingFaction;

    public ModelDataCell? modelDataCell;
    public AvatarDataCell? avatarDataCell;

    public bool IsNeedListenPathUpdate;

    protected string m_Name = string.Empty;
    protected string m_Appellation = string.Empty;

    public bool IgnoreGravity;
    public float ModleScale = 1;

    public Vector3 BoxScaleRatio = Vector3.One;
    public Vector3 BoxCfgScale = Vector3.One;
    private Vector3 _boxScale;

    /// <summary>The entity's configuration row of its kind (monster, NPC, summon…).</summary>
    public object? ModelCfg;

    protected bool m_IsAlive;

    public Action? ActionOnBeAttackFlashColor;
    public Action<HurtData, ulong, ulong, int, E_StageType>? ActionOnHurtNodeMsg;
    public Action<OffsetData, float, MoveLabel, MoveType, string>? ActionOnOffsetDataMsg;
    public Action<FxParam, string, string?>? ActionOnPlaySpecialEffects;
    public Action<FxParam, string>? ActionOnStopSpecialEffects;
    public Action<bool>? CompoentShowAction;
    public Action<string, bool>? ActionOnPlayAudio;
    public Action<string, int>? ActionOnPlayEventAudio;
    public Action<bool>? PauseAnimation;
    public Action<bool>? FreezModel;
    public Action<int, bool>? OnCharStateChange;
    public Action<int, object?, object?>? ActionOnStackShowTypeChange;
    public Action<object?, bool>? ActionOnTranslucentEffect;
    public Action<ulong, string, Vector3, int, bool>? ActionOnCreateSimulateSummon;
    public Action<ulong, int, bool, bool>? ActionOnTurnSimulateSummon;
    public Action<int, bool>? ShaderChange;
    public Action<bool, object?>? ShaderChange2;
    public Action<string>? SetIdleAnimation;
    public Action<float, string>? ActionOnStartTimeHidden;
    public Action<string>? ActionOnStopTimeHidden;
    public Action<bool>? ActionOnStartHidden;
    public Action<bool>? ActionOnStopHidden;
    public Action<Vector3>? ActionOnUpdateBoxScale;
    public Action<float>? ActionOnViewOffectY;
    public Action? ActionOnViewCreateFinish;
    public Action? ActionOnSyncBorthPos;
    public Action<int, bool>? ActionOnSwitchModel;
    public Action? ActionDie;
    public Action? ActionOnMoveStateChange;
    public Action<string, int>? ActionSetNameAndCor;
    public Action? ActionSetNameOrgCor;

    /// <summary>World units per second.</summary>
    protected float m_speed = 6.01f;

    public Action<float>? SpeedChangeAction;

    public float m_entityBaseWalkSpeed;
    public float m_entityBaseRunSpeed;

    public Action<string>? ActionStopMoveTween;

    protected bool m_IsMainPlayerSummon;

    /// <summary>The next position, rotation or path update is the first since the entity was born.</summary>
    public bool IsFirstPos = true;
    public bool IsFirstRot = true;
    public bool IsFirstAOI = true;

    /// <summary>The last movement state received while in a black hole.</summary>
    public long MoveState;

    public bool IsReadyDead;

    /// <summary>The way-point path the entity follows.</summary>
    public readonly EntityWayPoints WayPoints;

    public Action<Vector3>? DoForceMove;
    public Action<Vector3>? DoThdPsnMove;
    public Action<Vector3>? ActionOnBirthPos;

    /// <summary>Skill displacement: (point, duration, move label, move type, key, completion with success).</summary>
    public Action<Vector3, float, MoveLabel, MoveType, string, Action<bool>?>? DoSkillPathMove;

    public bool isBattleState_BlackHole;
    public bool isFirstEnterBlachHole;

    // The attribute handlers in registration order, bound to the most derived overrides; the movement state comes last.
    private readonly (string Name, OnAttributeSyncDelegate Handler)[] _attributeHandlers;

    protected AOIEntityObject()
    {
        WayPoints = new EntityWayPoints(this);
        OnAttributeSyncDelegate onRot = OnAOIRotChange;
        _attributeHandlers =
        [
            ("Position", OnAOIPositionChange), ("PathPoses", OnAOIWaypointsChange), ("CurrPathIndex", OnAOICurrPathIndexChange),
            ("Rot", onRot), ("TruthSpeed", OnAOITruthSpeedChange), ("Faction", OnAOIFactionChange), ("OfflineRot", onRot),
            ("MoveState", OnMoveStateChange),
        ];
    }

    public VitalSignData? Data => m_playerData;

    /// <summary>The entity's attribute store; provided by the living-unit base and the interactive object.</summary>
    public virtual VitalSignAttrData? AttrData => null;

    public virtual E_ULayerSubState M_eSubState => E_ULayerSubState.Idle;

    public int Faction
    {
        get => m_faction;
        set
        {
            if (value == m_faction)
            {
                return;
            }

            m_faction = value;
            // The row's own lists, shared read-only with the table; a faction without a row leaves the entity without lists.
            var relation = LocalDataManager.Instance.GetFactionRelationDataCell(value);
            FriendlyFaction = relation?.FriendlyFaction;
            NeutralFaction = relation?.NeutralFaction;
            OpposingFaction = relation?.OpposingFaction;

            FactionDirty = true;
        }
    }

    public string M_Name
    {
        get => m_Name;
        set => m_Name = value;
    }

    public string M_Appellation
    {
        get => m_Appellation;
        set => m_Appellation = value;
    }

    public object? EntityModelConfig => ModelCfg;

    /// <summary>Becoming not alive runs the death release and tells the view; becoming alive only stores it.</summary>
    public bool M_IsAlive
    {
        get => m_IsAlive;
        set
        {
            var wasAlive = m_IsAlive;
            m_IsAlive = value;
            if (wasAlive && !value)
            {
                DieRelease();
                ActionDie?.Invoke();
            }
        }
    }

    /// <summary>
    /// World units per second. A change of 0.1 or more (the single-precision difference) is reported; every change
    /// re-aims the entity at its current path point.
    /// </summary>
    public float Speed
    {
        get => m_speed;
        set
        {
            if (value == m_speed)
            {
                return;
            }

            if (Math.Abs((double)(value - m_speed)) >= 0.1)
            {
                SpeedChangeAction?.Invoke(value);
            }

            m_speed = value;
            WayPoints.InvokeNextPointTarget(false);
        }
    }

    public bool M_IsMainPlayerSummon
    {
        get => m_IsMainPlayerSummon;
        set => m_IsMainPlayerSummon = value;
    }

    public uint ConfigIndex => AttrData?.GetUIntValue("Index") ?? 0;

    public ulong SummonHostID => AttrData?.GetULongValue("SummonHostID") ?? 0;

    /// <summary>The unit's host is the main player; a unit without a host is nobody's summon, even before the main player is known.</summary>
    protected bool IsHostMainPlayer => SummonHostID != 0 && SummonHostID == GameManager.Instance.mainPlayerId;

    public int SpaceIndex => AttrData?.GetIntValue("SpaceIndex") ?? 0;

    public ulong CurInteractID => AttrData?.GetULongValue("InteractID") ?? 0;

    public bool IsSimpleMovingState => M_eSubState is >= E_ULayerSubState.WanderMoving and <= E_ULayerSubState.WeaponRetractionMoving;

    public bool IsPvpFaction => m_faction is 5 or 6;

    /// <summary>The faction equals that of the main player's unit.</summary>
    public bool IsSameFaction => GameManager.Instance.M_MainPlayerCtrlBase?.M_Curr is { } mainPlayer && mainPlayer.Faction == m_faction;

    // Lifecycle.

    public virtual void Init(ulong entityID, E_EntityType entityType)
    {
        EntityId = entityID;
        EntityType = entityType;
        m_IsAlive = true;
        IsNeedListenPathUpdate = false;
        RegisterAction();
    }

    public virtual void ReSetBorn()
    {
        IsFirstPos = true;
        IsFirstRot = true;
        IsFirstAOI = true;
        IsReadyDead = false;
    }

    /// <summary>Clears the path, idles the entity and stops its path movement.</summary>
    public virtual void DieRelease()
    {
        WayPoints.ClearFindPathPoints();
        WayPoints.ResetToIdleState();
        WayPoints.ClearServerV3WayPoints();
        WayPoints.nextMovePoint = Vector3.Zero;
        WayPoints.DoPathMove?.Invoke(Vector3.Zero);
    }

    /// <summary>Applies the current rotation, speed and faction once, then listens for the movement attributes of the unit's data.</summary>
    public virtual void InitRegisterAttribute()
    {
        OnAOIRotChange("Rot", null);
        OnAOITruthSpeedChange("TruthSpeed", null);
        OnAOIFactionChange("Faction", null);
        if (m_playerData is { } data)
        {
            ListenTo(data, withMoveState: true);
        }
    }

    public virtual void UnRegisterAttribute()
    {
        if (m_playerData is { } data)
        {
            StopListeningTo(data, withMoveState: true);
        }
    }

    /// <summary>Registers the movement handlers with the data: position, path, path index, rotations, speed, faction and, when asked, the movement state.</summary>
    protected void ListenTo(EntityBaseData data, bool withMoveState)
    {
        foreach (var (name, handler) in Handlers(withMoveState))
        {
            data.RegisterAttribute(name, handler);
        }
    }

    protected void StopListeningTo(EntityBaseData data, bool withMoveState)
    {
        foreach (var (name, handler) in Handlers(withMoveState))
        {
            data.UnRegisterAttribute(name, handler);
        }
    }

    private ReadOnlySpan<(string Name, OnAttributeSyncDelegate Handler)> Handlers(bool withMoveState) =>
        withMoveState ? _attributeHandlers : _attributeHandlers.AsSpan(0, _attributeHandlers.Length - 1);

    public virtual void RegisterAction() { }

    public virtual void EnterFrame() { }

    public virtual bool CheckClientMainPlayerFindingPath() => false;

    /// <summary>The sub-state machine of the living units; nothing here.</summary>
    public virtual void ChangeState(GameKeyCommand command, AnimParam animParam, bool isCanEqual) { }

    public virtual void OnFreshToNextPath() { }

    public override void Reset()
    {
        m_IsMainPlayerSummon = false;
        m_faction = -1;
        FriendlyFaction = null;
        NeutralFaction = null;
        OpposingFaction = null;
        BoxScaleRatio = Vector3.One;
        BoxCfgScale = Vector3.One;
        ModelRadius = 0.5f;
        IsReadyDead = false;
        base.Reset();
        ReSetBorn();
        DieRelease();
    }

    /// <summary>
    /// Stops listening, dies (so a living entity runs its death release and tells the view once), empties the view
    /// callbacks, gives the avatar's bank back, drops the data and the model row, then the base release.
    /// </summary>
    public override void Release()
    {
        UnRegisterAttribute();
        EntityId = 0;
        M_IsAlive = false;
        EntityType = 0;
        ClearViewCallbacks();
        if (avatarDataCell is not null)
        {
            SoundManager.Instance.UnLoadBank(avatarDataCell.SoundBank);
        }

        m_playerData = null;
        modelDataCell = null;
        base.Release();
    }

    public override void OnFinalPosChange(Vector3 pos) { }

    public override void MoveByServer(Vector3 pos, bool isBornOrServerForce) => SetCurrentPos(pos);

    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn) => SetCurrentPos(pos);

    // Queries.

    public Vector3 GetBoxScale()
    {
        _boxScale = BoxScaleRatio * BoxCfgScale;
        return _boxScale;
    }

    /// <summary>The distance between shown and server position beyond which a unit is placed at once.</summary>
    public float GetForceSyncValue() => m_speed * 0.166f;

    /// <summary>
    /// A new reset request with a fade-in of 100 ms and speed 1, playing <paramref name="animName"/> when given; each
    /// caller gets its own, since requests are changed after they are handed out.
    /// </summary>
    public static AnimParam GetAnimParamByState(E_ULayerSubState state, string? animName)
    {
        var request = AnimParam.Create(animName ?? string.Empty, 1);
        request.SetFadeInTime(100);
        return request;
    }

    /// <summary>Plays an effect with this entity's avatar, or with its builder's when the builder is another entity.</summary>
    public void PlaySpecialEffect(FxParam request, string key)
    {
        var avatar = avatarDataCell;
        if (request.builderID != EntityId && GameManager.Instance.GetEntityAvatarById(request.builderID) is { } builderAvatar)
        {
            avatar = builderAvatar;
        }

        if (avatar is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "PlaySpecialEffect() id={0},type={1},avatarData=null", EntityId, EntityType));
            return;
        }
        ActionOnPlaySpecialEffects?.Invoke(request, key, avatar.EffectsPath);
    }

    public void HandleHurtNodeMsg(HurtData hurt, ulong builderId, ulong ownerId, int flutteringWordsId, E_StageType stageType) =>
        ActionOnHurtNodeMsg?.Invoke(hurt, builderId, ownerId, flutteringWordsId, stageType);

    public void HandleActionOnOffsetDataMsg(OffsetData offset, float duration, MoveLabel moveLabel, MoveType moveType, string key) =>
        ActionOnOffsetDataMsg?.Invoke(offset, duration, moveLabel, moveType, key);

    public void OnActionPlayCamera(int cameraEffectID, E_CameraEffectType effectType) =>
        GlobalEvent.OnCameraEvent.Invoke(CameraManager.Instance.GetCameraEventID(), cameraEffectID, effectType, Position());

    // Debug markers (positions, rotation points, skill moves, skill users and their calls, way-points) are not kept in
    // this client: scripts may still hand them in, and these calls then do nothing.

    public void AddPosGobCache(Vexa.Engine.SceneObject? marker) { }

    public void AddRotPointGobCache(Vexa.Engine.SceneObject? marker) { }

    public void AddSkillMoveGobCache(Vexa.Engine.SceneObject? marker) { }

    public void AddSkillUserGobCache(Vexa.Engine.SceneObject? marker) { }

    public void AddSkillUserRPCGobCache(Vexa.Engine.SceneObject? marker) { }

    public void AddWayPointsGobCache(Vexa.Engine.SceneObject? marker) { }

    // The path (see EntityWayPoints).

    public Queue<Vector3> FindPathPoints => WayPoints.FindPathPoints;

    public List<Vector3> serverV3WayPointsCache => WayPoints.serverV3WayPointsCache;

    public Vector3 nextMovePoint => WayPoints.nextMovePoint;

    /// <summary>A path is being followed.</summary>
    public bool Is_MainPlayer_FindingPath
    {
        get => WayPoints.m_FindPath;
        set => WayPoints.m_FindPath = value;
    }

    public Action<Vector3>? DoPathMove
    {
        get => WayPoints.DoPathMove;
        set => WayPoints.DoPathMove = value;
    }

    public Action<bool>? ActionOnPathMoveEnd
    {
        get => WayPoints.ActionOnPathMoveEnd;
        set => WayPoints.ActionOnPathMoveEnd = value;
    }

    public Action<bool>? OnFindPathCallBack
    {
        get => WayPoints.OnFindPathCallBack;
        set => WayPoints.OnFindPathCallBack = value;
    }

    public Action? OnFindPathIndexCallBack
    {
        get => WayPoints.OnFindPathIndexCallBack;
        set => WayPoints.OnFindPathIndexCallBack = value;
    }

    public void AddServerV3WayPointsCache(IEnumerable<Vector3> points) => WayPoints.AddServerV3WayPointsCache(points);

    public void ClearServerV3WayPoints() => WayPoints.ClearServerV3WayPoints();

    public void ContinuousEnterWaypointDataByIndex(int index) => WayPoints.ContinuousEnterWaypointDataByIndex(index);

    public void SetWayPointData(IEnumerable<Vector3> points, Action<bool>? action, Action? indexCallBack) =>
        WayPoints.SetWayPointData(points, action, indexCallBack);

    /// <summary>The view calls it with (true, true) at each arrival; the units with (false, false) to resume their target.</summary>
    public void ClientExecuteWayPoint(bool needInvokeNewPoint, bool isCBIndexPath) => WayPoints.ClientExecuteWayPoint(needInvokeNewPoint, isCBIndexPath);

    public bool InvokeNextPointTarget(bool needDequeueNewData) => WayPoints.InvokeNextPointTarget(needDequeueNewData);

    public void ClearFindPathPoints() => WayPoints.ClearFindPathPoints();

    public void Clear_FollowUp_Target() => WayPoints.Clear_FollowUp_Target();

    public void MainPlayer_Clear_FollowUp_Target() => WayPoints.MainPlayer_Clear_FollowUp_Target();

    public void Clear_Current_FollowUp_Target() => WayPoints.Clear_Current_FollowUp_Target();

    public void ResetToIdleState() => WayPoints.ResetToIdleState();

    public void BreakFindPath() => WayPoints.BreakFindPath();

    // Attribute handlers.

    /// <summary>
    /// "Position": without unit data, or for the main player outside a black hole, or while the entity may not move, the
    /// server position is only stored. In a black hole the movement the view consumes gathers the server's steps.
    /// Otherwise the entity follows it, the first one as its birth.
    /// </summary>
    public virtual void OnAOIPositionChange(string key, object? value)
    {
        // An announcement hands the stored bytes over; a call without them reads the store.
        var bytes = value as byte[] ?? AttrData?.GetProtoValue("Position");
        if (m_playerData is not { } data)
        {
            ServerSetPosition(bytes, false, false);
            return;
        }

        // The data parsed these bytes when it announced them; the entity takes that parse.
        var position = data.ParsedPosition(bytes) ?? (bytes is byte[] raw ? ProtoUtils.Deserialize(1050, raw) as ProtoMsg.Vector3 : null);
        var states = data.mixBattleStateType;
        isBattleState_BlackHole = (states & E_BattleStateType.BattleState_BlackHole) != 0;
        if (!isBattleState_BlackHole)
        {
            isFirstEnterBlachHole = false;
        }

        var forbidMove = (states & E_BattleStateType.BattleState_ForbidMove) != 0;
        if ((IsMainPlayer && !isBattleState_BlackHole) || forbidMove)
        {
            ServerSetPosition(position, false, false);
            return;
        }
        if (isBattleState_BlackHole && position is not null)
        {
            GatherBlackHoleStep(position.ToNumerics(), forbidMove, (states & E_BattleStateType.BattleState_ForbidDir) != 0);
        }

        ServerSetPosition(position, IsFirstPos, true);
        IsFirstPos = false;
    }

    /// <summary>"PathPoses": the server's whole path becomes the path cache, unless the entity simulates its movement.</summary>
    public virtual void OnAOIWaypointsChange(string key, object? value)
    {
        if (IsSimulateMove)
        {
            return;
        }

        if (AttrData?.GetProtoValue(key) is not byte[] bytes || ProtoUtils.Deserialize(ArrayVector3Cmd, bytes) is not ArrayVector3 path)
        {
            return;
        }

        WayPoints.AddServerV3WayPointsCache(path.ArrayVector3_.Select(point => point.ToNumerics()));
    }

    /// <summary>"CurrPathIndex": where along the cached path the entity is.</summary>
    public virtual void OnAOICurrPathIndexChange(string key, object? value) => WayPoints.OnCurrPathIndex(AttrData?.GetIntValue(key) ?? 0);

    /// <summary>
    /// "Rot" and "OfflineRot": a server angle in whole degrees. The view follows it when the entity has no unit data, is in
    /// a black hole, moves while it may not turn, or stands while it may turn (or this is its first rotation); never for
    /// the main player, whose first rotation is applied to the view at once.
    /// </summary>
    public virtual void OnAOIRotChange(string key, object? value)
    {
        var angle = AttrData?.GetIntValue(key) ?? 0;
        if (IsMainPlayer && IsFirstRot)
        {
            ClientSetRotation(angle, false, 0, false);
        }

        bool sync;
        if (m_playerData is not { } data)
        {
            sync = true;
        }
        else if (IsMainPlayer)
        {
            sync = false;
        }
        else
        {
            var states = data.mixBattleStateType;
            var forbidDir = (states & E_BattleStateType.BattleState_ForbidDir) != 0;
            if ((states & E_BattleStateType.BattleState_BlackHole) != 0)
            {
                sync = true;
            }
            else if (IsSimpleMovingState)
            {
                sync = forbidDir;
            }
            else
            {
                sync = !forbidDir || IsFirstRot;
            }
        }
        ServerSetRotation(angle, !IsFirstRot, sync, 0, false);
        IsFirstRot = false;
    }

    /// <summary>"TruthSpeed": hundredths of a unit per second; the main player's is kept between system rows 42 and 43.</summary>
    public virtual void OnAOITruthSpeedChange(string key, object? value)
    {
        var hundredths = AttrData?.GetLongValue(key) ?? 0;
        if (EntityId == GameManager.Instance.mainPlayerId)
        {
            var system = LocalDataManager.Instance;
            if (system.GetSystemDataCell(MinMainPlayerSpeedRow) is { } min && hundredths < min.Value)
            {
                hundredths = min.Value;
            }

            if (system.GetSystemDataCell(MaxMainPlayerSpeedRow) is { } max && hundredths > max.Value)
            {
                hundredths = max.Value;
            }
        }
        Speed = hundredths / 100f;
    }

    /// <summary>"Faction": the faction and its lists; players and monsters colour their name by it.</summary>
    public virtual void OnAOIFactionChange(string key, object? value)
    {
        if (m_playerData is not { } data)
        {
            return;
        }

        Faction = unchecked((int)(AttrData?.GetUIntValue(key) ?? 0));
        if (data.EntityType is not (E_EntityType.Player or E_EntityType.Monster or E_EntityType.Robot))
        {
            return;
        }

        if (!IsPvpFaction)
        {
            ActionSetNameOrgCor?.Invoke();
        }
        else if (IsMainPlayer)
        {
            ActionSetNameAndCor?.Invoke(m_Name, 1003);
        }
        else
        {
            ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnSetPvpFaction", [EntityId, m_faction]);
            ActionSetNameAndCor?.Invoke(m_Name, IsSameFaction ? 1003 : 1103);
        }
    }

    /// <summary>"MoveState": read only while the entity is in a black hole.</summary>
    public virtual void OnMoveStateChange(string key, object? value)
    {
        if (m_playerData is not { } data || (data.mixBattleStateType & E_BattleStateType.BattleState_BlackHole) == 0)
        {
            return;
        }

        MoveState = AttrData?.GetLongValue(key) ?? 0;
        ActionOnMoveStateChange?.Invoke();
    }

    private void GatherBlackHoleStep(Vector3 position, bool forbidMove, bool forbidDir)
    {
        var step = position - serverPosition;
        if (!isFirstEnterBlachHole)
        {
            isFirstEnterBlachHole = true;
            m_EntityServerFrameMoveDir = position - currentPos;
        }
        else
        {
            m_EntityServerFrameMoveDir += step;
        }
        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture,
            "[OnAOIPositionChange] [黑洞] 坐标同步: curPos: {0} ---> {1}, m_EntityServerFrameMoveDir: {2}  need MoveDir: {3},serverMovePos: {4} forbidMove: {5}, forbidDir: {6} ",
            currentPos, position, m_EntityServerFrameMoveDir, m_EntityMoveDir, step, forbidMove, forbidDir));
    }

    private void ClearViewCallbacks()
    {
        ActionOnBeAttackFlashColor = null;
        ActionOnHurtNodeMsg = null;
        ActionOnOffsetDataMsg = null;
        ActionOnPlaySpecialEffects = null;
        ActionOnStopSpecialEffects = null;
        CompoentShowAction = null;
        ActionOnPlayAudio = null;
        ActionOnPlayEventAudio = null;
        PauseAnimation = null;
        FreezModel = null;
        OnCharStateChange = null;
        ActionOnStackShowTypeChange = null;
        ActionOnTranslucentEffect = null;
        ActionOnCreateSimulateSummon = null;
        ActionOnTurnSimulateSummon = null;
        ShaderChange = null;
        ShaderChange2 = null;
        SetIdleAnimation = null;
        ActionOnStartTimeHidden = null;
        ActionOnStopTimeHidden = null;
        ActionOnStartHidden = null;
        ActionOnStopHidden = null;
        ActionOnUpdateBoxScale = null;
        ActionOnViewOffectY = null;
        ActionOnViewCreateFinish = null;
        ActionOnSyncBorthPos = null;
        ActionOnSwitchModel = null;
        ActionDie = null;
        ActionOnMoveStateChange = null;
        ActionSetNameAndCor = null;
        ActionSetNameOrgCor = null;
        SpeedChangeAction = null;
        ActionStopMoveTween = null;
        WayPoints.ActionOnPathMoveEnd = null;
        WayPoints.OnFindPathCallBack = null;
    }
}
