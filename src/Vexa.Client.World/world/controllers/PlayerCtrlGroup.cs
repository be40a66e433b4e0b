/*
 * Runs one player unit from its entity data to its release, for the main player and for others.
 * Create stores the data, hooks the hero's callbacks and then creates the hero; the template and
 * view callbacks later fill m_listCompoent with the overhead and aiming components. EnterFrame
 * steps those components, turns the input into a move target and only then steps the hero. Server
 * messages are passed on to the hero and do nothing while there is none. Death and revival arrive
 * by two routes, a bit in the battle state and a dead-state message, which share
 * OnBattleStateDead. Release takes the unit down, with the container last.
 */
using System.Globalization;
using System.Numerics;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.World;

/// <summary>
/// The controller of a player: wires its hero, overhead components and per-entity messages; for the main player it
/// also takes the skill and cooldown messages, builds the skill aim indicator and the skill component, turns the move
/// keys into one camera-relative step per world step, keeps the chat-bubble timer, and owns path finding and
/// interaction.
/// </summary>
public sealed partial class PlayerCtrlGroup : LivingUnitCtrlGroup
{
    /// <summary>
    /// Seconds the chat-bubble timer is set to when movement starts and again when it stops.
    /// </summary>
    private const float ChatTime = 5f;

    private HeroEntityBase? m_CurrentCtrledVitBase;
    private ISkillInput? g_SkillComponent;
    /// <summary>
    /// True while no movement is in progress. ClientDoMove compares it with the current input, so
    /// the start and stop work runs once per movement and not on every step.
    /// </summary>
    private bool moveLen_____IsZero = true;
    /// <summary>
    /// None means no path finding is under way; OnDeadDisPlay and Release put it back to None.
    /// </summary>
    public E_FindPathType cur_FindPathType;

    /// <summary>The tag of the skill the player last pressed; a new press clears it.</summary>
    public string M_UserSkillTag = string.Empty;
    private float m_MainPlayerChangeMoveForceChatTime;

    public PlayerCtrlGroup() => LOG_TAG = "PlayerCtrlGroup";

    /// <summary>The live camera's yaw in degrees; the camera service sets where it is read.</summary>
    public static Func<float> CameraYaw { get; set; } = () => CameraManager.Instance.GetPlayerCameraAnglesY().Y;

    public Transform? CurCtrlPlayerFxRoot { get; set; }

    /// <summary>
    /// Reads 0 while there is no hero, that is before Create and after Release.
    /// </summary>
    public ulong currentCtrlNttId => m_CurrentCtrledVitBase?.EntityId ?? 0;

    public override AOIEntityObject? M_Curr => m_CurrentCtrledVitBase;

    public HeroEntityBase? Hero => m_CurrentCtrledVitBase;

    public bool IsPlayingSkill => m_CurrentCtrledVitBase?.skillController?.HasRunningSkill() ?? false;

    public E_FindPathType Cur_FindPathType => cur_FindPathType;

    public bool Is_FindPathing => cur_FindPathType != E_FindPathType.None;

    public ISkillInput? SkillComponent => g_SkillComponent;

    /// <summary>
    /// False as well when m_data is null, which is the case when Create was given data that is no
    /// VitalSignData.
    /// </summary>
    private bool IsMainPlayer => m_data?.isMainPlayer == true;

    /// <summary>The chat-bubble timer: starting it hides the bubble, running out while standing shows it again.</summary>
    public float M_MainPlayerChangeMoveForceChatTime
    {
        get => m_MainPlayerChangeMoveForceChatTime;
        set
        {
            // The old value decides whether the timer is starting, so the field is assigned last.
            // Going from 0 to 5 hides the bubble; writing 5 while 3 seconds are left raises no
            // event.
            if (value > 0 && m_MainPlayerChangeMoveForceChatTime <= 0)
            {
                GlobalEvent.OnChatHudShowEvent.Invoke(false);
            }
            else if (m_data is { M_is_JoySitckMoving: false } && value <= 0)
            {
                GlobalEvent.OnChatHudShowEvent.Invoke(true);
            }

            m_MainPlayerChangeMoveForceChatTime = value;
        }
    }

