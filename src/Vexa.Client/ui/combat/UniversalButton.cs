/*
 * Runs one skill button from binding to teardown. Create ties it to a slot and subscribes to the
 * slot's events, which refresh icon, cast method, key and cooldown through SetSkillBtnData and
 * SetCooldown, while OnUpdate counts the seconds down and steps the hold repeat. A touch on a
 * button with a key passes through OnPointerDown and OnPointerUp twice, once to send the key and
 * once when InputVKey gets it back; m_IsKeyDown tells the passes apart and state decides whether a
 * release counts. OnCreate makes the input and global subscriptions, and Reset drops them together
 * with the slot.
 */
using System.Globalization;
using System.Numerics;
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
using VexaProject.Service.Resource;
using VexaProjectDef;

namespace Vexa.Client.UI;

/// <summary>
/// A button of the combat controls, one per skill slot: placed from the slot's row, showing the slot's cooldown,
/// and turning touches into press, aim, release and cancel callbacks. A press that has a key goes out through the
/// input service as a virtual key and acts only when the key comes back, so touch and keyboard share one road.
/// </summary>
[TemplateComponent]
public class UniversalButton : Component, IPointerDownHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerUpHandler
{
    /// <summary>The value a button holds outside key handling.</summary>
    public const float NoKeyValue = -999f;

    public const string SkillIconAtlas = "UI/Icons/Atlas/IconSkill";
    public const string DodgeCDFinishTemplate = "UI/VexaWorld/Template/FX_UI_ShanBi_CD";
    public const string BlueRingTemplate = "UI/VexaWorld/Template/Fx_UI_SkillBtn_QH";
    public const string HiddenUIEvent = "hidden_ui_event";
    public const string UnlockLevelKey = "Local_Str_Unlock_Lv";

    public RectTransform? ActiveAimer;
    public RectTransform? ActivePointer;
    public RectTransform? PressedAimer;
    public RectTransform? PressedPointer;
    public bool isAimable;
    public bool isCanCancel;
    public SkillCanceller? m_SkillCanceller;
    /// <summary>
    /// Gates the gestures: a key press starts from Active, dragging needs Pressed, and a release is
    /// accepted from Pressed or OnCooldown. None marks a slot without a usable skill.
    /// </summary>
    public E_SkillBtnState state = E_SkillBtnState.Active;
    public bool M_IsActive = true;
    public float aimerRadius;
    public Vector3 initialFingerPosition;
    /// <summary>
    /// −99 while no press is held; a touch that is sent out as a key sets it to 0.
    /// </summary>
    public int fingerId = -99;
    public Vector3 fingerPosition;
    public Vector3 direction;
    /// <summary>
    /// The aim handed to the release callback, with the screen's vertical axis moved to Z. Its
    /// length runs from 0 at the centre of the aim circle to 1 at the rim.
    /// </summary>
    public Vector3 directionXZ;
    public Vector3 rawDir;
    public float cancellerRadius;
    /// <summary>
    /// False while the finger is over the cancel button; OnPointerUp then cancels instead of
    /// casting. UpdateCancelState keeps it up to date.
    /// </summary>
    public bool canActivateSkill = true;
    public Color32 colorActive = new(255, 255, 255, 255);
    public Color32 colorInactive = new(128, 128, 128, 255);
    public Color32 colorPressed = new(255, 255, 255, 255);
    public int SkillBtnPos = -1;
    public Action<UniversalButton>? onPointerDown;
    public Action<UniversalButton>? onBeginDrag;
    public Action<UniversalButton>? onDrag;
    public Action<Vector3, E_SkillBtnState, float>? onPointerUp;
    public Action<Vector3>? onEndDrag;
    public Action? onCancelSkill;
    public Action<Vector3>? BtnDirChange;
    public Action? onPressing;
    public Action<UniversalButton>? OnPointerUPUI;
    /// <summary>
    /// Governs the hold repeat alone; presses and releases do not look at it.
    /// </summary>
    public bool interactable = true;
    /// <summary>
    /// Seconds a press must last before the hold repeat starts; trrigerIntervalTime is the pause
    /// between repeats after that.
    /// </summary>
    public float intervalTime = 0.3f;
    public float trrigerIntervalTime = 0.1f;
    public bool m_IsStartPress;
    public float m_CountTime;
    public bool isPressing;
    public float m_TriggerCountTime;
    public Label? M_Countdown;
    public Label? M_SkillIconDes;
    public Image? M_CountdownIcon;
    public Image? M_SkillIcon;
    public Image? M_MultistageCountdownIcon;
    public Image? M_WaitIntervalCountDown;
    public Image? m_SkillBgIcon;
    /// <summary>
    /// Holds the newest icon request and doubles as its token: a sprite whose callback is no longer
    /// the one stored here is ignored. The background and cost loaders work the same way.
    /// </summary>
    public Action<Sprite?>? loadSkillIcon;
    public Action<Sprite?>? loadSkillBgIcon;
    /// <summary>
    /// Full cooldown in seconds, the divisor of the overlay's fill; m_SkillCooldown is the part
    /// still left.
    /// </summary>
    public float m_SkillCooldownSum;
    public float m_SkillCooldown;
    public float m_SkillWaitIntervalCooldownSum;
    public float m_SkillWaitIntervalCooldown;
    public SkillContainer? skillUnit;
    public bool IsHasSkill;
    public EntityCtrlBase? M_EntityCtrlBase;
    public SkillPosSetDataCell? skillPosSetDataCell;
    /// <summary>
    /// The engine key code this button sends and listens for; −1 means no key, and presses then
    /// raise the click event without entering the Pressed state.
    /// </summary>
    public int m_KeyCode = -1;
    /// <summary>
    /// True between a key press coming back and its release or cancel. While it is set, OnPointerUp
    /// sends the release key or notifies the UI instead of casting.
    /// </summary>
    public bool m_IsKeyDown;
    /// <summary>
    /// Switched off by ReleaseWithoutCasting for the length of one release, so the button resets
    /// without calling the cast, cancel or direction handlers.
    /// </summary>
    public bool isSendEnergyAction = true;
    /// <summary>
    /// Runtime id of the cast that started last; the end of another cast must not let go of the
    /// button.
    /// </summary>
    public ulong m_CurSkillRumTime;
    public bool m_IsNotShowCD;
    /// <summary>
    /// False while an aimable skill is held during its cooldown, which keeps the countdown off the
    /// button until the release.
    /// </summary>
    public bool m_EnergySkillShowCD = true;
    public bool m_IsCanClick = true;

    /// <summary>The button's system-unlock node, a component on the same object.</summary>
    public SystemItem? sysItem;

    /// <summary>The lock overlay of a closed slot.</summary>
    public SceneObject? M_Lock;

