/*
 * Handles the skill buttons of one unit: Init binds the unit and makes a button per skill slot,
 * and the button callbacks then drive the presses. A press records the button, the skill and its
 * wheel config; direction changes steer the host's indicator and, for a charge, the caster; a
 * release, drag end or cancel sends or drops the request and forgets the press. Requests pass
 * through SendUserSkillReq to UseSkill, which needs the button still recorded, so sending has to
 * come before ReleaseSkillBtnData. EnterFrame runs the indicator delay. The message records are
 * reused between sends until Release drops them.
 */
using System.Globalization;
using System.Numerics;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using SkillEditor;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Skills;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Game.Skill;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.UI;

/// <summary>
/// Turns the main player's presses on the skill buttons into skill use requests: when a request goes (on press, on
/// release, repeatedly while held), which direction, aim point and lock target it carries, when the ground indicator
/// shows, which aim-turn messages go out while a charge skill is aimed, and which tip a refused cast shows.
/// </summary>
public sealed class SkillComponent : ISkillInput
{
    /// <summary>Seconds between the press of an aimed skill and its ground indicator; a quicker tap never shows it.</summary>
    public const float IndicatorDelay = 0.067f;

    /// <summary>
    /// Key of the node that carries the lock target's entity id, as TargetNode fills it; InputRota
    /// carries whole degrees and InputCoord a serialized point.
    /// </summary>
    public const string InputTarget = "InputTarget";
    public const string InputRota = "InputRota";
    public const string InputCoord = "InputCoord";
    public const string TouchUseSkillEvent = "touch_use_skill_event";
    /// <summary>
    /// Stands for no extra value: presses, long-press repeats and drag ends pass it, while a
    /// pointer release passes the button's own number cut to an int.
    /// </summary>
    public const int NoExtraValue = -999;
    public const string SkillButtonTemplate = "UI/VexaWorld/Template/SkillBtn";

    /// <summary>
    /// Square of about 0.00001, compared with a squared length so that IsZero needs no square root;
    /// Normalized applies the same limit to the plain length.
    /// </summary>
    private const float ZeroSquared = 9.9999994e-11f;
    /// <summary>
    /// 180/π rounded to single precision, a hair above the double value. The direction (0, 0, 1)
    /// comes to about 90.000001, which the truncation in AngleOf turns into 90.
    /// </summary>
    private const double DegreesPerRadian = 57.295780181884766;

    public string LOG_TAG = "[SkillComponent]";
    /// <summary>
    /// The unit whose slots, state and skill controller are used, while m_hostEntityCtrl receives
    /// the indicator callbacks; Init makes both the same when it is given no host.
    /// </summary>
    public EntityCtrlBase? m_entityCtrl;
    public NPCEntityBase? m_NPCEntityBase;
    public EntityCtrlBase? m_hostEntityCtrl;
    public NPCEntityBase? m_hostNPCEntityBase;
    public int layerMask;
    /// <summary>
    /// The held button, null between presses. The direction, release and drag-end callbacks return
    /// at once while it is null.
    /// </summary>
    public UniversalButton? m_currentSkillBtn;
    /// <summary>
    /// Set together with m_isIndicator for a GatherWheelCast press; a WheelCast press sets
    /// m_isIndicator alone, and other cast methods set neither.
    /// </summary>
    public bool isEnergyIndicator;
    public bool m_isIndicator;
    /// <summary>
    /// Seconds left before the indicator shows. Zero or less means that no countdown runs, so
    /// EnterFrame raises the host's action once per press.
    /// </summary>
    public float m_MainPlayerDownSkillBtnTime;
    public SkillInfo? curSkillInfo;
    /// <summary>
    /// Looked up from curSkillInfo by SetCurSkillInfo, so the two change together; null while no
    /// skill is held or no skill controller exists.
    /// </summary>
    public SkillWheelInfo? curSkillCfg;
    public Vector3 M_UserSkillStartAngleDir;
    public SelectType TargetSelect = SelectType.Enemy;
    public ProtoMsg.Vector3? skillMoveMsg = new();
    public RawMsg? rawMsg = new();
    public MoveMsg2? ProtpMoveMsg2 = new();
    public ProtoMsg.Vector3? protoVector3 = new();

    /// <summary>When this input was made; every aim-turn message it sends carries this stamp.</summary>
    public readonly DateTimeOffset dateTimeOffset = SGF.Time.TimeUtils.Clock.GetUtcNow();