    public override void Create(EntityBaseData data, Vector3 bornPos)
    {
        // Set before base.Create because CreateMContainer names the container after this tag.
        LOG_TAG = string.Format(CultureInfo.InvariantCulture, "[PlayerCtrlGroup_{0}]", data.M_EntityID);
        m_data = data as VitalSignData;
        if (m_data is { } unitData)
        {
            unitData.myOwnerNttGroup = this;
        }

        // Subscribed on the data itself, before its kind is checked, so Release unsubscribes
        // through entityBaseData and not through m_data.
        data.ActionOnBattleStateChange += OnBattleStateChange;
        base.Create(data, bornPos);
        var hero = EntityFactory.InstanceEntity<HeroEntityBase>();
        m_CurrentCtrledVitBase = hero;
        if (m_data is not { } vital)
        {
            return;
        }

        vital.myOwnerNtt = hero;
        // The callbacks are attached before hero.Create, so one that is raised during creation
        // already finds its handler.
        hero.ActionOnViewCreateFinish += OnActionOnViewCreateFinifh;
        hero.ActionOnSyncBorthPos += SyncBornPos;
        hero.CompoentShowAction = OnCompoentShowAction;
        if (IsMainPlayer)
        {
            RegisterMainPlayerMessages();
        }

        hero.Create(0, vital, m_container?.Transform, OnTemplateCreateFinifh);
        if (IsMainPlayer && hero.skillDispatcher?.skillUnitController is { } slots)
        {
            // Removing before adding keeps a single subscription, even if this handler was already
            // attached; twice would refresh the skills twice.
            slots.ActionOnRefreshAllSkill -= UpdatePlayerSkill;
            slots.ActionOnRefreshAllSkill += UpdatePlayerSkill;
            // Hands over the skill notice the battle service already holds. It comes after the
            // subscription, so a refresh raised by it reaches UpdatePlayerSkill.
            if (UnitBattle.Service?.allSkillNotice is { } notice)
            {
                hero.OnAllSkillNotice(notice);
            }
        }
    }

    public override void CreateMContainer(EntityBaseData data) => m_container = NewContainer(LOG_TAG, (data as VitalSignData)?.isMainPlayer == true);