    /// <summary>The unlock level of a closed slot.</summary>
    public Label? M_LockLv;
    /// <summary>
    /// Milliseconds, compared with m_LastTime in PlayerClickAnim.
    /// </summary>
    public float m_PlayerClickIntervalTime = 200f;
    public long m_LastTime;
    public Animator? anim;
    public AnimParamsShow? SpecialAnim;
    public CanvasGroup? SpecialAnimCanvasGroup;
    /// <summary>
    /// The key value being handled, passed on to onPointerUp; InputVKey sets it for the length of
    /// one call and puts NoKeyValue back.
    /// </summary>
    public float _arg = NoKeyValue;
    public bool m_IsCding;
    public Image? M_SkillJobSpectralUI;
    public Label? M_SkillJobSpectralText;
    public Action<Sprite?>? loadSkillConsumeBg;
    public readonly List<SceneObject> IntensifyAnim = [];
    public SceneObject? DodgeCDFinishAnim;

    /// <summary>
    /// The data object the listener was registered on, kept so that it is removed from that same
    /// object even if the controller's entity data is a different one by then.
    /// </summary>
    private EntityBaseData? _complexUIData;
    /// <summary>
    /// Covers the time between requesting the dodge effect and its arrival, when DodgeCDFinishAnim
    /// is still null and a second bind would load another one.
    /// </summary>
    private bool _dodgeEffectLoading;

    // Set while the button is hidden because its slot shows no skill.
    private bool _hiddenWithoutSkill;

    /// <summary>The input service the buttons send their keys through.</summary>
    public static IVirtualKeyInput Keys { get; set; } = InputServiceKeys.Instance;

    /// <summary>Raised on a press of an open slot unless the press is being sent out as a virtual key.</summary>
    public UIEvent m_OnClick { get; } = new();

    public UIEvent onClick => m_OnClick;

    public string LOG_TAG => string.Format(CultureInfo.InvariantCulture, "UniversalButton_{0}", skillUnit?.CurShowSkillInfo?.skillId ?? 0);

    /// <summary>Binds the button to a slot, placed from its row; false without a row.</summary>
    public bool Create(int position, SkillContainer slot, EntityCtrlBase controller, SkillPosSetDataCell? row)
    {
        // Must run while skillUnit is still the previous slot; otherwise the old slot would keep
        // calling this button, and binding the same slot twice would run its handlers twice.
        ReleaseAction();
        skillPosSetDataCell = row;
        if (row is null)
        {
            return false;
        }
        M_EntityCtrlBase = controller;
        SceneObject.Name = string.Format(CultureInfo.InvariantCulture, "SkillBtnSeat_{0}", position);
        // The position is taken when the column holds at least two numbers; with fewer, the button
        // stays where it is.
        if (row.SkillPos is [var x, var y, ..] && SceneObject.GetComponent<RectTransform>() is { } rect)
        {
            rect.AnchoredPosition = new Vector2(x, y);
        }
        m_SkillCanceller = GameInput.GetCancelBtn();
        skillUnit = slot;
        SkillBtnPos = position;
        isAimable = false;
        isCanCancel = false;
        // Cleared before BindSystem, which calls RefreshActive, so that hiding done for the
        // previous slot is not undone on behalf of this one.
        _hiddenWithoutSkill = false;
        BindSystem(position);
        InitSkillData();
        SetConsume();
        SceneObject.SetActive(!IsNoviceStageMap || NoviceStageShows(position));
        return true;
    }

    /// <summary>The skill's energy cost for a player with a job; its background only for the jobs of base 3.</summary>
    public void SetConsume()
    {
        uint job = M_EntityCtrlBase?.M_Curr?.AttrData?.GetUIntValue("Job") ?? 0;
        int cost = skillUnit?.CurShowSkillInfo?.GetPlayerSkillConsume() ?? 0;
        // Voids a request still under way, so a background meant for an earlier skill cannot
        // appear after one of the early returns below.
        loadSkillConsumeBg = null;
        if (job == 0 || cost <= 0)
        {
            M_SkillJobSpectralUI?.SceneObject.SetActive(false);
            return;
        }
        if (M_SkillJobSpectralText is not null)
        {
            M_SkillJobSpectralText.Value = cost.ToString(CultureInfo.InvariantCulture);
        }
        // Integer division takes the tens of the job number: 31 gives 3 and loads the background,
        // while 41 gives 4 and hides it.
        if (job / 10 != 3 || M_SkillJobSpectralUI is null)
        {
            M_SkillJobSpectralUI?.SceneObject.SetActive(false);
            return;
        }
        Action<Sprite?> load = null!;
        load = sprite =>
        {
            // The sprite may arrive after the button was rebound or its image destroyed. Comparing
            // the stored delegate with this one lets the latest request through and drops the
            // earlier ones.
            if (sprite is null || loadSkillConsumeBg != load || M_SkillJobSpectralUI is not { IsDestroyed: false } background)
            {
                return;
            }
            loadSkillConsumeBg = null;
            background.Sprite = sprite;
            background.SceneObject.SetActive(true);
        };
        loadSkillConsumeBg = load;
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(SkillIconAtlas, "SkillBtnConsumeBG_3", load);
    }

    /// <summary>Hidden-UI buffs that name the shown skill lock its button's countdown text.</summary>
    public void OnComplexUIChange(object? data)
    {
        // Other events, and values that are not a bool, leave the text alone. The text is written
        // directly rather than through SetCountdown, so it also appears on a skill whose cooldown
        // is not shown.
        if (data is TriggerTypeEffectData { Event: HiddenUIEvent, Value: bool hidden } && M_Countdown is not null)
        {
            M_Countdown.Value = hidden ? LanguageManager.Instance.GetLanguageByKey("Lock") : string.Empty;
        }
    }

    /// <summary>
    /// The slot may be pressed while its system is open; a slot whose skills an effect changed may always be pressed,
    /// on the novice-stage map only once the novice stage shows it. A closed slot shows its lock instead of its icon.
    /// </summary>
    public void RefreshActive()
    {
        // A button without an unlock node counts as open.
        m_IsCanClick = sysItem?.IsOpen ?? true;
        if (skillUnit is not { HasShowSkill: true })
        {
            _hiddenWithoutSkill = true;
            SceneObject.SetActive(false);
        }
        else if (_hiddenWithoutSkill)
        {
            // A slot whose skills were all hidden shows its button again once one of them is shown.
            _hiddenWithoutSkill = false;
            SceneObject.SetActive(!IsNoviceStageMap || NoviceStageShows(SkillBtnPos));
        }
        // Comes after the system check because it overrides it: a changed slot is pressable even
        // if its system is closed, and its unlock tips are switched off.
        if (skillUnit is { isChangeSkillSlot: true })
        {
            if (sysItem is not null)
            {
                sysItem.ShowTips = false;
            }
            m_IsCanClick = !IsNoviceStageMap || NoviceStageShows(SkillBtnPos);
            SceneObject.SetActive(m_IsCanClick);
        }
        M_SkillIcon?.SceneObject.SetActive(m_IsCanClick);
        M_Lock?.SetActive(!m_IsCanClick);
    }

