using System.Globalization;
using System.Numerics;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The living unit of a player. The main player's hero moves on the client: its position is worked out here, once,
/// through its <see cref="Body"/> (its joystick steps and every move its view makes), and its view only shows it; it
/// posts its position and facing to the scene server at most once per world step. Every hero takes server
/// corrections, which the main player's adopts only when the error is large.
/// </summary>
public sealed partial class HeroEntityBase : NPCEntityBase
{
    public const string ViewTemplate = "Roles/Template/Character_Model2";

    /// <summary>Set only while an extra test copy of the main player's view is made; such a copy is a plain hero view.</summary>
    public static bool g_testModel;
    private const float EqualitySquared = 1e-10f;

    // The shaders' copy of where the main player stands, renewed by each joystick step.
    private const string PlayerPositionGlobal = "_PlayerPos";

    public bool IsClientPrepareInter { get; set; }

    /// <summary>The hero's capsule in the world's physics, through which the main player's moves are worked out.</summary>
    public HeroBody Body { get; } = new();

    /// <summary>The connection moves are posted over: the game connection for the main player.</summary>
    public SocketBase? M_BattleSocket;

    /// <summary>The one outgoing move report, reused for every post.</summary>
    public readonly MoveMsg2 moveMsg2 = new();

    /// <summary>When this unit object was made; every move report it posts carries this stamp, also after pooling.</summary>
    public readonly DateTimeOffset dateTimeOffset = TimeUtils.Clock.GetUtcNow();

    private readonly ProtoMsg.Vector3 vector3 = new();

    private Vector3 m_toServerPos;

    /// <summary>A move post is due at the next world step.</summary>
    public bool m_PostTag;

    public int CreateJob;
    private Vector3 m_oldPos;
    private int m_oldServerRot;
    public bool IsRobot;
    private Vector3 tempDirction;
    public ulong SceneFlag;
    public int m_CurLevel;
    public long m_CurHp;
    public uint m_JobID;
    public GameKeyCommand curInterState = GameKeyCommand.None;

    public static readonly Vector3 NoneVector3 = new(-999, -999, -999);

    /// <summary>The extra copies of the hero's view that the GM panel placed.</summary>
    public readonly List<ViewObject> testModels = [];

    /// <summary>
    /// Places an extra copy of the hero's view at a position, standing still; only a hero with a model row gets one.
    /// The copy is not the hero's own view, so the view registry keeps the hero's view mapped.
    /// </summary>
    public void AddMainPlayerView(Transform? container, Vector3 position)
    {
        if (modelDataCell is null)
        {
            return;
        }

        g_testModel = true;
        try
        {
            if (ViewFactory.CreateViewByAddress(ViewTemplate, ViewTemplate, this, container, string.Empty, isMap: false, E_AssetType.Roles) is { } view)
            {
                if (view is IPlacedViewCopy copy)
                {
                    copy.OnForceMove(position);
                    copy.SetIsSyncPos(false);
                }

                testModels.Add(view);
            }
        }
        finally
        {
            g_testModel = false;
        }
    }

    /// <summary>Hides and forgets every extra copy of the hero's view; each lets go of the hero's callbacks first.</summary>
    public void ClearNpc()
    {
        foreach (var view in testModels)
        {
            view.ReleaseInFactory();
            view.SceneObject.SetActive(false);
        }

        testModels.Clear();
    }

    /// <summary>The current path target; <see cref="NoneVector3"/> for none.</summary>
    public Vector3 FindTarget = NoneVector3;

    public float MaxDistance = 0.1f;

    public override string TagFlag => string.Format(CultureInfo.InvariantCulture, "[{0}] [HeroEntityBase]", EntityId);

    public HeroEntityBase? NextFriend => m_nextMyControl as HeroEntityBase;

    public int TeamId => m_playerData?.teamId ?? 0;