    private readonly List<AOIEntityObject> _found = [];
    /// <summary>
    /// Built from this instance's hash code in the constructor, so Init and Release address the
    /// listeners under the same tag.
    /// </summary>
    private readonly string _listenerTag;

    public SkillComponent() => _listenerTag = GetHashCode().ToString(CultureInfo.InvariantCulture);

    private VitalSignData? Data => m_entityCtrl?.EntityData as VitalSignData;

    private SkillController? Skills => m_NPCEntityBase?.skillController;

    private bool IsMainPlayer => Data?.isMainPlayer == true;

    /// <summary>An angle in whole degrees of atan2(z, x), truncated toward zero.</summary>
    public static int AngleOf(Vector3 direction) => (int)(Math.Atan2(direction.Z, direction.X) * DegreesPerRadian);

    public static bool IsZero(Vector3 direction) => direction.LengthSquared() < ZeroSquared;

    /// <summary>
    /// Returns the zero vector for a length of 0.00001 or less, since dividing a zero vector by its
    /// length would yield NaN components.
    /// </summary>
    public static Vector3 Normalized(Vector3 direction)
    {
        float length = direction.Length();
        return length > 1e-5f ? direction / length : Vector3.Zero;
    }

    /// <summary>A direction relative to the screen turned into the world by the player camera's yaw.</summary>
    public static Vector3 ToWorld(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, PlayerCtrlGroup.CameraYaw() * MathF.PI / 180f));

    /// <summary>A world direction as the screen sees it: the turn <see cref="ToWorld"/> undoes.</summary>
    public static Vector3 ToScreen(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -PlayerCtrlGroup.CameraYaw() * MathF.PI / 180f));

    /// <summary>
    /// Can run again for the same unit: Reset clears the old press first, and the main player's
    /// listeners are taken off before they are added, so a repeat does not register them twice.
    /// Without entity data only the two controllers are set.
    /// </summary>
    public void Init(EntityCtrlBase controller, EntityCtrlBase? host)
    {
        m_entityCtrl = controller;
        m_hostEntityCtrl = host ?? controller;
        if (controller.EntityData is not { } data)
        {
            return;
        }
        LOG_TAG = string.Format(CultureInfo.InvariantCulture, "[SkillComponent_{0}_{1}]", data.EntityType, data.M_EntityID);
        m_NPCEntityBase = controller.M_Curr as NPCEntityBase;
        m_hostNPCEntityBase = m_hostEntityCtrl.M_Curr as NPCEntityBase;
        Reset();
        // The refresh works on GameInput's buttons, so while there is no instance it is left to
        // GameInputFinishAction.
        if (GameInput.Instance is not null)
        {
            OnActionOnRefreshAllSkill();
        }
        else
        {
            GameInput.GameInputFinishAction += OnActionOnRefreshAllSkill;
        }
        // Other units stop here: touch casts and the release on a state change are wired for the
        // main player alone, and layerMask keeps its default 0.
        if (!IsMainPlayer)
        {
            return;
        }
        layerMask = LayerMask.GetMask("Ground");
        data.UnRegAllTagChangeListeners(_listenerTag);
        data.RegChangeListener(TouchUseSkillEvent, OnTouchUseSkill, _listenerTag);
        data.UnRegisterAttribute("State", OnAOIStateChange);
        data.RegisterAttribute("State", OnAOIStateChange);
    }

    /// <summary>Makes or rebinds one skill button per skill slot of the unit.</summary>
    public void OnActionOnRefreshAllSkill()
    {
        GameInput.ResetSkill();
        if (m_NPCEntityBase?.GetSkillContainerDic() is not { } slots || m_entityCtrl is not { } controller)
        {
            return;
        }
        foreach (var (position, slot) in slots)
        {
            var row = LocalDataManager.Instance.GetSkillPosSetDataCell(position);
            // A slot without a position row gets no button; it is skipped and the remaining slots
            // go on.
            if (row is null)
            {
                Debuger.LogWarning(LOG_TAG + " OnActionOnRefreshAllSkill skillBtn.SkillContainer.skillPosSetDataCell=null ");
                continue;
            }
            if (GameInput.GetSkillBtn(position) is { } existing)
            {
                InitCreateSkillBtn(position, existing, row, slot);
                continue;
            }
            // The load may finish later, so the callback checks again: a unit without entity data
            // gets no button, and a button that has appeared for this position meanwhile is
            // rebound instead of a second one being made.
            VexaProject.Service.Resource.ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(SkillButtonTemplate, template =>
            {
                if (template is null || controller.EntityData is null)
                {
                    return;
                }
                var button = GameInput.GetSkillBtn(position) ?? template.Instantiate().GetComponent<UniversalButton>();
                if (button is not null)
                {
                    InitCreateSkillBtn(position, button, row, slot);
                }
            });
        }
    }

    /// <summary>Binds a button to its slot and wires its callbacks; a button that refuses the slot is deleted.</summary>
    public void InitCreateSkillBtn(int position, UniversalButton button, VexaProjectDef.SkillPosSetDataCell row, SkillContainer slot)
    {
        if (m_entityCtrl is null || !button.Create(position, slot, m_entityCtrl, row))
        {
            GameInput.DelSkillBtn(position);
            return;
        }
        GameInput.AddSkillBtn(position, button);
        button.SetSiblingIndex();
        // Plain assignment replaces the handlers, so a button that is bound again does not call
        // them twice.
        button.onPointerDown = OnPointerDown;
        button.BtnDirChange = OnSkillDirChange;
        button.onPointerUp = OnPointerUp;
        button.OnPointerUPUI = OnPointerUpUI;
        button.onEndDrag = OnEndDrag;
        button.onCancelSkill = OnCancelSkill;
        // Only a normal attack repeats while held. The null in the other branch clears the repeat
        // that a reused button may still carry from an earlier slot.
        if (slot.IsNormalSkill)
        {
            button.trrigerIntervalTime = 0.1f;
            button.onPressing = OnPressingAction;
        }
        else
        {
            button.onPressing = null;
        }
    }

    /// <summary>Counts the indicator delay down; when it runs out the host shows the ground indicator.</summary>
    public void EnterFrame(int frameIndex)
    {
        if (m_hostEntityCtrl is null || m_currentSkillBtn?.skillUnit is not { } slot || m_MainPlayerDownSkillBtnTime <= 0f || !m_isIndicator)
        {
            return;
        }
        m_MainPlayerDownSkillBtnTime -= NPCEntityBase.SEC_PER_FRAME;
        if (m_MainPlayerDownSkillBtnTime <= 0f)
        {
            m_hostEntityCtrl.SkillPointerDownActions?.Invoke(slot);
        }
    }

    public void OnPointerDown(UniversalButton button)
    {
        // A slot with nothing to show ignores the press and leaves an earlier press as it was.
        if (button.skillUnit is not { CurShowSkillInfo: { } shown, HasShowSkill: true })
        {
            return;
        }
        // The button comes first: taking it may release the one held before, and that release can
        // clear the skill info, which therefore has to be set afterwards.
        SetCurSkillBtn(button);
        SetCurSkillInfo(shown);
        if (curSkillCfg is not { } config)
        {
            return;
        }
        if (m_entityCtrl is PlayerCtrlGroup player)
        {
            player.M_UserSkillTag = string.Empty;
        }
        isEnergyIndicator = config.CastMethod == CastMethodType.GatherWheelCast;
        m_isIndicator = config.CastMethod is CastMethodType.WheelCast or CastMethodType.GatherWheelCast;
        m_MainPlayerDownSkillBtnTime = m_isIndicator ? IndicatorDelay : 0f;
        M_UserSkillStartAngleDir = m_NPCEntityBase?.M_EntityAnglesDir ?? Vector3.Zero;
        // The button listens to the charge before the request goes out, so a charge start raised
        // during that request still reaches it.
        if (isEnergyIndicator)
        {
            BindEnergy(button, true);
            if (config.IsAutoTurnToTarget)
            {
                ForbidJoyStkickDir(true);
            }
        }
        // A direct cast goes now with a zero direction, and so does the start of a charge; a
        // WheelCast waits for the release, when its aim is known.
        if (GetIsPointerDownSendSkill())
        {
            SendUserSkillReq(Vector3.Zero, false, E_BtnInputType.PointerDown, NoExtraValue);
        }
    }

    /// <summary>
    /// Takes a direction relative to the screen. During a charge it also turns the caster; the
    /// host's action gets it as it came, not turned by the camera.
    /// </summary>
    public void OnSkillDirChange(Vector3 direction)
    {
        if (m_currentSkillBtn?.skillUnit is not { } slot)
        {
            return;
        }
        if (isEnergyIndicator)
        {
            SendSkillEnergyRotateSyncMoveMsg(direction);
        }
        m_hostEntityCtrl?.SkillDirChangeActions?.Invoke(slot, direction);
    }

    /// <summary>
    /// Sends only if the button was Pressed before the release; from another state the press just
    /// ends. The turn lock is freed first because sending can clear curSkillCfg, which
    /// UnlockChargeTurn reads, and FinishPress comes last because UseSkill needs the recorded
    /// button.
    /// </summary>
    public void OnPointerUp(Vector3 direction, E_SkillBtnState before, float extraValue)
    {
        if (m_currentSkillBtn is not { } button)
        {
            return;
        }
        UnlockChargeTurn();
        if (before == E_SkillBtnState.Pressed)
        {
            SendUserSkillReq(direction, false, E_BtnInputType.PointerUp, (int)extraValue);
        }
        FinishPress(button, m_hostEntityCtrl?.SkillPointerUpActions);
    }

    /// <summary>
    /// Sends whatever state the button was in, and raises the host's drag-end action in place of
    /// the pointer-up one.
    /// </summary>
    public void OnEndDrag(Vector3 direction)
    {
        if (m_currentSkillBtn is not { } button)
        {
            return;
        }
        UnlockChargeTurn();
        SendUserSkillReq(direction, false, E_BtnInputType.PointerUp, NoExtraValue);
        FinishPress(button, m_hostEntityCtrl?.SkillEndDragActions);
    }

    /// <summary>
    /// Frees the turn lock alone. The press stays recorded until OnPointerUp, OnEndDrag or
    /// OnCancelSkill ends it.
    /// </summary>
    public void OnPointerUpUI(UniversalButton button)
    {
        if (m_currentSkillBtn is not null)
        {
            UnlockChargeTurn();
        }
    }

    /// <summary>
    /// The order matters: the lock and the cancel action read the press flags, CancelUserSkill
    /// needs the recorded button and config, and ReleaseSkillBtnData wipes button and flags at the
    /// end. No use request is sent.
    /// </summary>
    public void OnCancelSkill()
    {
        UnlockChargeTurn();
        if (m_isIndicator && m_currentSkillBtn?.skillUnit is { } slot)
        {
            m_hostEntityCtrl?.SkillnCancelActions?.Invoke(slot);
        }
        CancelUserSkill();
        ReleaseSkillBtnData();
    }

    /// <summary>The held normal attack repeats its request, marked as a long press.</summary>
    public void OnPressingAction()
    {
        if (m_currentSkillBtn is null)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "{0} OnPressingAction  m_currentSkillBtn=null,,nowTime={1}ms", LOG_TAG, SGF.Time.TimeUtils.ServerNowStampMilli));
            return;
        }
        SendUserSkillReq(Vector3.Zero, true, E_BtnInputType.PointerDown, NoExtraValue);
    }

    /// <summary>Builds one use request from the aim and hands it to the caster's skill controller.</summary>
    public void SendUserSkillReq(Vector3 direction, bool isLongPress, E_BtnInputType inputType, int extraValue)
    {
        if (curSkillCfg is not { } config || curSkillInfo is not { } skill || m_NPCEntityBase is not { } self)
        {
            return;
        }
        // A direct cast already went out on the press, so its release only clears the skill.
        if (inputType == E_BtnInputType.PointerUp && config.CastMethod == CastMethodType.DirectCast)
        {
            EmptySkillCfg();
            return;
        }
        // The host's unit goes in beside the caster, and the caster takes its place when the host
        // has none.
        var request = new SkillUseRequestBuilder(this, config, self, m_hostNPCEntityBase ?? self).Build(skill.skillId, direction, out var outcome);
        // An abandoned build keeps the config, whereas a null request with another outcome goes on
        // to the clean-up below.
        if (outcome == SkillUseRequestBuilder.Outcome.Abandoned)
        {
            return;
        }
        if (request is not null)
        {
            UseSkill(request, config, inputType, extraValue);
        }
        // The config is dropped after a release only. A press or a long-press repeat keeps it,
        // because the later release or the next repeat builds its request from it. The null check
        // covers a cast during which it was already cleared.
        if (curSkillCfg is not null && !isLongPress && inputType == E_BtnInputType.PointerUp)
        {
            EmptySkillCfg();
        }
    }

    /// <summary>Casts at the ground point under a screen point, for a touch-to-cast effect.</summary>
    public void SendSkill(int skillId, Vector3 screenPoint)
    {
        // The point is taken now, before the skill data arrives, so a camera that moves meanwhile
        // does not shift it.
        var ground = GroundPoint(screenPoint);
        LocalDataManager.Instance.GetSkillJson(skillId, json =>
        {
            if (json?.config is not { } config || m_NPCEntityBase is not { } self || Skills is not { } controller)
            {
                return;
            }
            try
            {
                // Starts with the caster's own position; for PosInput, CoordNode later replaces
                // Pos with the ground point.
                var request = new SkillUseReq { SkillID = skillId, Pos = self.Position().ToProto(), Rot = self.ServerAngles };
                var facing = Normalized(Flat(self.M_EntityAnglesDir));
                // The angle is the caster's facing unless the skill takes a direction, when it is
                // the way to the ground point. With the caster at (1, 0, 1) and the ground point
                // at (4, 0, 4), DirInput sends 45, while PosInput sends the point plus the
                // caster's facing.
                if (config.SkillInputType == SkillInputType.DirInput)
                {
                    facing = Flat(Normalized(ground - self.Position()));
                }
                int angle = AngleOf(facing);
                if (config.SkillInputType == SkillInputType.PosInput)
                {
                    request.BlackList.Add(CoordNode(ground, request));
                    request.BlackList.Add(IntNode(InputRota, angle));
                }
                else if (config.SkillInputType == SkillInputType.DirInput)
                {
                    request.BlackList.Add(IntNode(InputRota, angle));
                }
                var result = controller.ClientUseSkill(request, config.CastMethod, E_BtnInputType.PointerUp, out bool isNormal);
                if (!isNormal)
                {
                    PlayUseSkillTips(result);
                }
            }
            catch (Exception e)
            {
                Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} SendUserSkillReq blackBoardNode={1},,,,,t={2},Stack={3}", LOG_TAG, InputCoord, e.Message, e.StackTrace));
            }
        });
    }

    /// <summary>A held button is released when the unit may no longer attack (normal attack) or cast (other skills).</summary>
    public void OnAOIStateChange(string key, object? value)
    {
        if (curSkillInfo is null || m_currentSkillBtn is not { } button || Data is not { } data)
        {
            return;
        }
        // Goes by the kind of the held skill: a state that forbids casting but not attacking
        // leaves a held normal attack running.
        bool forbidden = curSkillInfo.IsNormalSkill ? data.IsForbidAttack : data.IsForbidSkill;
        if (forbidden)
        {
            button.OnPointerUp(null);
        }
    }

    /// <summary>
    /// Clears the skill before releasing the button: a release that calls back into
    /// SendUserSkillReq then finds no config and sends nothing. Reset afterwards clears what is
    /// left of the press.
    /// </summary>
    public void OnDeadDisPlay()
    {
        if (m_currentSkillBtn is { } button)
        {
            SetCurSkillInfo(null);
            button.m_IsKeyDown = false;
            button.OnPointerUp(null);
        }
        Reset();
    }

    /// <summary>
    /// Compares entity ids, not controller objects, and ignores the call when they differ.
    /// </summary>
    public void RomoveSkill(EntityCtrlBase controller)
    {
        if (controller.EntityData?.M_EntityID != m_entityCtrl?.EntityData?.M_EntityID)
        {
            return;
        }
        RemoveSkill();
        Reset();
    }

    /// <summary>
    /// Finds the buttons through the unit's current slot positions, so the unit must still be
    /// bound; Release has to come later.
    /// </summary>
    public void RemoveSkill()
    {
        if (m_NPCEntityBase?.GetSkillContainerDic() is not { } slots)
        {
            return;
        }
        foreach (int position in slots.Keys)
        {
            GameInput.DelSkillBtn(position);
        }
    }

    /// <summary>
    /// Puts the press state and the reused messages back to blank values but keeps the message
    /// objects and the bound unit, so the component can go on being used. Release is what drops
    /// them.
    /// </summary>
    public void Reset()
    {
        ReleaseSkillBtnData();
        SetCurSkillInfo(null);
        M_UserSkillStartAngleDir = Vector3.Zero;
        if (skillMoveMsg is not null)
        {
            skillMoveMsg.X = skillMoveMsg.Y = skillMoveMsg.Z = 0f;
        }
        if (rawMsg is not null)
        {
            rawMsg.MsgID = 0;
            rawMsg.MsgValue = ByteString.Empty;
        }
        if (ProtpMoveMsg2 is not null)
        {
            ProtpMoveMsg2.IsStart = false;
            ProtpMoveMsg2.Rot = 0;
            ProtpMoveMsg2.TimeStamp = 0;
        }
        if (protoVector3 is not null)
        {
            protoVector3.X = protoVector3.Y = protoVector3.Z = 0f;
        }
    }

    /// <summary>
    /// The listeners come off while m_entityCtrl is still set, because IsMainPlayer and Data read
    /// through it. Removing the refresh handler has no effect if Init never added it.
    /// </summary>
    public void Release()
    {
        Reset();
        GameInput.GameInputFinishAction -= OnActionOnRefreshAllSkill;
        if (IsMainPlayer && Data is { } data)
        {
            data.UnRegAllTagChangeListeners(_listenerTag);
            data.UnRegisterAttribute("State", OnAOIStateChange);
        }
        skillMoveMsg = null;
        rawMsg = null;
        ProtpMoveMsg2 = null;
        protoVector3 = null;
        m_entityCtrl = m_hostEntityCtrl = null;
        m_NPCEntityBase = m_hostNPCEntityBase = null;
    }

    /// <summary>
    /// Forgets the button and the indicator flags but leaves curSkillInfo and curSkillCfg, which
    /// EmptySkillCfg clears; Reset and OnCancelSkill clear both sides.
    /// </summary>
    public void ReleaseSkillBtnData()
    {
        m_currentSkillBtn = null;
        m_MainPlayerDownSkillBtnTime = 0f;
        isEnergyIndicator = false;
        m_isIndicator = false;
    }

    /// <summary>Locks or frees the joystick's turning of the caster while a charge skill that turns to its target is held.</summary>
    public void RefreshForbidStickDir(bool forbid, string tag)
    {
        if (CheckIsUskRightBtnDir())
        {
            ForbidJoyStkickDir(forbid);
        }
    }

    /// <summary>
    /// Turns false as soon as ReleaseSkillBtnData or EmptySkillCfg has run, so it has to be asked
    /// before either.
    /// </summary>
    public bool CheckIsUskRightBtnDir() => isEnergyIndicator && curSkillCfg?.IsAutoTurnToTarget == true;

    /// <summary>Whether the held skill sends its request on the press.</summary>
    public bool GetIsPointerDownSendSkill() => curSkillCfg?.CastMethod is CastMethodType.DirectCast
        or CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator;

    public void ForbidJoyStkickDir(bool forbid)
    {
        if (m_NPCEntityBase is { } self)
        {
            self.IsForbidJoyStickDir = forbid;
        }
    }

    /// <summary>
    /// Also ends the aim-turn state that SendSkillMoveMsg set on the caster.
    /// </summary>
    public void EmptySkillCfg()
    {
        SetCurSkillInfo(null);
        M_UserSkillStartAngleDir = Vector3.Zero;
        if (m_NPCEntityBase is { } self)
        {
            self.Is___SkillJoyStick = false;
        }
    }

    public static BlackBoardNode GetBlackBoardNodeNew(string key) => new() { Key = key };

    /// <summary>
    /// Cooldown shows a message by code, the next three a battle tip by language key, and
    /// ForbidAttack only writes a log line. Other results, success included, show nothing.
    /// </summary>
    public void PlayUseSkillTips(E_UseSkillResult result)
    {
        switch (result)
        {
            case E_UseSkillResult.CD_Not_Enough:
                Frame.Util.ShowMessageByCode(CRetMsgEnum.Tips_skill);
                break;
            case E_UseSkillResult.Status_Error:
                BattleTip("UserSkillFailTips3");
                break;
            case E_UseSkillResult.MP_Not_Enough:
                BattleTip("UserSkillFailTips4");
                break;
            case E_UseSkillResult.Priority_Not_Enough:
                BattleTip("UserSkillFailTips5");
                break;
            case E_UseSkillResult.ForbidAttack:
                Debuger.Log(LOG_TAG + "  原子锁 禁止使用技能");
                break;
        }
    }

    internal static void BattleTip(string key) => Frame.Util.ShowBattleMessage(LanguageManager.Instance.GetLanguageByKey(key));

    internal static Vector3 Flat(Vector3 direction) => new(direction.X, 0f, direction.Z);

    internal static BlackBoardNode IntNode(string key, int value)
    {
        var node = GetBlackBoardNodeNew(key);
        node.Int32Value = value;
        return node;
    }

    internal static BlackBoardNode TargetNode(ulong entityId)
    {
        var node = GetBlackBoardNodeNew(InputTarget);
        node.Uint64Value = entityId;
        return node;
    }

    /// <summary>
    /// The aim point node: the reused records take the point (the request's position becomes it too), then the
    /// request and the node get copies of their own, so a request the runtime keeps is not rewritten by the next one.
    /// </summary>
    internal BlackBoardNode CoordNode(Vector3 point, SkillUseReq request)
    {
        // Both records are made again here if Release has dropped them.
        var move = skillMoveMsg ??= new ProtoMsg.Vector3();
        var raw = rawMsg ??= new RawMsg();
        raw.MsgID = (uint)MsgIDEnum.Vector3ID;
        raw.MsgValue = ByteString.Empty;
        move.X = point.X;
        move.Y = point.Y;
        move.Z = point.Z;
        raw.MsgValue = move.ToByteString();
        request.Pos = move.Clone();
        var node = GetBlackBoardNodeNew(InputCoord);
        node.RawValue = raw.Clone();
        return node;
    }

    internal AOIEntityObject? CurrentAttackTarget => UnitBattle.Service?.m_CurAtkEntity;

    internal bool IsButtonHeld => m_currentSkillBtn is not null;

    internal List<AOIEntityObject> FoundScratch => _found;

    private void UseSkill(SkillUseReq request, SkillWheelInfo config, E_BtnInputType inputType, int extraValue)
    {
        if (Skills is not { } controller || m_currentSkillBtn is not { skillUnit: { } slot } button)
        {
            return;
        }
        // A failing cast is logged and goes no further, so the callers still get to end the press.
        try
        {
            var result = controller.ClientUseSkill(slot, request, config.CastMethod, inputType, extraValue);
            if (result == E_UseSkillResult.Succeed)
            {
                button.PlayerClickAnim();
                GlobalEvent.InvokeReciveEvent(TutorialEvents.ReleaseSkill, button.SkillBtnPos.ToString(CultureInfo.InvariantCulture));
            }
            // A normal attack shows no tip whatever the result; each repeat while held would
            // otherwise show it again.
            if (button.skillUnit is not { IsNormalSkill: true })
            {
                PlayUseSkillTips(result);
            }
        }
        catch (Exception e)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture, "{0} SendUserSkillReq blackBoardNode={1},,,,,t={2},Stack={3}", LOG_TAG, InputCoord, e.Message, e.StackTrace));
        }
    }

    private void SetCurSkillBtn(UniversalButton button)
    {
        // Another button is released while it is still recorded as current, so its release
        // handlers act on the old press. A button showing the same skill id takes over without
        // that release.
        if (m_currentSkillBtn is { } held && held != button && held.skillUnit?.CurShowSkillInfo?.skillId != button.skillUnit?.CurShowSkillInfo?.skillId)
        {
            held.m_IsKeyDown = false;
            held.OnPointerUp(null);
        }
        m_currentSkillBtn = button;
    }

    private void SetCurSkillInfo(SkillInfo? skill)
    {
        curSkillInfo = skill;
        curSkillCfg = skill is null ? null : Skills?.GetSkillWheelInfo(skill.skillId);
        // Without a skill or its config the selection falls back to enemies.
        TargetSelect = skill?.cfg?.TargetSelect() ?? SelectType.Enemy;
    }

    /// <summary>
    /// Delegates are removed by target and method, so unbinding takes effect only with the very
    /// button that was bound. Without a skill controller neither direction does anything.
    /// </summary>
    private void BindEnergy(UniversalButton button, bool bind)
    {
        if (Skills is not { } controller)
        {
            return;
        }
        if (bind)
        {
            controller.ActionOnEnergyStart += button.OnActionOnEnergyStart;
            controller.ActionOnEnergyEnd += button.OnSkillEnergyEndAction;
            controller.ActionOnEndSkillStage += button.OnActionOnEndSkillStage;
        }
        else
        {
            controller.ActionOnEnergyStart -= button.OnActionOnEnergyStart;
            controller.ActionOnEnergyEnd -= button.OnSkillEnergyEndAction;
            controller.ActionOnEndSkillStage -= button.OnActionOnEndSkillStage;
        }
    }

    /// <summary>
    /// The flags and the slot are read before ReleaseSkillBtnData wipes them. The hide action also
    /// runs after a quick tap whose indicator never showed.
    /// </summary>
    private void FinishPress(UniversalButton button, Action<SkillContainer>? hide)
    {
        if (isEnergyIndicator)
        {
            BindEnergy(button, false);
        }
        if (m_isIndicator && button.skillUnit is { } slot)
        {
            hide?.Invoke(slot);
        }
        ReleaseSkillBtnData();
    }

    /// <summary>
    /// Applies the same test under which the press set the lock, so casts that did not lock the
    /// joystick leave the caster's flag untouched.
    /// </summary>
    private void UnlockChargeTurn()
    {
        if (CheckIsUskRightBtnDir())
        {
            ForbidJoyStkickDir(false);
        }
    }

    private void CancelUserSkill()
    {
        if (m_currentSkillBtn is null || curSkillCfg is not { } config)
        {
            return;
        }
        // These two sent a request on the press, so the cast under way has to be broken off; an
        // aimed WheelCast has sent nothing yet and only needs clearing.
        if (config.CastMethod is CastMethodType.GatherWheelCast or CastMethodType.GatherWheelCastNoIndicator)
        {
            Skills?.ClientBreakActiveSkill(E_ClientSkillEndType.ClientQuit);
        }
        EmptySkillCfg();
    }

    private void SendSkillEnergyRotateSyncMoveMsg(Vector3 direction)
    {
        // Skips a zero aim, skills that do not turn to their target and units whose turning is
        // forbidden; missing unit data counts as allowed.
        if (!IsZero(direction) && curSkillCfg?.IsAutoTurnToTarget == true && Data?.Is___ForbidDir != true)
        {
            SendSkillMoveMsg(direction);
        }
    }

    /// <summary>Turns the caster to the aim at once and tells the server, stamped with the time this component was made.</summary>
    private void SendSkillMoveMsg(Vector3 direction)
    {
        if (m_currentSkillBtn is null || curSkillCfg is null || IsZero(direction) || m_NPCEntityBase is not { } self)
        {
            return;
        }
        var message = ProtpMoveMsg2 ??= new MoveMsg2();
        var position = protoVector3 ??= new ProtoMsg.Vector3();
        // Stays set until EmptySkillCfg clears it.
        self.Is___SkillJoyStick = true;
        // With the camera yaw at 90, an aim of (0, 0, 1) becomes (1, 0, 0) and Rot below is 0; at
        // yaw 0 the same aim gives Rot 90.
        var world = ToWorld(direction);
        self.ClientSetRotationByDir(world, false, 0f, false, false);
        var at = self.Position();
        position.X = at.X;
        position.Y = at.Y;
        position.Z = at.Z;
        message.Pos = position;
        message.IsStart = false;
        message.Rot = AngleOf(world);
        message.TimeStamp = dateTimeOffset.ToUnixTimeSeconds();
        SkillAimMoveReports.Send(message);
    }

    // The touch effect's notice: its name, and the skill with the screen point of the touch.
    private void OnTouchUseSkill(object? value)
    {
        // The value has to be exactly a tuple of int and object that holds a System.Numerics
        // vector; a tuple typed as int and Vector3 is another type, would not match and would be
        // ignored.
        if (value is TriggerTypeEffectData { Event: TouchUseSkillEvent, Value: ValueTuple<int, object?> { Item2: Vector3 point } touch })
        {
            SendSkill(touch.Item1, point);
        }
    }

    /// <summary>
    /// Only x and y of the screen point count. The ray is 100 long and tests the layers in
    /// layerMask, which Init sets to Ground; no camera or no hit gives the zero vector.
    /// </summary>
    private Vector3 GroundPoint(Vector3 screenPoint)
    {
        if (CameraManager.Instance.GetCamera(E_CameraType.VexaWorldCam)?.Camera is not { IsDestroyed: false } camera)
        {
            return Vector3.Zero;
        }
        var ray = camera.ScreenPointToRay(new Vector2(screenPoint.X, screenPoint.Y));
        return Physics.Raycast(ray, out var hit, 100f, layerMask) ? hit.Point : Vector3.Zero;
    }
}