    public void SetSiblingIndex()
    {
        if (skillPosSetDataCell is not { } row)
        {
            return;
        }
        // The row's Sort decides the place among the sibling buttons. Scale is a percentage, so 80
        // becomes 0.8; zero or less keeps the present scale.
        Transform.SetSiblingIndex(row.Sort);
        if (row.Scale > 0)
        {
            Transform.LocalScale = new Vector3(row.Scale / 100f);
        }
    }

    public virtual void OnPointerDown(PointerEventData? eventData)
    {
        if (!m_IsCanClick)
        {
            return;
        }
        // A press in another state still raises the click event, but sends no key and starts no
        // aiming.
        if (state != E_SkillBtnState.Active)
        {
            m_OnClick.Invoke();
            return;
        }
        // First pass of a touch. With a key, the finger position is stored and the press goes out
        // with value 1; InputVKey then calls this method again with m_IsKeyDown set and no event
        // data. Without a key the click event is all that happens.
        if (!m_IsKeyDown)
        {
            if (m_KeyCode >= 0)
            {
                fingerId = 0;
                initialFingerPosition = eventData is null ? Vector3.Zero : new Vector3(eventData.Position, 0f);
                Keys.DispatchVKey(m_KeyCode, 1f, false);
                return;
            }
            m_OnClick.Invoke();
            return;
        }
        // Asked on the second pass, so a refused skill shows no indicator and never becomes
        // Pressed.
        if (M_EntityCtrlBase is { } controller && skillUnit is { } slot && !controller.CheckCanSkillBtn(slot))
        {
            return;
        }
        // The returning key carries no pointer data, so the position stored on the first pass is
        // used. The direction starts at zero, which makes a press without a drag cast with no
        // direction.
        fingerPosition = initialFingerPosition;
        directionXZ = Vector3.Zero;
        UpdateIndicatorShow(true, true);
        SetState(E_SkillBtnState.Pressed, true);
        onPointerDown?.Invoke(this);
        m_OnClick.Invoke();
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (state != E_SkillBtnState.Pressed)
        {
            return;
        }
        UpdateAiming(eventData.Position);
        onBeginDrag?.Invoke(this);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (state != E_SkillBtnState.Pressed)
        {
            return;
        }
        UpdateAiming(eventData.Position);
        if (isCanCancel)
        {
            UpdateCancelState();
        }
        onDrag?.Invoke(this);
    }

    public virtual void OnPointerUp(PointerEventData? eventData)
    {
        if (!m_IsCanClick)
        {
            return;
        }
        // Comes before the state check so that the indicator goes away whatever the state. It also
        // recomputes canActivateSkill from the last finger position, which the cast decision below
        // relies on.
        UpdateIndicatorShow(false, true);
        if (state is not (E_SkillBtnState.Pressed or E_SkillBtnState.OnCooldown))
        {
            return;
        }
        // The finger went up while the key still counts as down. Value 0 is sent, and InputVKey
        // clears the flag and calls back here for the real release.
        if (m_IsKeyDown)
        {
            if (m_KeyCode >= 0)
            {
                Keys.DispatchVKey(m_KeyCode, 0f, false);
            }
            else
            {
                OnPointerUPUI?.Invoke(this);
            }
            return;
        }
        // The button is Active again before the handlers run, so they receive the earlier state as
        // an argument and can tell a Pressed release from one during a cooldown.
        var before = state;
        fingerId = -99;
        SetState(E_SkillBtnState.Active, true);
        if (isSendEnergyAction)
        {
            if (canActivateSkill)
            {
                onPointerUp?.Invoke(directionXZ, before, _arg);
            }
            else
            {
                onCancelSkill?.Invoke();
            }
            BtnDirChange?.Invoke(Vector3.Zero);
        }
        if (m_IsCding)
        {
            SetCountdown(SecondsText(m_SkillCooldown));
        }
        SetCountdownIcon(false);
        // The hold is over, so the cooldown display that was suppressed during aiming is allowed
        // again.
        m_EnergySkillShowCD = true;
        OnPointerUPUI?.Invoke(this);
    }

    public virtual void OnEndDrag(PointerEventData? eventData)
    {
        if (!isAimable)
        {
            return;
        }
        directionXZ = Vector3.Zero;
        onEndDrag?.Invoke(Vector3.Zero);
        BtnDirChange?.Invoke(Vector3.Zero);
        UpdateIndicatorShow(false, true);
    }

    /// <summary>Aims at a screen point: the knob follows the finger and stays on the aim circle's rim beyond it.</summary>
    public virtual void UpdateAiming(Vector2 screenPoint)
    {
        fingerPosition = new Vector3(screenPoint, 0f);
        var center = ScreenCenter(ActiveAimer);
        rawDir = fingerPosition - center;
        // Works in screen pixels. With a radius of 100, an offset of (300, 400) has length 500 and
        // is cut to (60, 80); UpdateDirection turns that into (0.6, 0, 0.8). A radius of 0 gives a
        // zero offset instead of a division by zero.
        if (rawDir.Length() > aimerRadius)
        {
            rawDir = aimerRadius > 0f ? Vector3.Normalize(rawDir) * aimerRadius : Vector3.Zero;
        }
        PlaceKnob(ActivePointer, rawDir);
        PlaceKnob(PressedPointer, rawDir);
        UpdateDirection();
    }

    public virtual void UpdateDirection()
    {
        // Without a radius the previous direction is kept, and listeners are still told.
        if (aimerRadius > 0f)
        {
            direction = rawDir / aimerRadius;
        }
        directionXZ = new Vector3(direction.X, 0f, direction.Y);
        BtnDirChange?.Invoke(directionXZ);
    }