    /// <summary>The world module when it exists.</summary>
    public static BusinessModule? Swm => ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule);

    public bool InBlackHole => m_playerData?.IsBattleState_BlackHole == true;

    public bool ForbidMove => m_playerData?.Is___ForbidMove == true;

    public bool ForbidDir => m_playerData?.Is___ForbidDir == true;

    /// <summary>Binds the hero to a player's data, makes its skill runtime and avatar, then asks for its view.</summary>
    public void Create(int index, VitalSignData data, Transform? container, Action<SceneObject?>? viewCallback)
    {
        Init(data.M_EntityID, data.EntityType);
        m_playerData = data;
        IsMainPlayer = data.isMainPlayer;
        IsNeedListenPathUpdate = true;
        m_entityBaseWalkSpeed = GameConfig.CLIENT_HERO_ANIM_BASE_WALK_SPEED;
        m_entityBaseRunSpeed = GameConfig.CLIENT_HERO_ANIM_BASE_RUN_SPEED;
        data.ActionOnBattleStateChange += BattleStateHandler;
        if (IsMainPlayer)
        {
            M_BattleSocket = NetworkManager.Instance.gameSocket;
        }

        m_data = data.viewEnityData;
        m_index = index;
        CreateSkillDispatcher(data, container);
        if (skillController is { } controller)
        {
            controller.ActionOnStartSkillStage += OnActionOnStartSkillStage;
        }

        m_JobID = AttrData?.GetUIntValue("Job") ?? 0;
        if (LocalDataManager.Instance.GetJobDataCell((int)m_JobID) is { } job)
        {
            defaultAvatarID = job.AvatarID;
            RefreshAvatarID(job.AvatarID, true);
        }

        Body.Size(HeroBody.DefaultHeight, HeroBody.RadiusFor(avatarDataCell, HeroBody.DefaultHeight));
        InitRegisterAttribute();
        ActionOnSyncBorthPos?.Invoke();
        ViewFactory.CreateViewAsync(ViewTemplate, this, container, viewCallback, string.Empty);
    }

    public override void Release()
    {
        if (skillController is { } controller)
        {
            controller.ActionOnStartSkillStage -= OnActionOnStartSkillStage;
        }

        if (m_playerData is { } data)
        {
            data.ActionOnBattleStateChange -= BattleStateHandler;
        }

        IsRobot = false;
        M_BattleSocket = null;
        base.Release();
    }

    // The hero sends its moves and counts its battle tag down in its own step.
    internal override bool StepsNothing => false;

    public override void EnterFrame()
    {
        base.EnterFrame();
        if (m_PostTag)
        {
            SendSyncMoveMsg();
            m_PostTag = false;
        }
        if (m_clientTag == E_ClentMainPlayerState.Battle && M_clientStateCountdown > 0)
        {
            M_clientStateCountdown -= SEC_PER_FRAME;
            if (M_clientStateCountdown <= 0)
            {
                if (UnitBattle.Service is { } battle)
                {
                    battle.TextRenderQueue = 0;
                }

                M_clientTag = E_ClentMainPlayerState.Normal;
            }
        }
    }

    public void OnActionOnStartSkillStage(SkillEntity skillEntity) => EnterClientBattle();

    /// <summary>A stage end reaches the unit's listeners, then keeps the hero in battle for 6 s more.</summary>
    public override void OnActionOnEndSkillStage(SkillEntity skillEntity, E_SkillExitType exitType)
    {
        base.OnActionOnEndSkillStage(skillEntity, exitType);
        EnterClientBattle();
    }

    private void EnterClientBattle()
    {
        M_clientTag = E_ClentMainPlayerState.Battle;
        M_clientStateCountdown = 6;
    }

    /// <summary>One joystick step of the main player toward the target.</summary>
    public void ClientSetMoveByFixFrame(Vector3 target, Vector3 direction)
    {
        var blackHole = InBlackHole;
        var forbidMove = ForbidMove;
        var forbidDir = ForbidDir;
        tempDirction = target - currentPos;
        if (!forbidMove)
        {
            if (!blackHole)
            {
                m_EntityMoveDir = tempDirction;
            }

            skillController?.OnClientMove();
            Shader.SetGlobalVector(PlayerPositionGlobal, new Vector4(currentPos, 0));
        }
        OnJoyStickMove(target);
        if (!IsForbidJoyStickDir && !forbidDir)
        {
            var oldYaw = m_clientViewAngle.Y;
            ClientSetRotationByDir(tempDirction, true, 0, false, false);
            if (Math.Abs((oldYaw - m_clientViewAngle.Y) % 360f) > GameConfig.C2S_MINI_SYNC_ANGLE)
            {
                m_PostTag = true;
            }
        }
        m_EntityJoyMoveDir = Vector3.Zero;
        m_EntityJoyMoveSendServerAngle = 0;
        if (blackHole)
        {
            m_EntityJoyMoveDir = direction;
            m_PostTag = true;
            m_EntityJoyMoveSendServerAngle = EntityAngles.ServerAngleOf(tempDirction);
        }
        tempDirction = Vector3.Zero;
        Is___JoySitckStop = forbidMove && forbidDir;
        SetMovmentState();
        if (!Is___JoySitckStop)
        {
            BreakFindPath();
        }
    }

    public void OnJoyStickMove(Vector3 target) => skillController?.OnClientJoyStickChange(target);

    /// <summary>
    /// The main player's own move of this step: the gathered step (or, in a black hole, the server's smoothed pull)
    /// through the body where the navigation mesh allows it; the reached position goes through the sync filter.
    /// Standing still it is filtered as it is, so that what other moves reached is posted too.
    /// </summary>
    protected override void StepClientMove()
    {
        // A view that does not take the entity's positions (one held in place) must not be walked either.
        if (!IsMainPlayer || ViewFactory.GetView(this) is IPlacedViewCopy { IsSyncPos: false })
        {
            return;
        }

        if (Is___JoySitckStop && !InBlackHole)
        {
            if (!Is___SkillJoyStick && !ForbidMove)
            {
                SetCollY_FilterSSPData(currentPos, false);
            }

            return;
        }

        if (ForbidMove)
        {
            return;
        }

        Vector3 motion;
        if (InBlackHole)
        {
            var pull = M_EntityServerFrameMoveDir;
            motion = M_EntitySmoothMoveV3.UpdateMoveData(pull).CurMoveData;
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, " [黑洞] [平滑] M_EntityServerFrameMoveDir: {0} ---> {1}  ", pull, motion));
            ClearServerFrameMoveDir();
        }
        else
        {
            motion = m_EntityMoveDir;
            m_EntityMoveDir = Vector3.Zero;
        }

        var at = currentPos;
        if (GameManager.Instance.IsPointOnNavMesh(at + motion))
        {
            at = Body.Move(at, motion, OwnView());
        }

        SetCollY_FilterSSPData(at, false);
    }

    /// <summary>
    /// Moves the hero by <paramref name="motion"/> through its body and takes the reached position, which the caller's
    /// view then shows; the listeners hear of it when <paramref name="notify"/> is set.
    /// </summary>
    public void MoveBody(Vector3 motion, bool notify)
    {
        var at = Body.Move(currentPos, motion, OwnView());
        SetCurrentPos(at.X, at.Y, at.Z, notify);
    }

    /// <summary>
    /// Places the hero at <paramref name="position"/> without collisions, as the server or its birth puts it; with
    /// <paramref name="onGround"/> its body stands it on the ground there. The listeners hear of it.
    /// </summary>
    public void PlaceBody(Vector3 position, bool onGround)
    {
        var at = onGround ? Body.OnGround(position) : position;
        SetCurrentPos(at.X, at.Y, at.Z, true);
    }

    // The hero's own view, whose colliders never block its body.
    private Transform? OwnView() => ViewFactory.GetView(this)?.SceneObject.Transform;

    // A main player whose view is still loading is placed by the world itself; the GM panel's copies of its view
    // listen to the same placements but never place it.
    private bool IsMainPlayerWithoutView() => IsMainPlayer && ViewFactory.GetView(this) is null;

    /// <summary>The position the hero reached; a move past the sync distance makes a post due.</summary>
    public void SetCollY_FilterSSPData(Vector3 position, bool isSkillMove)
    {
        SetCurrentPos(position.X, position.Y, position.Z, true);
        if (Vector3.Distance(position, m_toServerPos) > GameConfig.C2S_MINI_MOVE_SYNC_DISTANCE && !isSkillMove)
        {
            m_toServerPos = position;
            if (IsMainPlayer && !InBlackHole)
            {
                m_PostTag = true;
            }
        }
    }

    /// <summary>Posts the position and facing, unless nothing changed or both are forbidden; every post carries the time stamp taken when the hero was made.</summary>
    public void SendSyncMoveMsg()
    {
        var blackHole = InBlackHole;
        if (Vector3.DistanceSquared(currentPos, m_oldPos) < EqualitySquared && ClientRotToServerRot == m_oldServerRot && !blackHole)
        {
            if (Debuger.EnableLog)
            {
                Debuger.Log(TagFlag + " SendSyncMoveMsg no change ----- no SendSyncMoveMsg");
            }
            return;
        }
        var forbidMove = ForbidMove;
        var forbidDir = ForbidDir;
        if (forbidMove && forbidDir)
        {
            Debuger.Log(string.Format(CultureInfo.InvariantCulture, "{0} SendSyncMoveMsg isForbidPos={1},isForbidDir={2} ----- no SendSyncMoveMsg", TagFlag, true, true));
            return;
        }
        if (!forbidMove)
        {
            m_oldPos = currentPos;
        }

        // In a black hole the pull's angle is posted, so the facing last told to the server stays as it was.
        if (!forbidDir && !blackHole)
        {
            m_oldServerRot = ClientRotToServerRot;
        }

        var rot = blackHole ? m_EntityJoyMoveSendServerAngle : m_oldServerRot;
        ProtoUtils.CopyV3ToPbPos(vector3, m_oldPos);
        moveMsg2.IsStart = false;
        moveMsg2.Pos = vector3;
        moveMsg2.Rot = rot;
        moveMsg2.TimeStamp = dateTimeOffset.ToUnixTimeSeconds();
        M_BattleSocket?.SendRpcRequest(ServerType.ServerTypeScene, moveMsg2);
    }

    /// <summary>
    /// A server position: born positions are placed; a forced correction moves the main player (or a robot) only when
    /// the error reaches the force distance; other players run toward it.
    /// </summary>
    public override void MoveByServerNew(Vector3 pos, bool ServerForce, bool isBorn)
    {
        if (!(ServerForce && isBorn) && pos.X == currentPos.X && pos.Z == currentPos.Z)
        {
            return;
        }

        if (isBorn)
        {
            OnBornPosition(pos);
            if (ServerForce)
            {
                serverPosition = pos;
            }

            return;
        }
        if (!ServerForce)
        {
            return;
        }

        FollowServerPosition(pos);
        serverPosition = pos;
    }

    public override void MoveByServer(Vector3 pos, bool isBornOrForceSet)
    {
        if (!isBornOrForceSet && pos.X == currentPos.X && pos.Z == currentPos.Z)
        {
            return;
        }

        if (isBornOrForceSet)
        {
            OnBornPosition(pos);
            if (!IsPvpFaction && !IsMainPlayer && Swm is not null && GameManager.Instance.GetCurMapType() == SpaceType.SpaceArena)
            {
                VexaWorldModule.SendUnitMove(VexaWorldModule.SpaceArenaMove, EntityId, pos);
            }

            return;
        }
        FollowServerPosition(pos);
    }

    private void OnBornPosition(Vector3 pos)
    {
        m_EntityMoveDir = pos - currentPos;
        // The main player moves from its born place even before a view exists to place it there.
        if (IsMainPlayerWithoutView())
        {
            PlaceBody(pos, onGround: true);
        }

        ActionOnBirthPos?.Invoke(pos);
        if (Swm is not null && IsPvpFaction && !IsMainPlayer)
        {
            VexaWorldModule.SendUnitMove(VexaWorldModule.PvpPlayerMove, EntityId, pos);
        }
    }

    private void FollowServerPosition(Vector3 pos)
    {
        var distance = Vector2.Distance(new Vector2(pos.X, pos.Z), new Vector2(currentPos.X, currentPos.Z));
        if (IsMainPlayer || IsRobot)
        {
            if (distance >= GetForceSyncValue() && !InBlackHole)
            {
                m_EntityMoveDir = pos - currentPos;
                if (IsMainPlayerWithoutView())
                {
                    PlaceBody(pos, onGround: true);
                }

                DoForceMove?.Invoke(pos);
            }
            return;
        }
        if (InBlackHole)
        {
            if (TimeUtils.ServerNowStampMilli - MoveState >= 101 && M_eSubState == E_ULayerSubState.SingleMoving)
            {
                ChangeState(GameKeyCommand.Idle, GetAnimParamByState(E_ULayerSubState.Idle, null), false);
            }
        }
        else
        {
            ChangeState(GameKeyCommand.MoveCommand, GetAnimParamByState(E_ULayerSubState.SingleMoving, null), false);
        }
        DoThdPsnMove?.Invoke(pos);
    }

    public override void OnFinalPosChange(Vector3 pos)
    {
        if (Swm is not null)
        {
            if (IsMainPlayer)
            {
                VexaWorldModule.SendMainPlayerMove(pos);
            }
            else if (IsPvpFaction)
            {
                VexaWorldModule.SendUnitMove(VexaWorldModule.PvpPlayerMove, EntityId, pos);
            }
            else if (GameManager.Instance.GetCurMapType() == SpaceType.SpaceArena)
            {
                VexaWorldModule.SendUnitMove(VexaWorldModule.SpaceArenaMove, EntityId, pos);
            }
        }
        base.OnFinalPosChange(pos);
    }

    public override void OnAOIRotChange(string key, object? value)
    {
        base.OnAOIRotChange(key, value);
        if (IsMainPlayer && Swm is not null)
        {
            ModuleManager.Instance.SendMessage(ModuleDef.Name.VexaWorldModule, "OnMainPlayerRot", [m_ServerAngles]);
        }
    }

    /// <summary>A lifted ban on moving or turning resumes a held path request.</summary>
    public override void OnBattleStateChange(E_BattleStateType curState, E_BattleStateType newState)
    {
        base.OnBattleStateChange(curState, newState);
        if (curState == newState)
        {
            return;
        }

        const E_BattleStateType move = E_BattleStateType.BattleState_ForbidMove;
        const E_BattleStateType dir = E_BattleStateType.BattleState_ForbidDir;
        if ((curState | move) != (newState | move) && !ForbidMove)
        {
            ResumeRecordClientNaveFindPath();
        }

        if ((curState | dir) != (newState | dir) && !ForbidDir)
        {
            ResumeRecordClientNaveFindPath();
        }
    }

    // The skill runtime's presentation requests.

    public override void OnActionOnSkillPlayAnim(E_ULayerSubState state, AnimParam? animParam) => ForceSetState(state, animParam);

    public override void OnActionOnSkillAnimation(E_ULayerSubState state) => ForceSetState(state, null);

    public override void OnActionOnSkillPlayFx(FxParam fxParam)
    {
        var avatar = avatarDataCell;
        if (fxParam.builderID != EntityId && GameManager.Instance.GetEntityAvatarById(fxParam.builderID) is { } builderAvatar)
        {
            avatar = builderAvatar;
        }

        if (avatar is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnActionOnSkillPlayFx PlayerEnityId=>{1},avatarData=null", TagFlag, EntityId));
            return;
        }
        ActionOnPlaySpecialEffects?.Invoke(fxParam, string.Empty, avatar.EffectsPath);
    }

    public override void OnActionOnSkillStopFx(FxParam fxParam) => ActionOnStopSpecialEffects?.Invoke(fxParam, string.Empty);

    public override void OnActionOnBulletOffectY(float offsetY) => ActionOnViewOffectY?.Invoke(offsetY);

    public override void SkillViewSmooth(Vector3 endPos, float duration, MoveLabel moveLabel, MoveType moveType, string key, Action<bool>? done) =>
        DoSkillPathMove?.Invoke(endPos, duration, moveLabel, moveType, key, done);
}