    public override bool CheckCanSkillBtn(SkillContainer container)
    {
        if (container.CheckCanUse())
        {
            return true;
        }

        Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} 检查是否可以使用技能 skillid={1},IsCanUserSkill=false", LOG_TAG, container.CurSkillId));
        return false;
    }

    /// <summary>The server places the hero (a forced placement, a revival); a position that is not finite is refused with a warning.</summary>
    public override void ForceSyncPos(Vector3 position)
    {
        // A position that is no number would put the hero, its view and the camera nowhere.
        if (!(float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z)))
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} server position ({1}, {2}, {3}) is not finite: ignored",
                LOG_TAG, position.X, position.Y, position.Z));
            return;
        }

        m_CurrentCtrledVitBase?.MoveByServerNew(position, true, false);
    }

    /// <summary>
    /// Differs from ForceSyncPos in the last argument, which is true for the birth position and
    /// false for later placements.
    /// </summary>
    public override void SyncBornPos(Vector3 position) => m_CurrentCtrledVitBase?.MoveByServerNew(position, true, true);

    public override void ForceSyncRot(int angle) => m_CurrentCtrledVitBase?.ServerSetRotation(angle, false, true, 0, false);

    public override void OnTemplateCreateFinifh(SceneObject? template)
    {
        // Given to hero.Create as its callback. Components added to m_listCompoent here are
        // stepped by EnterFrame and released by Release, so they need no other bookkeeping.
        base.OnTemplateCreateFinifh(template);
        if (m_CurrentCtrledVitBase is not { } hero)
        {
            return;
        }

        var pendant = new UnitPendant(this);
        m_listCompoent.Add(pendant);
        hero.ActionOnMainPlayerHurt = pendant.OnActionMainPlayerHurt;
        // Target checks have two listeners, the pendant here and the indicator below, so both must
        // be added with += and not assigned.
        hero.ActionOnCheckTarget += pendant.OnActionOnCheckTarget;
        hero.ActionSetNameAndCor = pendant.OnActionSetNameAndCor;
        hero.ActionSetNameOrgCor = pendant.OnActionSetNameOrgCor;
        ActionPlayMvpAnim += pendant.SetMvpAnimShow;
        var indicator = new CheckIndicator(this);
        m_listCompoent.Add(indicator);
        hero.ActionOnCheckTarget += indicator.OnActionOnCheckTarget;
        // Missing data counts as alive, since null is not equal to true.
        hero.M_IsAlive = m_data?.IsDead != true;
        // A main player that arrives already dead has no change of the dead bit for
        // OnBattleStateChange to report, so the event is raised here.
        if (IsMainPlayer && !hero.M_IsAlive)
        {
            GlobalEvent.onMainPlayerDie.Invoke(true);
        }
    }

    public override void OnActionOnViewCreateFinifh()
    {
        if (IsMainPlayer)
        {
            // Only the main player aims. The delegates below route the skill buttons' press, drag,
            // release and cancel to this indicator; for other players this method leaves them
            // unset.
            var aim = new SkillIndicator(this);
            m_listCompoent.Add(aim);
            SkillPointerDownActions = aim.OnPointerDown;
            SkillDirChangeActions = aim.OnSkillDirChange;
            SkillPointerUpActions = aim.OnPointerUp;
            SkillEndDragActions = aim.OnEndDrag;
            SkillnCancelActions = aim.OnCancel;
            if (m_data is { } data)
            {
                data.ActionOnBattleStateDead += aim.OnDeadDisPlay;
            }
        }
        base.OnActionOnViewCreateFinifh();
        // A hero marked dead before its view was finished gets its death state set again, now that
        // there is a view to show it.
        if (m_CurrentCtrledVitBase is { M_IsAlive: false })
        {
            OnBattleStateDead();
        }
    }

    /// <summary>The first refresh makes the skill component; later ones rebind its buttons.</summary>
    public void UpdatePlayerSkill()
    {
        // The field tells the first refresh from later ones. Init covers the first one, which is
        // why that path returns without calling the refresh method.
        if (g_SkillComponent is null)
        {
            g_SkillComponent = CombatInputHooks.CreateSkillInput();
            // When the hook supplies no component the field stays null, so the next refresh tries
            // again.
            if (g_SkillComponent is null)
            {
                return;
            }

            g_SkillComponent.Init(this, null);
            if (m_data is { } data)
            {
                // Paired with the removal in Release; a change to this handler must be made in
                // both places.
                data.ActionOnBattleStateDead += g_SkillComponent.OnDeadDisPlay;
            }

            return;
        }
        g_SkillComponent.OnActionOnRefreshAllSkill();
    }

    public override void EnterFrame(int frameIndex)
    {
        foreach (var component in m_listCompoent)
        {
            component.EnterFrame(frameIndex);
        }

        g_SkillComponent?.EnterFrame(frameIndex);
        // Must come before the hero's EnterFrame, so that the target computed from this step's
        // input is the one the hero moves by in the same step.
        ClientDoMove();
        m_CurrentCtrledVitBase?.EnterFrame();
        StepFollowing(frameIndex);
        // The countdown pauses during movement and runs only for the main player. After a stop it
        // takes ChatTime / SEC_PER_FRAME steps to run out.
        if (IsMainPlayer && m_data is { M_is_JoySitckMoving: false } && M_MainPlayerChangeMoveForceChatTime > 0)
        {
            // Goes through the property, since it is the setter that shows the bubble when zero is
            // reached. The check above ends the countdown there, so the event is not repeated each
            // step.
            M_MainPlayerChangeMoveForceChatTime -= NPCEntityBase.SEC_PER_FRAME;
        }

        StepMainRoleTriggers(frameIndex);
    }

    /// <summary>Turns the move keys into one step relative to the camera; without input it settles the stop once.</summary>
    public void ClientDoMove()
    {
        if (m_CurrentCtrledVitBase is not { } hero)
        {
            return;
        }

        // Works on a copy: the input keeps its own frame and is turned afresh each step, so
        // turning the camera with a key held bends the path.
        MoveDirection = M_InputMoveDirection;
        var length = MoveDirection.Length();
        if (length > 0)
        {
            // Degrees become radians, then the input is turned about the vertical axis. With a yaw
            // of 90, input (0, 0, 1) becomes (1, 0, 0).
            MoveDirection = Vector3.Transform(MoveDirection, Quaternion.CreateFromAxisAngle(Vector3.UnitY, CameraYaw() * MathF.PI / 180f));
            // First step of a movement: mark the unit as moving and start the timer, which hides
            // the bubble.
            if (moveLen_____IsZero)
            {
                if (m_data is { } data)
                {
                    data.M_is_JoySitckMoving = true;
                }

                moveLen_____IsZero = false;
                M_MainPlayerChangeMoveForceChatTime = ChatTime;
            }
            var moveLength = MoveDirection.Length();
            // Normalised so that a diagonal is no faster than a straight line: (1, 0, 1) becomes
            // about (0.71, 0, 0.71). A length too small to divide by gives a zero direction, and
            // the target is then the hero's own position.
            var direction = moveLength > 0.00001f ? MoveDirection / moveLength : Vector3.Zero;
            // One step covers a thirtieth of the speed: at speed 6 the target lies 0.2 ahead. The
            // divisor must match the rate at which EnterFrame is called, or the hero moves at the
            // wrong pace.
            var target = hero.Position() + direction * hero.Speed / 30f;
            hero.ClientSetMoveByFixFrame(target, direction);
            return;
        }
        // Already settled, so idle steps end here and do not restart the timer.
        if (moveLen_____IsZero)
        {
            return;
        }

        // The moving flag is cleared first, because the countdown in EnterFrame waits for it. The
        // timer then starts from the full ChatTime, keeping the bubble hidden for that long after
        // the stop.
        StopTouchJoyStick(true);
        moveLen_____IsZero = true;
        M_MainPlayerChangeMoveForceChatTime = ChatTime;
        hero.OnJoyStickMove(Vector3.Zero);
    }

    public void InputVKey(int vkey, float value) => DoVKey_Move(vkey, value);

    public void ClientGroupMoveTo(Vector3 target, Vector3 direction) => m_CurrentCtrledVitBase?.ClientSetMoveByFixFrame(target, direction);

    public void ClientGroupSync() => m_CurrentCtrledVitBase?.EnterFrame();

    /// <summary>
    /// True while the timer runs, which is the span for which its setter has announced the bubble
    /// as hidden.
    /// </summary>
    public override bool GetChatShow() => M_MainPlayerChangeMoveForceChatTime > 0;

    /// <summary>
    /// Returns its argument unchanged. Passing false marks the unit as moving but leaves the hero's
    /// stop flag as it was.
    /// </summary>
    public bool StopTouchJoyStick(bool needStop)
    {
        if (m_data is { } data)
        {
            data.M_is_JoySitckMoving = !needStop;
        }

        if (needStop && m_CurrentCtrledVitBase is { } hero)
        {
            hero.Is___JoySitckStop = true;
        }

        return needStop;
    }

    public SkillDispatcher? GetSkillDispather() => m_CurrentCtrledVitBase?.skillDispatcher;

    public void ChanageJob(uint jobId) => m_CurrentCtrledVitBase?.JobChange(jobId);

    public void OnAllSkillNotice(AllSkillNotice notice) => m_CurrentCtrledVitBase?.OnAllSkillNotice(notice);

    public void OnSwitchSkillPosRet(SwitchSkillPosRet message) => m_CurrentCtrledVitBase?.OnSwitchSkillPosRet(message);

    public void OnSwitchTalentRet(SwitchTalentRet message) => m_CurrentCtrledVitBase?.OnSwitchTalentRet(message);

    /// <summary>An effect-creation reply: a follow-role effect holder joins the hero's scene effects.</summary>
    public void OnFxCreateRet(MessageHandleData data) => Hero?.AddFxTriggerForPersion(EnumEnityListKey.Env_EntityFx, CurCtrlPlayerFxRoot);

    /// <summary>A copy of the hero's view where the hero stands, for the GM panel.</summary>
    public void AddPlayerView()
    {
        if (Hero is { } hero)
        {
            hero.AddMainPlayerView(m_container?.Transform, hero.Position());
        }
    }

    /// <summary>A copy of the hero's view at a position, for the GM panel.</summary>
    public void AddPlayerViewNew(Vector3 position) => Hero?.AddMainPlayerView(m_container?.Transform, position);

    public void ClearPlayerView() => Hero?.ClearNpc();

    public void OnPreSkillUseInputRet(MessageHandleData data)
    {
        // A payload of another type is dropped silently, as in the two cooldown handlers below.
        if (data.data is PreSkillUseInputRet reply)
        {
            m_CurrentCtrledVitBase?.OnPreSkillUseInputRet(reply);
        }
    }

    public void OnSO_CDDatas(MessageHandleData data)
    {
        if (data.data is SO_CDDatas cds)
        {
            m_CurrentCtrledVitBase?.OnAllSkillCDNotice(cds.CDList);
        }
    }

    public void OnRoleAllCDListNtf(MessageHandleData data)
    {
        if (data.data is RoleAllCDListNtf cds)
        {
            m_CurrentCtrledVitBase?.OnRoleAllCDListNtf(cds.List);
        }
    }

    // Death and revival.

    /// <summary>The dead bit changed: revival shows at once; another player's death too; the main player hears the event.</summary>
    public void OnBattleStateChange(E_BattleStateType oldSet, E_BattleStateType newSet)
    {
        const E_BattleStateType dead = E_BattleStateType.BattleState_Dead;
        // Only the dead bit is compared, so a change in other state bits, with the unit dead
        // before and after, is ignored.
        if ((oldSet & dead) == (newSet & dead))
        {
            return;
        }

        if ((newSet & dead) == 0)
        {
            OnReliveDisplay();
        }
        else if (!IsMainPlayer)
        {
            OnBattleStateDead();
        }

        if (IsMainPlayer)
        {
            GlobalEvent.onMainPlayerDie.Invoke((newSet & dead) != 0);
        }
    }

    /// <summary>
    /// Reached from the state bit, the dead-state message and the finished view, so it may run more
    /// than once for one death; it sets the same values each time.
    /// </summary>
    public void OnBattleStateDead()
    {
        if (m_CurrentCtrledVitBase is not { } hero)
        {
            return;
        }

        hero.SetSubState(E_ULayerSubState.Deading, AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Deading, null), null);
        hero.M_EntityMoveDir = Vector3.Zero;
        hero.M_IsAlive = false;
    }

    public void OnReliveDisplay()
    {
        if (m_CurrentCtrledVitBase is not { } hero)
        {
            return;
        }

        hero.M_IsAlive = true;
        hero.ReliveDisplay();
    }

    /// <summary>
    /// The fuller death handling, used for the dead-state message: it drops the searched targets
    /// and ends path finding besides setting the hero's death state.
    /// </summary>
    public void OnDeadDisPlay()
    {
        UnitBattle.Service?.ClearSerarchTargets();
        OnBattleStateDead();
        cur_FindPathType = E_FindPathType.None;
    }

    public override void Release()
    {
        // Runs first, while m_data still tells whether this is the main player and the handlers
        // were registered.
        if (IsMainPlayer)
        {
            UnregisterMainPlayerMessages();
        }

        cur_FindPathType = E_FindPathType.None;
        DestroyMainRoleTrigger();
        if (entityBaseData is { } data)
        {
            data.ActionOnBattleStateChange -= OnBattleStateChange;
        }

        foreach (var component in m_listCompoent)
        {
            component.Release();
        }

        m_listCompoent.Clear();
        if (g_SkillComponent is { } input)
        {
            if (m_data is { } unitData)
            {
                // Detached before the component is released, so a later death cannot call into a
                // released component.
                unitData.ActionOnBattleStateDead -= input.OnDeadDisPlay;
            }

            input.Release();
        }
        g_SkillComponent = null;
        if (m_CurrentCtrledVitBase is { } hero)
        {
            EntityFactory.ReleaseEntity(hero);
        }

        // Cleared once the hero is back with the factory; the forwarding methods test for null and
        // so do nothing from here on.
        m_CurrentCtrledVitBase = null;
        base.Release();
        // Comes after the hero's release, because the hero was created with this container's
        // transform.
        DestroyContainer();
    }

    // RPC handlers.

    public override void OnSkillUseRet(MessageHandleData data)
    {
        base.OnSkillUseRet(data);
        if (data.data is SkillUseRet reply)
        {
            BattleCastRecord.Note(reply);
        }
    }

    /// <summary>Death or revival of the controlled hero; a message for another entity is ignored.</summary>
    public override void OnChangeDeadState(MessageHandleData data)
    {
        if (data.data is not ChangeDeadState change)
        {
            Debuger.LogWarning("OpenWaitToBornWindow  OnChangeDeadState change is null");
            return;
        }

        // The id must match the controlled hero's.
        if (m_CurrentCtrledVitBase is not { } hero || data.enityId != hero.EntityId)
        {
            return;
        }

        hero.M_IsAlive = !change.State;
        if (change.State)
        {
            OnDeadDisPlay();
            return;
        }
        // The hero is placed before the revival is handled, so that it revives at the new
        // position. A message without a position counts as the origin.
        ForceSyncPos(change.Pos?.ToNumerics() ?? Vector3.Zero);
        HandleOnRevive();
    }

    /// <summary>The cooldown reaches the hero; the main player's partner skills announce theirs.</summary>
    public override void OnCDUpdateNotice(MessageHandleData data)
    {
        if (data.data is not CDUpdateNotice notice)
        {
            return;
        }

        // The hero takes the notice for every player; the partner event below is for the main
        // player only and needs CDInfo.
        m_CurrentCtrledVitBase?.OnCDUpdateNotice(notice);
        if (!IsMainPlayer || notice.CDInfo is not { } info)
        {
            return;
        }

        // A skill without a configuration fails the pattern, so no event is raised for it.
        if (LocalDataManager.Instance.GetSkillConfig(info.BattleSkillID) is { SkillTag: SkillTag.PetSkill })
        {
            GlobalEvent.OnPartnerCDUpdateNotice.Invoke(info.BattleSkillID);
        }
    }

    /// <summary>
    /// Called from Create before the hero is created. Each handler added here needs its counterpart
    /// in UnregisterMainPlayerMessages, with the same id, method and owner, or it would outlive
    /// this controller.
    /// </summary>
    private void RegisterMainPlayerMessages()
    {
        var network = NetworkManager.Instance;
        network.OnDirectMessage(MsgIDEnum.PreSkillUseInputRetID, OnPreSkillUseInputRet, this);
        network.OnDirectMessage(MsgIDEnum.SO_CDDatasID, OnSO_CDDatas, this);
        network.OnDirectMessage(MsgIDEnum.RoleAllCDListNtfID, OnRoleAllCDListNtf, this);
        GlobalEvent.OnAllSkillNoticeEvent.AddListener(OnAllSkillNotice);
        GlobalEvent.OnSwitchSkillPosRetEvent.AddListener(OnSwitchSkillPosRet);
        GlobalEvent.OnSwitchTalentRetEvent.AddListener(OnSwitchTalentRet);
    }

    private void UnregisterMainPlayerMessages()
    {
        var network = NetworkManager.Instance;
        network.OffDirectMessage(MsgIDEnum.PreSkillUseInputRetID, OnPreSkillUseInputRet, this);
        network.OffDirectMessage(MsgIDEnum.SO_CDDatasID, OnSO_CDDatas, this);
        network.OffDirectMessage(MsgIDEnum.RoleAllCDListNtfID, OnRoleAllCDListNtf, this);
        GlobalEvent.OnAllSkillNoticeEvent.RemoveListener(OnAllSkillNotice);
        GlobalEvent.OnSwitchSkillPosRetEvent.RemoveListener(OnSwitchSkillPosRet);
        GlobalEvent.OnSwitchTalentRetEvent.RemoveListener(OnSwitchTalentRet);
    }
}