    /// <summary>Shows or hides the press indicator and starts or stops the hold repeat.</summary>
    public virtual void UpdateIndicatorShow(bool show, bool endPressing)
    {
        if (isCanCancel && m_SkillCanceller is { } canceller)
        {
            canceller.SetVisiableState(SkillBtnPos, show);
            UpdateCancelState();
        }
        // Must follow UpdateCancelState: on a release the state is still Pressed, so that call may
        // switch one of the aim circles on, and these lines then hide them all and recentre them.
        if (isAimable)
        {
            ShowPart(ActiveAimer, show);
            ShowPart(ActivePointer, show);
            ShowPart(PressedAimer, false);
            ShowPart(PressedPointer, false);
        }
        GameInput.SetTouchState(SceneObject.Name, show);
        if (!show && skillUnit is { } slot)
        {
            M_EntityCtrlBase?.SkillPointerUpActions?.Invoke(slot);
        }
        // endPressing false hides the indicator without touching the hold repeat, which is how a
        // starting cooldown calls it. With true, a show arms the repeat with the full first delay
        // and a hide disarms it.
        if (interactable && onPressing is not null && endPressing)
        {
            m_IsStartPress = show;
            isPressing = false;
            m_CountTime = intervalTime;
        }
    }

    /// <summary>The novice stage shows or hides a button that has skills by the flag stored for its position.</summary>
    public virtual void OnXinSGUIShowCB()
    {
        if (skillUnit is not { HasSkill: true })
        {
            return;
        }
        bool shown = NoviceStageShows(SkillBtnPos);
        // Leaving early when nothing changes keeps the entrance animation from replaying each time
        // the novice-stage event is raised.
        if (shown == SceneObject.ActiveSelf)
        {
            return;
        }
        SceneObject.SetActive(shown);
        RefreshActive();
        if (shown && SkillBtnPos is not (1 or 3 or 4))
        {
            PlayAnimation("SkillAnim_Go");
        }
    }

    /// <summary>
    /// A map scene loaded: the novice-stage map shows the buttons its stage has reached; elsewhere a closed ultimate
    /// follows its system again.
    /// </summary>
    public void OnSceneMapConfigLoad(int mapId)
    {
        PlayAnimation("SkillAnim_Default");
        if (skillUnit is { HasSkill: true } && IsNoviceStageMap)
        {
            SceneObject.SetActive(NoviceStageShows(SkillBtnPos));
        }
        else if (SkillBtnPos == 7 && sysItem is { IsOpen: false } system)
        {
            // BindSystem leaves this flag false when the button is bound on the novice-stage map.
            // Setting it here and marking the node dirty lets the closed system control the node
            // again on other maps.
            system.IsRefreshSystemNodeActive = true;
            system.MarkDirty();
        }
    }

    /// <summary>
    /// A virtual key came back from the input service. A closed slot ignores its keys: a release would otherwise
    /// leave it pressed, and it could not be pressed again once its system opened.
    /// </summary>
    public virtual void InputVKey(int vkey, float value)
    {
        // A hidden or disabled button and keys of other buttons are ignored, since the listener is
        // registered for all virtual input.
        if (!IsActiveAndEnabled || vkey != m_KeyCode || !m_IsCanClick)
        {
            return;
        }
        _arg = value;
        // 1 is a press, −1 a cancel and 2 a tap that presses and releases in one call. Other
        // values, 0 included, are a release.
        switch (value)
        {
            case 1f:
                m_IsKeyDown = true;
                OnPointerDown(null);
                break;
            case -1f:
                m_IsKeyDown = false;
                SendCancelSkill();
                break;
            case 2f:
                m_IsKeyDown = true;
                OnPointerDown(null);
                // Must be cleared between the two calls; with the flag still set, OnPointerUp
                // would send another key instead of finishing the tap.
                m_IsKeyDown = false;
                OnPointerUp(null);
                break;
            default:
                m_IsKeyDown = false;
                // Forces the state that OnPointerUp requires, so a release is handled even if
                // something else changed the state during the hold.
                state = E_SkillBtnState.Pressed;
                OnPointerUp(null);
                break;
        }
        _arg = NoKeyValue;
    }

    /// <summary>A cutscene, a scene change or a cancel key ends the press: a cancellable skill cancels, others cast.</summary>
    public void SendCancelSkill()
    {
        // A press held through a key is left alone and ends when its key comes back. For the value
        // −1, InputVKey clears the flag before calling.
        if (m_IsKeyDown)
        {
            return;
        }
        var before = state;
        fingerId = -99;
        UpdateIndicatorShow(false, true);
        SetState(E_SkillBtnState.Active, true);
        if (isCanCancel)
        {
            onCancelSkill?.Invoke();
        }
        else
        {
            // The earlier state goes along because this also runs for buttons that nobody was
            // pressing, and the handler can tell them apart by it.
            onPointerUp?.Invoke(directionXZ, before, _arg);
        }
        BtnDirChange?.Invoke(Vector3.Zero);
    }

    public void SetState(E_SkillBtnState newState, bool recolour)
    {
        state = newState;
        if (recolour)
        {
            UpdateColor();
        }
    }

    public void SetActive(bool active) => SceneObject.SetActive(active);

    public void UpdateColor()
    {
        if (M_SkillIcon is not { } icon)
        {
            return;
        }
        if (m_IsCding && !m_IsNotShowCD && m_EnergySkillShowCD)
        {
            icon.Color = colorInactive;
        }
        icon.Color = state switch
        {
            E_SkillBtnState.None => colorInactive,
            E_SkillBtnState.Active or E_SkillBtnState.Inactive => colorActive,
            E_SkillBtnState.Pressed => colorPressed,
            _ => icon.Color,
        };
        if (!icon.Color.Equals(colorActive))
        {
            Debuger.Log(LOG_TAG + " UpdateColor state=" + state + ",color=" + icon.Color);
        }
    }

    public void UpdateBound()
    {
        float scale = ActiveAimer?.ScaleFactor ?? 1f;
        if (isAimable && ActiveAimer is { } aimer)
        {
            // Half the circle's width in screen pixels: a size of 200 at scale 1.5 gives 150.
            // Finger positions are in the same unit, so they can be compared directly.
            aimerRadius = aimer.Size.X / 2f * scale;
        }
        if (m_SkillCanceller?.SceneObject.GetComponent<RectTransform>() is { } cancel)
        {
            cancellerRadius = cancel.Size.X / 2f * cancel.ScaleFactor;
        }
    }

    public void SetCooldown(float seconds, bool recolour, bool playAnim = false)
    {
        m_SkillCooldown = seconds;
        // The skill supplies its full cooldown in milliseconds. Without a shown skill the previous
        // total stays.
        if (skillUnit?.CurShowSkillInfo is { } shown)
        {
            m_SkillCooldownSum = shown.GetRellyCD() / 1000f;
        }
        m_IsCding = seconds > 0f;
        if (m_IsCding)
        {
            // Seconds are rounded up, so 2.1 reads 3 and 0.2 reads 1. The overlay's fill follows
            // on the next OnUpdate.
            SetCountdown(SecondsText(seconds));
        }
        else
        {
            SetCountdown(string.Empty);
            SetCountdownIcon(playAnim);
        }
        if (recolour)
        {
            UpdateColor();
        }
    }

    public void SetCountdown(string text)
    {
        // The one gate for cooldown text: skills that hide their cooldown and aimable skills being
        // held leave the label unchanged, even for an empty text.
        if (M_Countdown is not null && !m_IsNotShowCD && m_EnergySkillShowCD)
        {
            M_Countdown.Value = text;
        }
    }

    public void SetCountdownIcon(bool playAnim)
    {
        if (M_CountdownIcon is not { } fill)
        {
            return;
        }
        if (m_IsCding && !m_IsNotShowCD && m_EnergySkillShowCD)
        {
            // The share still to wait: 3 seconds left of 12 fill a quarter of the overlay. A total
            // of 0 fills nothing.
            fill.FillAmount = m_SkillCooldownSum > 0f ? m_SkillCooldown / m_SkillCooldownSum : 0f;
            return;
        }
        fill.FillAmount = 0f;
        if (playAnim && m_EnergySkillShowCD)
        {
            if (SkillBtnPos == 1)
            {
                // Restarting the effect replays it from its first frame.
                DodgeCDFinishAnim?.SetActive(false);
                DodgeCDFinishAnim?.SetActive(true);
            }
            else
            {
                PlayAnimation("SkillAnim_Cd");
            }
        }
        m_IsCding = false;
    }

    public void SetWaitIntervalCooldown(float seconds)
    {
        m_SkillWaitIntervalCooldown = seconds;
        if (M_WaitIntervalCountDown is { } wait)
        {
            wait.FillAmount = m_SkillWaitIntervalCooldownSum > 0f ? seconds / m_SkillWaitIntervalCooldownSum : 0f;
        }
        // The wait is over, so the cooldown overlay and text hidden when it started are shown
        // again.
        if (seconds <= 0f)
        {
            M_CountdownIcon?.SceneObject.SetActive(true);
            M_Countdown?.SceneObject.SetActive(true);
        }
    }

    /// <summary>Shows the skill's sprite from the skill icon atlas; the first slot's cooldown fill shows it too.</summary>
    public void SetIcon(string spriteName)
    {
        Action<Sprite?> load = null!;
        load = sprite =>
        {
            if (sprite is null || loadSkillIcon != load || M_SkillIcon is not { IsDestroyed: false } icon)
            {
                return;
            }
            loadSkillIcon = null;
            icon.Sprite = sprite;
            SetNativeSize(icon, sprite);
            if (M_CountdownIcon is not { } fill)
            {
                return;
            }
            // The first slot reveals a copy of its own icon from one side; the others sweep their
            // overlay round and take the icon's size, so both overlays cover the icon exactly.
            if (SkillBtnPos == 1)
            {
                fill.Sprite = sprite;
                SetNativeSize(fill, sprite);
                fill.FillMethod = FillMethod.Vertical;
                return;
            }
            fill.FillMethod = FillMethod.Radial360;
            var size = icon.RectTransform?.SizeDelta ?? Vector2.Zero;
            SetSize(fill, size);
            SetSize(M_WaitIntervalCountDown, size);
        };
        loadSkillIcon = load;
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(SkillIconAtlas, spriteName, load);
    }

    /// <summary>Shows the slot row's background sprite on the button's own image.</summary>
    public void SetBgIcon()
    {
        m_SkillBgIcon ??= SceneObject.GetComponent<Image>() ?? SceneObject.AddComponent<Image>();
        Action<Sprite?> load = null!;
        load = sprite =>
        {
            if (sprite is null || loadSkillBgIcon != load || m_SkillBgIcon is not { IsDestroyed: false } background)
            {
                return;
            }
            loadSkillBgIcon = null;
            background.Sprite = sprite;
            SetNativeSize(background, sprite);
        };
        loadSkillBgIcon = load;
        VexaProject.Service.AtlasManager.AtlasManager.Instance.GetSpriteAsync(SkillIconAtlas, skillPosSetDataCell?.SkillBg ?? string.Empty, load);
    }

    public void PlayAnimation(string stateName)
    {
        // The first slot is left out here; its feedback goes through SpecialAnim and
        // DodgeCDFinishAnim.
        if (anim is not null && SkillBtnPos != 1)
        {
            anim.Play(stateName);
        }
    }

    /// <summary>The click feedback after a successful cast, at most once per 200 ms of the client clock.</summary>
    public void PlayerClickAnim()
    {
        long now = SGF.Time.TimeUtils.Clock.GetUtcNow().ToUnixTimeMilliseconds();
        // A call exactly 200 ms after the last one is still ignored; one after 201 ms plays.
        if (now - m_LastTime <= m_PlayerClickIntervalTime)
        {
            return;
        }
        m_LastTime = now;
        if (SkillBtnPos == 1)
        {
            // The dodge button has no state machine: its feedback is a show animation that ends hidden.
            SpecialAnim?.PlayAnimByKey("fade1", HideSpecialAnim);
            return;
        }
        PlayAnimation("SkillAnim_Click");
    }

    private void HideSpecialAnim()
    {
        // Runs when the animation ends, by which time the button's objects may already be gone.
        if (SpecialAnimCanvasGroup is { IsDestroyed: false } group)
        {
            group.Alpha = 0f;
        }
    }

    /// <summary>Unbinds the slot: its handlers, the controller, the row and the key.</summary>
    public void ResetSkillData()
    {
        // Needs skillUnit, so it comes before the fields are cleared. Clearing the loader fields
        // afterwards makes sprites still on their way drop out when they arrive.
        ReleaseAction();
        skillUnit = null;
        M_EntityCtrlBase = null;
        skillPosSetDataCell = null;
        m_KeyCode = -1;
        loadSkillIcon = null;
        loadSkillBgIcon = null;
        loadSkillConsumeBg = null;
        DropComplexUIListener();
        M_MultistageCountdownIcon?.SceneObject.SetActive(false);
        M_WaitIntervalCountDown?.SceneObject.SetActive(false);
        DodgeCDFinishAnim?.SetActive(false);
        M_CountdownIcon?.SceneObject.SetActive(true);
        M_Countdown?.SceneObject.SetActive(true);
    }

    public void Reset()
    {
        // Cuts the button off from keys and global events as well, and OnCreate is the one place
        // that subscribes to them. To free a button for another slot, ResetSkillData is enough.
        Unsubscribe();
        ResetSkillData();
    }

    public void Release() => Reset();

    /// <summary>Drops the handlers bound to the slot.</summary>
    public void ReleaseAction()
    {
        if (skillUnit is not { } slot)
        {
            return;
        }
        // Must list the same handlers as InitSkillData; one added there and forgotten here would
        // keep firing after a rebind. Removing a handler that is not attached does nothing.
        slot.ActionRefreshSkill -= OnActionRefreshSkillOnUsed;
        slot.ActionOnStartCD -= OnActionOnStartCD;
        slot.ActionOnEndCD -= OnActionOnEndCD;
        slot.ActionOnRefreshCD -= OnActionOnRefreshCD;
        slot.ActionOnRefreshWaitInterval -= OnActionOnRefreshWaitInterval;
    }

    public void OnActionRefreshSkillOnUsed(SkillInfo? current, SkillInfo? shown)
    {
        // Runs before the null check because a slot that shows no skill any more must still hide
        // its button.
        RefreshActive();
        if (shown is null)
        {
            Debuger.Log(LOG_TAG + " OnActionRefreshSkillOnUsed showSkill=null");
            return;
        }
        SetSkillBtnData();
        if (current is null)
        {
            Debuger.LogWarning(LOG_TAG + " OnActionRefreshSkillOnUsed curSkill=null");
            // A button being held keeps Pressed, so that its release is still accepted.
            if (state != E_SkillBtnState.Pressed)
            {
                SetState(E_SkillBtnState.None, true);
            }
        }
    }

    public void OnActionOnStartCD(float milliseconds, bool endsTouch)
    {
        if (milliseconds <= 0)
        {
            return;
        }
        if (endsTouch)
        {
            // The cooldown ends the touch display, while false as second argument lets a running
            // hold repeat go on.
            UpdateIndicatorShow(false, false);
        }
        SetCooldown(milliseconds / 1000f, true);
    }

    public void OnActionOnRefreshCD(float milliseconds)
    {
        // A cooldown refreshed while the player is aiming would cover the icon under the finger,
        // so its display waits for OnPointerUp.
        if (state == E_SkillBtnState.Pressed && isAimable)
        {
            m_EnergySkillShowCD = false;
        }
        SetCooldown(milliseconds / 1000f, true);
    }

    public void OnActionOnEndCD()
    {
        // m_IsCding is read before SetCooldown clears it, so the finish effect plays when a
        // cooldown was really running and not on a repeated end.
        SetCooldown(0f, false, m_IsCding);
        if (state is not (E_SkillBtnState.None or E_SkillBtnState.Pressed))
        {
            SetState(E_SkillBtnState.Active, true);
        }
    }

    public void OnActionOnRefreshWaitInterval(SkillContainer slot, bool started, int totalMs, int elapsedMs)
    {
        if (m_IsNotShowCD)
        {
            return;
        }
        if (started)
        {
            M_CountdownIcon?.SceneObject.SetActive(false);
            M_Countdown?.SceneObject.SetActive(false);
            m_SkillWaitIntervalCooldownSum = totalMs / 1000f;
        }
        // With 3000 ms in all and 500 elapsed, the total is 3 seconds and 2.5 are left, filling
        // about 0.83. When the wait stops, 0 is passed, which brings the normal cooldown display
        // back.
        SetWaitIntervalCooldown(started ? (totalMs - elapsedMs) / 1000f : 0f);
        M_MultistageCountdownIcon?.SceneObject.SetActive(started);
    }

    public void OnActionOnEnergyStart(SkillEntity cast) => m_CurSkillRumTime = cast.RuntimeID;

    public void OnSkillEnergyEndAction(SkillEntity cast)
    {
        if (cast.RuntimeID == m_CurSkillRumTime)
        {
            ReleaseWithoutCasting();
        }
    }

    public void OnActionOnEndSkillStage(SkillEntity cast, E_SkillExitType exitType)
    {
        // The range compares the enum's numeric values, so the order in which E_SkillExitType
        // declares its members decides which exits release the button.
        if (cast.RuntimeID == m_CurSkillRumTime && exitType is >= E_SkillExitType.ClientBreakSkill and <= E_SkillExitType.Reset)
        {
            ReleaseWithoutCasting();
        }
    }

    protected override void OnCreate()
    {
        // The cooldown and wait overlays cover the icon only as far as their fill reaches.
        FilledBars.Fill(M_CountdownIcon, M_MultistageCountdownIcon, M_WaitIntervalCountDown);
        // Subscribed once per button, not per slot; every listener added here has its counterpart
        // in Unsubscribe, and the two must change together.
        Keys.AddVirtualInputListener(InputVKey);
        GlobalEvent.onMainPlayerDie.AddListener(OnMainPlayerDie);
        GlobalEvent.OnPlayTimelineEvent.AddListener(OnTimeline);
        GlobalEvent.onSceneBeginChange.AddListener(OnSceneBeginChange);
        GlobalEvent.OnSceneMapConfigLoad.AddListener(OnSceneMapConfigLoad);
        GlobalEvent.OnXinSGUIShow.AddListener(OnXinSGUIShow);
    }

    protected override void OnStart() => UpdateBound();

    protected override void OnUpdate()
    {
        float delta = GameTime.DeltaTime;
        // Counts down locally between the slot's events, so the text and fill move every frame; a
        // refresh from the slot overwrites the remaining time.
        if (m_IsCding)
        {
            m_SkillCooldown -= delta;
            if (m_SkillCooldown > 0f)
            {
                SetCountdown(SecondsText(m_SkillCooldown));
                SetCountdownIcon(false);
            }
            else
            {
                SetCountdown(string.Empty);
                // A slot without a skill stays None and a held button stays Pressed; other states
                // become pressable.
                if (state is not (E_SkillBtnState.None or E_SkillBtnState.Pressed))
                {
                    SetState(E_SkillBtnState.Active, true);
                }
                SetCountdownIcon(true);
            }
        }
        if (m_SkillWaitIntervalCooldown > 0f)
        {
            SetWaitIntervalCooldown(m_SkillWaitIntervalCooldown - delta);
        }
        StepHoldRepeat(delta);
    }

    protected override void OnDestroy() => Reset();

    /// <summary>The whole seconds left, rounded up.</summary>
    protected static string SecondsText(float seconds) => ((int)MathF.Ceiling(seconds)).ToString(CultureInfo.InvariantCulture);

    protected static Vector3 ScreenCenter(RectTransform? rect)
    {
        if (rect is null)
        {
            return Vector3.Zero;
        }
        var area = rect.ScreenRect;
        return new Vector3(area.X + area.Width / 2f, area.Y + area.Height / 2f, 0f);
    }

    /// <summary>Puts a knob at an offset in screen pixels from the aim circle's centre.</summary>
    protected void PlaceKnob(RectTransform? knob, Vector3 offset)
    {
        if (knob is null)
        {
            return;
        }
        // The offset is in screen pixels but anchored positions are in layout units: 60 pixels at
        // scale 1.5 move the knob by 40.
        float scale = knob.ScaleFactor;
        var circle = ActiveAimer?.AnchoredPosition ?? Vector2.Zero;
        knob.AnchoredPosition = circle + new Vector2(offset.X, offset.Y) / scale;
    }

    private void InitSkillData()
    {
        // Create has detached the previous slot by now, so each handler is attached once. A shown
        // skill makes the button pressable before SetSkillBtnData applies cooldown and cast
        // method.
        if (skillUnit is { } slot)
        {
            slot.ActionRefreshSkill += OnActionRefreshSkillOnUsed;
            slot.ActionOnStartCD += OnActionOnStartCD;
            slot.ActionOnEndCD += OnActionOnEndCD;
            slot.ActionOnRefreshCD += OnActionOnRefreshCD;
            slot.ActionOnRefreshWaitInterval += OnActionOnRefreshWaitInterval;
            if (slot.HasShowSkill)
            {
                state = E_SkillBtnState.Active;
            }
        }
        SetSkillBtnData();
    }

    /// <summary>Takes the shown skill's cast method, cooldown and key.</summary>
    private void SetSkillBtnData()
    {
        SetCountdown(string.Empty);
        IsHasSkill = false;
        m_IsNotShowCD = false;
        // The listener key comes from the shown skill's configuration, so the old skill's listener
        // and rings go before the new skill's are added.
        DropComplexUIListener();
        DestroyBlueRings();
        if (skillUnit is { CurShowSkillInfo: { } listened, HasShowSkill: true } && M_EntityCtrlBase?.EntityData is { } data)
        {
            data.RegChangeListener(TriggleEventUtils.FromatComplexUITriggleKey(listened.SkillComplexConfig()), OnComplexUIChange, ListenerTag);
            _complexUIData = data;
        }
        if (skillUnit is not { } slot)
        {
            if (state != E_SkillBtnState.Pressed)
            {
                state = E_SkillBtnState.None;
            }
            ShowSlotLook();
            return;
        }
        if (slot.CurShowSkillInfo is not { } shown)
        {
            // Nothing to show yet: the slot tells the button again once a skill is shown.
            return;
        }
        IsHasSkill = slot.HasShowSkill;
        // A changed skill drops a held key. If the button is still Pressed, the next finger
        // release then runs the release directly instead of sending the key first.
        m_IsKeyDown = false;
        SetIcon(shown.GetSkillIconPath());
        if (IsHasSkill)
        {
            // The current entity's own wheel information wins, then the skill's configuration,
            // then a direct cast. WheelCast can be aimed and cancelled, GatherWheelCast can be
            // aimed but not cancelled, and other methods do neither.
            var cast = (M_EntityCtrlBase?.M_Curr as NPCEntityBase)?.skillController?.GetSkillWheelInfo(shown.skillId)?.CastMethod ?? shown.cfg?.CastMethod ?? CastMethodType.DirectCast;
            isCanCancel = cast == CastMethodType.WheelCast;
            isAimable = cast is CastMethodType.WheelCast or CastMethodType.GatherWheelCast;
            m_IsNotShowCD = shown.cfg?.IsNotShowCD == true;
            m_EnergySkillShowCD = true;
            if (M_CountdownIcon is not null)
            {
                M_CountdownIcon.FillAmount = 0f;
            }
            if (M_SkillIconDes is not null)
            {
                M_SkillIconDes.Value = string.IsNullOrWhiteSpace(shown.cfg?.SkillIconDesc) ? string.Empty : shown.cfg.SkillIconDesc;
            }
            ParseKey(skillPosSetDataCell?.KeyCode);
            if (slot.IsCD)
            {
                if (state == E_SkillBtnState.Pressed && isAimable)
                {
                    m_EnergySkillShowCD = false;
                }
                SetCooldown(slot.leastCD / 1000f, false);
            }
            else
            {
                // A hold survives the refresh when the new skill does not close touches on
                // cooldown; in every other case the button becomes Active.
                if (!(state == E_SkillBtnState.Pressed && !shown.IsCDCloseTouch()))
                {
                    state = E_SkillBtnState.Active;
                }
                SetCooldown(0f, false, m_IsCding);
            }
            foreach (var show in shown.m_SkillSlotSpShow)
            {
                if (show == EnumSkillSlotSpShow.BlueRing)
                {
                    LoadBlueRing();
                }
            }
        }
        else if (state != E_SkillBtnState.Pressed)
        {
            state = E_SkillBtnState.None;
        }
        ShowSlotLook();
    }

    // The tint, the row's background, the aim bounds and the row's place among the buttons.
    private void ShowSlotLook()
    {
        UpdateColor();
        SetBgIcon();
        UpdateBound();
        SetSiblingIndex();
    }

    /// <summary>
    /// Registration and removal both read this, so it has to give the same text for the button's
    /// whole life.
    /// </summary>
    private string ListenerTag => GetHashCode().ToString(CultureInfo.InvariantCulture);

    private void DropComplexUIListener()
    {
        _complexUIData?.UnRegAllTagChangeListeners(ListenerTag);
        _complexUIData = null;
    }

    private void DestroyBlueRings()
    {
        foreach (var ring in IntensifyAnim)
        {
            // A ring may have been destroyed elsewhere already, for instance along with its
            // parent, and is then just dropped from the list.
            if (!ring.IsDestroyed)
            {
                SceneObject.Destroy(ring);
            }
        }
        IntensifyAnim.Clear();
    }

    // A ring that arrives after the button's skill changed belongs to the old skill and is dropped.
    private void LoadBlueRing()
    {
        var forSkill = skillUnit?.CurShowSkillInfo;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(BlueRingTemplate, template =>
        {
            if (template is null || IsDestroyed || skillUnit?.CurShowSkillInfo != forSkill || template.Instantiate() is not { } ring)
            {
                return;
            }
            ring.Transform.SetParent(Transform, false);
            ring.Transform.LocalPosition = Vector3.Zero;
            ring.Transform.SetSiblingIndex(0);
            IntensifyAnim.Add(ring);
        });
    }

    // One dodge effect per button, however often the button is bound to slot 1.
    private void LoadDodgeCDFinishAnim()
    {
        if (DodgeCDFinishAnim is not null || _dodgeEffectLoading)
        {
            return;
        }
        _dodgeEffectLoading = true;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(DodgeCDFinishTemplate, template =>
        {
            // Cleared before the checks, so a failed load does not block the attempt made at the
            // next bind.
            _dodgeEffectLoading = false;
            if (template is null || IsDestroyed || DodgeCDFinishAnim is not null || template.Instantiate() is not { } effect)
            {
                return;
            }
            effect.Transform.SetParent(Transform, false);
            effect.Transform.LocalPosition = Vector3.Zero;
            effect.Transform.LocalScale = Vector3.One;
            effect.SetActive(false);
            DodgeCDFinishAnim = effect;
        });
    }

    // An empty column means no key; a name the engine does not know leaves the code as it was.
    private void ParseKey(string? keyName)
    {
        if (string.IsNullOrEmpty(keyName))
        {
            m_KeyCode = -1;
        }
        else if (Enum.TryParse<KeyCode>(keyName, true, out var key))
        {
            m_KeyCode = (int)key;
        }
    }

    private static void SetNativeSize(Image image, Sprite sprite) => SetSize(image, new Vector2(sprite.Rect.Width, sprite.Rect.Height));

    private static void SetSize(Image? image, Vector2 size)
    {
        if (image?.RectTransform is { } rect)
        {
            rect.SizeDelta = size;
        }
    }

    private static void ShowPart(RectTransform? part, bool visible)
    {
        // The part is recentred on hiding as well as showing, so the next press starts with the
        // knob in the middle.
        if (part is not null)
        {
            part.SceneObject.SetActive(visible);
            part.AnchoredPosition = Vector2.Zero;
        }
    }

    private void UpdateCancelState()
    {
        // The finger counts as over the cancel button when it is strictly inside its radius.
        // Without a cancel button the skill can always be activated.
        bool over = m_SkillCanceller is { } canceller
            && Vector3.Distance(fingerPosition, ScreenCenter(canceller.SceneObject.GetComponent<RectTransform>())) < cancellerRadius;
        canActivateSkill = !over;
        m_SkillCanceller?.SetState(over ? E_SkillBtnState.Pressed : E_SkillBtnState.Active);
        // Swaps the normal aim circle for the pressed one while a release would cancel. At the
        // moment of pressing, the state is not Pressed yet, so the circles stay as they were.
        if (isAimable && state == E_SkillBtnState.Pressed)
        {
            ActiveAimer?.SceneObject.SetActive(!over);
            PressedAimer?.SceneObject.SetActive(over);
        }
    }

    private void StepHoldRepeat(float delta)
    {
        if (!interactable)
        {
            return;
        }
        // A press lost with no finger left on the screen ends the repeat; a skill key held down is a press too.
        if (onPressing is not null && (m_IsStartPress || isPressing) && !Input.GetMouseButton(0) && Input.TouchCount == 0
            && !(m_KeyCode >= 0 && Input.GetKey((KeyCode)m_KeyCode)))
        {
            m_IsStartPress = false;
            isPressing = false;
            return;
        }
        // With the default times, a press held from 0 starts repeating at 0.3 seconds and calls
        // onPressing first at about 0.4, then every 0.1. The timer restarts in full and fires at
        // most once a frame, so a slow frame's missed repeats are not made up.
        if (m_IsStartPress)
        {
            m_CountTime -= delta;
            if (m_CountTime <= 0f)
            {
                m_IsStartPress = false;
                isPressing = true;
                m_TriggerCountTime = trrigerIntervalTime;
            }
        }
        else if (isPressing)
        {
            m_TriggerCountTime -= delta;
            if (m_TriggerCountTime <= 0f)
            {
                m_TriggerCountTime = trrigerIntervalTime;
                onPressing?.Invoke();
            }
        }
    }

    private void ReleaseWithoutCasting()
    {
        // The key flag goes first, as OnPointerUp would otherwise send the key again. The button
        // returns to Active and OnPointerUPUI still runs, but the cast, cancel and direction
        // handlers do not.
        m_IsKeyDown = false;
        isSendEnergyAction = false;
        OnPointerUp(null);
        isSendEnergyAction = true;
    }

    private void OnMainPlayerDie(bool dead)
    {
        // Cleared so that OnPointerUp finishes the release at once instead of sending the release
        // key and waiting for it.
        m_IsKeyDown = false;
        OnPointerUp(null);
    }

    private void OnTimeline(bool playing) => SendCancelSkill();

    private void OnSceneBeginChange(object? argument) => SendCancelSkill();

    private void Unsubscribe()
    {
        Keys.RemoveVirtualInputListener(InputVKey);
        GlobalEvent.onMainPlayerDie.RemoveListener(OnMainPlayerDie);
        GlobalEvent.OnPlayTimelineEvent.RemoveListener(OnTimeline);
        GlobalEvent.onSceneBeginChange.RemoveListener(OnSceneBeginChange);
        GlobalEvent.OnSceneMapConfigLoad.RemoveListener(OnSceneMapConfigLoad);
        GlobalEvent.OnXinSGUIShow.RemoveListener(OnXinSGUIShow);
    }

    private void OnXinSGUIShow(object? argument) => OnXinSGUIShowCB();

    /// <summary>The current map is the novice-stage map, whose stage decides which controls show.</summary>
    protected static bool IsNoviceStageMap => GameManager.Instance.GetMapSubType() == GameConfig.INSTANCE_PLOT_SECOND;

    /// <summary>The novice-stage flag stored under a position's decimal text.</summary>
    protected static bool NoviceStageShows(int position) =>
        BusinessManager.Instance.GetXinSGStateDic(position.ToString(CultureInfo.InvariantCulture));

    // The unlock node follows the slot's system: the four skills and the ultimate, the ultimate's also hiding its
    // node while closed, except on the novice-stage map. The dodge slot gets its cooldown-finish effect instead.
    private void BindSystem(int position)
    {
        sysItem = SceneObject.GetComponent<SystemItem>();
        if (sysItem is not null)
        {
            // Set before InitWithType so the node does not control the object's visibility by
            // itself; the ultimate is the exception, outside the novice-stage map. The callback is
            // in place by then too, so a change of the system reaches RefreshActive.
            sysItem.IsRefreshSystemNodeActive = false;
            sysItem.ActionOnRefreshSystemNodeActive = _ => RefreshActive();
        }
        if (position == 1)
        {
            LoadDodgeCDFinishAnim();
        }
        var system = SkillSlotSystems.SystemOf(position);
        if (sysItem is not null && system != SystemOpenType.None)
        {
            if (position == 7)
            {
                sysItem.IsRefreshSystemNodeActive = !IsNoviceStageMap;
            }
            sysItem.InitWithType(system);
        }
        // Called directly as well, because a slot without a system or an unlock node gets no
        // InitWithType call and still needs its icon, lock and click flag set.
        RefreshActive();
        if (M_LockLv is not null)
        {
            // The localized text is a format pattern that takes the unlock level; without an
            // unlock node the level is 0.
            M_LockLv.Value = string.Format(CultureInfo.InvariantCulture, LanguageManager.Instance.GetLanguageByKey(UnlockLevelKey), sysItem?.GetUnlockRoleLevel() ?? 0);
        }
    }
}
