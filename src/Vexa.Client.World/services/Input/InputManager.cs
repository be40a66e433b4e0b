using System.Numerics;
using Frame;
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Language;

namespace Vexa.Client.Services;

/// <summary>
/// The input service. Once per frame it reads the touches (or, in the desktop emulator mode, the mouse and its
/// wheel), the keyboard and the joystick that the combat HUD reports, and turns them into gestures for the
/// camera and the world and into virtual keys for the main player: 11 the horizontal and 12 the vertical
/// movement axis, a skill key's own code (1 pressed, 0 released, −1 forced cancel). Main thread only.
/// </summary>
public sealed class InputManager : ServiceModule<InputManager>
{
    public const int HorizontalAxis = 11;
    public const int VerticalAxis = 12;

    /// <summary>The virtual key of the right mouse button.</summary>
    public const int MouseRightKey = 323;

    /// <summary>The code of <see cref="HandleInputKey"/> that routes to the skill keys.</summary>
    public const int SkillKey = 999;

    /// <summary>The GM panel the developer key opens.</summary>
    public const string GmWidget = "Gm/Prefab/GmWidget";

    /// <summary>
    /// Opens a widget under the UI root as the GM button does (a top widget, first among its siblings, kept by the HUD):
    /// the UI service sits above input and plugs this in when it first exists; without it the developer keys open nothing.
    /// </summary>
    public static Action<string>? OpenRootWidget { get; set; }

    /// <summary>
    /// Asks the lobby for a map (id, space type) in the same server: the world module, which sits above input, plugs
    /// this in while it exists; without it the developer map key asks for nothing.
    /// </summary>
    public static Action<int, int>? AskMapInSameServer { get; set; }

    /// <summary>The map and space type the developer key F2 asks for.</summary>
    public const int DeveloperMapId = 4;
    public const int DeveloperSpaceType = 1;

    /// <summary>Seconds without input after which the player counts as idle.</summary>
    public const float IdleSeconds = 40f;

    /// <summary>The longest gap between two taps of a double tap, in seconds.</summary>
    public const float DoubleTapSeconds = 0.5f;

    private const string EntityLayerName = "Entity";
    private static readonly string[] SelectableTags = ["Enemy", "Player", "NPC", "MainPlayer"];
    private static readonly KeyCode[] SkillKeys = [KeyCode.Space, KeyCode.Q, KeyCode.E, KeyCode.R, KeyCode.T, KeyCode.F, KeyCode.Z, KeyCode.X, KeyCode.C];

    /// <summary>Movement keys by code: true while down. A key that is absent is up.</summary>
    public readonly Dictionary<KeyCode, bool> m_MapKeyState = [];

    /// <summary>Skill keys by code: true while down.</summary>
    public readonly Dictionary<KeyCode, bool> m_MapSkillKeyState = [];

    /// <summary>Developer test keys by code: true while down.</summary>
    public readonly Dictionary<KeyCode, bool> m_TestKeyState = [];

    /// <summary>The opposite movement key of each movement key.</summary>
    public readonly Dictionary<KeyCode, KeyCode> m_InversionKeyDic = new()
    {
        [KeyCode.A] = KeyCode.D,
        [KeyCode.D] = KeyCode.A,
        [KeyCode.S] = KeyCode.W,
        [KeyCode.W] = KeyCode.S,
    };

    public bool isKeyDown;
    public bool isJoystickMove;
    public int layerMask;
    public int maxDistance = 100;
    public float mHoldingTime;
    public bool isDown;
    public bool isDownScrollWheel;
    public int flgindex = -1;
    public float mLastTapTime;
    public float mLastInputTime;
    public bool m_IsSingleFinger;
    public bool isMouseRightDown;
    public bool GameNoneInput;
    public int Cur_Swipe_Start_Touch_Index = -1;
    public Vector3 joyMoveDirection;

    /// <summary>The reach of the combat joystick's knob in screen pixels, set by the joystick when it is made.</summary>
    public float AnalogStickRadius;
    public bool onJoyMoveUpEvent;

    private readonly DesktopJoystick _desktopJoystick = new();
    private EntityCtrlBase? m_MainPlayerCtrlBase;
    private EmulatorMouseSacleCameraDistance? _emulatorMouseScale;

    /// <summary>The receiver of virtual keys: the key and its value.</summary>
    public Action<int, float>? OnVirtualInput;

    public event OnClickScreenHandler? On_ClickScreen;

    public event OnTapHandler? On_Tap;

    public event DoubleTapHandler? On_DoubleTap;

    public event OnPressHandler? On_Press;

    public event OnUpHandler? On_Up;

    public event SwipeStartHandler? On_Swipe_Start;

    public event SwipeHandler? On_Swipe;

    public event SwipeEndHandler? On_Swipe_End;

    public event ScrollWheel? On_ScrollWheel;

    public event MouseRightDown? On_MouseRightDown;

    public event MouseRightUp? On_MouseRightUp;

    /// <summary>An emulator point for the camera distance; nothing in the game raises it.</summary>
    public event EmulatorMouseSacleCameraDistance? On_EmulatorMouseSacleCameraDistance
    {
        add => _emulatorMouseScale += value;
        remove => _emulatorMouseScale -= value;
    }

    public event OnDoubleFingersStartHandler? On_DoubleFingersStart;

    public event OnDoubleFingersMoveHandler? On_DoubleFingersMove;

    public event OnDoubleFingersEndHandler? On_DoubleFingersEnd;

    /// <summary>What the UI, the cutscenes and the combat HUD say about admitting input.</summary>
    public IInputConditions Conditions { get; set; } = InputConditions.Default;

    public bool IskeyDown => isKeyDown;

    public bool IsJoystickMove => isJoystickMove;

    /// <summary>The main player's controller, cached; writing clears the cache.</summary>
    public EntityCtrlBase? M_MainPlayerCtrlBase
    {
        get => m_MainPlayerCtrlBase ??= GameManager.Instance.M_MainPlayerCtrlBase;
        set => m_MainPlayerCtrlBase = null;
    }

    public void Init()
    {
        CheckSingleton();
        Reset();
        layerMask = LayerMask.GetMask(EntityLayerName);

        // On the desktop the arrow keys are the joystick; they report before the frame's input is read.
        if (GameConfig.isEmulator)
        {
            MonoHelper.AddUpdateListener(_desktopJoystick.Read, E_ModuleType.CommonService);
        }

        MonoHelper.AddUpdateListener(OnUpdate, E_ModuleType.CommonService);
        On_Tap += OnTapEventHandler;
    }

    /// <summary>Stops the per-frame reading and forgets every key and press.</summary>
    public void Reset()
    {
        MonoHelper.RemoveUpdateListener(_desktopJoystick.Read, E_ModuleType.CommonService);
        MonoHelper.RemoveUpdateListener(OnUpdate, E_ModuleType.CommonService);
        m_MapKeyState.Clear();
        m_MapSkillKeyState.Clear();
        m_TestKeyState.Clear();
        isDown = false;
        mLastTapTime = 0f;
        maxDistance = 100;
        mHoldingTime = 0f;
        m_IsSingleFinger = false;
        isMouseRightDown = false;
    }

    public override void Release()
    {
        Reset();
        OnVirtualInput = null;
        On_Tap = null;
        On_DoubleTap = null;
        On_Press = null;
        On_Up = null;
        On_Swipe_Start = null;
        On_Swipe = null;
        On_Swipe_End = null;
        On_ScrollWheel = null;
        On_MouseRightDown = null;
        On_MouseRightUp = null;
        base.Release();
    }

    /// <summary>Adds a tap callback.</summary>
    public void RegisterClick(OnTapHandler callback) => On_Tap += callback;

    /// <summary>Removes a tap callback added with <see cref="RegisterClick"/>.</summary>
    public void UnregisterClick(OnTapHandler callback) => On_Tap -= callback;

    /// <summary>One frame of input: the pointer, the keyboard, then the idle check.</summary>
    public void OnUpdate()
    {
        MobilePlatforms();
        OnKeyBoard();
        CheckPlayerUnInput();
    }

    /// <summary>The joystick of the combat HUD moved; its direction is dispatched by the next pointer or keyboard step.</summary>
    public void OnJoystickMove(Vector3 direction)
    {
        if (isKeyDown && joyMoveDirection != Vector3.Zero)
        {
            joyMoveDirection = Vector3.Zero;
            return;
        }

        isJoystickMove = direction.Length() > 0.0001f;
        joyMoveDirection = isJoystickMove ? direction : Vector3.Zero;
        onJoyMoveUpEvent = true;
    }

    /// <summary>
    /// Delivers a virtual key to <see cref="OnVirtualInput"/> after the admission tests for the main player, which a
    /// forced key skips. A refused movement axis is delivered as 0, so the player stops.
    /// </summary>
    public bool DispatchVKey(int vkey, float value, bool isForce)
    {
        mLastInputTime = Now;
        bool isAxis = vkey is HorizontalAxis or VerticalAxis;
        if (M_MainPlayerCtrlBase is not { } player || isForce)
        {
            OnVirtualInput?.Invoke(vkey, value);
            return true;
        }

        if (!player.GetInterCanBreak())
        {
            Refuse(vkey, isAxis, "BattleBtnErrTips");
            return false;
        }

        player.BreakCreate();
        if (Conditions.IsAnyWindowOpened() || Conditions.IsPlayTimeLine())
        {
            Refuse(vkey, isAxis, null);
            return false;
        }

        if (player is PlayerCtrlGroup group)
        {
            group.BreakFollowDynamicEnity();
            group.BreakFindPath();
            if (isAxis)
            {
                GameManager.Instance.TriggerEvent("AnalogStick_Scrolling", null);
            }
        }

        if (!GameManager.Instance.GetMapChanageIsSuccess())
        {
            Refuse(vkey, isAxis, "BattleBtnErrTips2");
            return false;
        }

        OnVirtualInput?.Invoke(vkey, value);
        return true;
    }

    /// <summary>
    /// Whether touch input is held back: a window is open, the map change has not succeeded, a cutscene plays, or
    /// (unless <paramref name="isFiltrationJoystick"/>) a joystick change waits for dispatch.
    /// </summary>
    public bool IsForbidInpitTouch(bool isFiltrationJoystick) =>
        Conditions.IsAnyWindowOpened() || !GameManager.Instance.GetMapChanageIsSuccess() || Conditions.IsPlayTimeLine()
        || (!isFiltrationJoystick && onJoyMoveUpEvent);

    /// <summary>
    /// Ends a running swipe and two-finger gesture at the zero point and releases every held movement key,
    /// each with a forced value 0 on its axis, then forgets the held keys.
    /// </summary>
    public void ClearMoveCommand()
    {
        On_Swipe_End?.Invoke(Vector3.Zero);
        On_DoubleFingersEnd?.Invoke(Vector3.Zero, Vector3.Zero);
        foreach (var key in m_MapKeyState.Keys.ToArray())
        {
            var axis = key is KeyCode.A or KeyCode.D ? HorizontalAxis : VerticalAxis;
            OnBoardKeyUp(key, axis, 0f, true);
        }

        m_MapKeyState.Clear();
    }

    /// <summary>The first UI object under a screen point, or null (also without an event system).</summary>
    public SceneObject? GetFirstTouchUI(Vector2 screenPoint)
    {
        if (EventSystem.Current is not { } eventSystem)
        {
            return null;
        }

        var eventData = new PointerEventData(eventSystem) { Position = screenPoint };
        var results = new List<RaycastResult>();
        eventSystem.RaycastAll(eventData, results);
        return results.Count > 0 ? results[0].Graphic.SceneObject : null;
    }

    /// <summary>Whether the pointer of the first finger (the mouse on the desktop) lies over a UI object.</summary>
    public bool CheckGuiRaycastObjects() => GetFirstTouchUI(Input.MousePosition) is not null;

    /// <summary>Routes a key: virtual keys 11 and 12 to the movement keys, 999 to the skill keys.</summary>
    public void HandleInputKey(KeyCode key, int vkey, float value)
    {
        if (vkey is HorizontalAxis or VerticalAxis)
        {
            HandleMoveKey(key, vkey, value);
        }
        else if (vkey == SkillKey)
        {
            HandleSkillKey(key, value);
        }
    }

    /// <summary>All movement keys are up.</summary>
    public bool GetAllKeyUp() => !m_MapKeyState.ContainsValue(true);

    /// <summary>
    /// The developer keys, which the per-frame step does not read: the first frame F5 is held opens the GM panel under
    /// the UI root, the first frame F2 is held asks for the developer map in the same server. A released key is only
    /// recorded up.
    /// </summary>
    public void HandleTestKey()
    {
        if (TestKeyPressed(KeyCode.F5) && GMSwitch.IsOn)
        {
            OpenRootWidget?.Invoke(GmWidget);
        }

        if (TestKeyPressed(KeyCode.F2) && GMSwitch.IsOn)
        {
            AskMapInSameServer?.Invoke(DeveloperMapId, DeveloperSpaceType);
        }
    }

    private bool TestKeyPressed(KeyCode key)
    {
        bool held = Input.GetKey(key);
        bool wasDown = m_TestKeyState.GetValueOrDefault(key);
        m_TestKeyState[key] = held;
        return held && !wasDown;
    }

    /// <summary>
    /// The desktop pointer step, which the per-frame step does not use: the left button as the single touch, the
    /// wheel axis, and the right button as virtual key 323.
    /// </summary>
    public void WindowsPlatforms()
    {
        Vector3 p = MousePoint;
        if (Input.GetMouseButtonUp(0))
        {
            isDown = false;
            On_Up?.Invoke(p);
            On_Swipe_End?.Invoke(p);
            mLastInputTime = Now;
        }

        if (Input.GetMouseButtonDown(0))
        {
            CheckItemTips();
            On_ClickScreen?.Invoke();
            GlobalEvent.OnClickScreen.Invoke("ClickScreen");
            if (!CheckGuiRaycastObjects())
            {
                BeginPress(p);
            }
        }

        if (isDown)
        {
            ContinuePress(p);
        }

        float axis = Input.GetAxis(Input.ScrollWheelAxis);
        if (axis != 0f && !IsForbidInpitTouch(false))
        {
            On_ScrollWheel?.Invoke(axis);
        }

        if (isMouseRightDown && !Input.GetMouseButton(1))
        {
            isMouseRightDown = false;
            On_MouseRightUp?.Invoke();
            DispatchVKey(MouseRightKey, 0f, false);
        }
        else if (!isMouseRightDown && Input.GetMouseButton(1))
        {
            isMouseRightDown = true;
            On_MouseRightDown?.Invoke();
            DispatchVKey(MouseRightKey, 1f, false);
        }
    }

    private static float Now => GameTime.RealtimeSinceStartup;

    private static Vector3 MousePoint => new(Input.MousePosition, 0f);

    private void MobilePlatforms()
    {
        if (GameConfig.isEmulator)
        {
            EmulatorPointer();
        }
        else if (!TouchPointer())
        {
            return;
        }

        HandleMoveKey(KeyCode.None, HorizontalAxis, joyMoveDirection.X);
    }

    // The touch screen; false when a touch began on UI, which ends the whole step for this frame.
    private bool TouchPointer()
    {
        if (Input.TouchCount == 1)
        {
            var touch = Input.GetTouch(0);
            Vector3 p = new(touch.Position, 0f);
            mLastInputTime = Now;
            if (touch.Phase == TouchPhase.Ended)
            {
                On_Up?.Invoke(p);
                On_Swipe_End?.Invoke(p);
                Cur_Swipe_Start_Touch_Index = -1;
            }

            if (touch.Phase == TouchPhase.Began)
            {
                mLastInputTime = Now;
                On_ClickScreen?.Invoke();
                GlobalEvent.OnClickScreen.Invoke("ClickScreen");
                CheckItemTips();
                if (CheckGuiRaycastObjects())
                {
                    return false;
                }

                Cur_Swipe_Start_Touch_Index = 0;
                BeginPress(p, downBeforeTap: false);
            }

            if (touch.Phase == TouchPhase.Moved && isDown)
            {
                mHoldingTime += GameTime.DeltaTime;
                On_Press?.Invoke(p, mHoldingTime);
                On_Swipe?.Invoke(p, mHoldingTime);
            }

            m_IsSingleFinger = true;
        }
        else if (Input.TouchCount >= 2)
        {
            TwoFingers(Input.GetTouch(0), Input.GetTouch(1));
        }

        return true;
    }

    private void TwoFingers(Touch first, Touch second)
    {
        Vector3 p0 = new(first.Position, 0f), p1 = new(second.Position, 0f);
        if (m_IsSingleFinger)
        {
            if (!IsForbidInpitTouch(false))
            {
                On_DoubleFingersStart?.Invoke(p0, p1);
            }

            mHoldingTime = 0f;
        }

        if (Cur_Swipe_Start_Touch_Index == -1)
        {
            On_Swipe_Start?.Invoke(p1);
            Cur_Swipe_Start_Touch_Index = 1;
        }

        if (first.Phase == TouchPhase.Moved || second.Phase == TouchPhase.Moved)
        {
            mHoldingTime += GameTime.DeltaTime;
            if (!IsForbidInpitTouch(false))
            {
                On_DoubleFingersMove?.Invoke(p0, p1, mHoldingTime);
            }

            if (SwipeFinger(p0, p1) is { } swipe)
            {
                On_Swipe?.Invoke(swipe, mHoldingTime);
            }
        }

        if (first.Phase == TouchPhase.Ended || second.Phase == TouchPhase.Ended)
        {
            if (!IsForbidInpitTouch(false))
            {
                On_DoubleFingersEnd?.Invoke(p0, p1);
            }

            if (SwipeFinger(p0, p1) is { } swipe)
            {
                On_Swipe_End?.Invoke(swipe);
                Cur_Swipe_Start_Touch_Index = -1;
            }
        }

        m_IsSingleFinger = false;
    }

    private Vector3? SwipeFinger(Vector3 p0, Vector3 p1) => Cur_Swipe_Start_Touch_Index switch
    {
        0 => p0,
        1 => p1,
        _ => null,
    };

    // The mouse stands in for the single touch and the wheel for the pinch.
    private void EmulatorPointer()
    {
        Vector3 p = MousePoint;
        WheelActivity(Input.GetAxis(Input.ScrollWheelAxis), 1, "模拟器输入 中间键 滑动中----------------axis={0}");
        WheelActivity(Input.MouseScrollDelta.Y, 2, "模拟器输入 中间键 Mouse Scroll Delta: {0}");
        if (isDownScrollWheel)
        {
            return;
        }

        if (Input.GetMouseButtonDown(0))
        {
            Debuger.Log(string.Format("模拟器输入 左键 开始----------------pos={0}", p));
            CheckItemTips();
            On_ClickScreen?.Invoke();
            GlobalEvent.OnClickScreen.Invoke("ClickScreen");
            if (CheckGuiRaycastObjects())
            {
                return;
            }

            Debuger.Log("模拟器输入 左键 点击滑动 开始----------------");
            BeginPress(p);
        }

        if (Input.GetMouseButtonUp(0))
        {
            isDown = false;
            Debuger.LogError("模拟器输入 左键 点击滑动 结束----------------");
            On_Up?.Invoke(p);
            On_Swipe_End?.Invoke(p);
            mLastInputTime = Now;
        }

        if (isDown)
        {
            Debuger.LogWarning("模拟器输入 左键 点击滑动 中-------------------");
            ContinuePress(p);
        }
    }

    private void WheelActivity(float value, int index, string format)
    {
        if (value != 0f && !IsForbidInpitTouch(false))
        {
            Debuger.Log(string.Format(format, value));
            On_ScrollWheel?.Invoke(value);
            isDownScrollWheel = true;
            flgindex = index;
        }
        else if (flgindex == index)
        {
            isDownScrollWheel = false;
        }
    }

    // A press that starts outside UI: tap, swipe start, and a double tap within half a second of the last tap. The
    // mouse counts as down before its tap, a touch only after its tap and swipe start.
    private void BeginPress(Vector3 p, bool downBeforeTap = true)
    {
        isDown |= downBeforeTap;
        On_Tap?.Invoke(p);
        On_Swipe_Start?.Invoke(p);
        isDown = true;
        mHoldingTime = 0f;
        float now = Now;
        if (now - mLastTapTime <= DoubleTapSeconds)
        {
            On_DoubleTap?.Invoke(p);
        }

        mLastTapTime = now;
        ModuleManager.Instance.SendMessage(PlayerPreviewModuleScript.Id, PlayerPreviewModuleScript.ClosePlayerFuncTips, null);
    }

    private void ContinuePress(Vector3 p)
    {
        mLastInputTime = Now;
        mHoldingTime += GameTime.DeltaTime;
        On_Press?.Invoke(p, mHoldingTime);
        if (IsForbidInpitTouch(false))
        {
            On_Swipe_End?.Invoke(p);
        }
        else
        {
            On_Swipe?.Invoke(p, mHoldingTime);
        }
    }

    private void OnKeyBoard()
    {
        HandleMoveKey(KeyCode.A, HorizontalAxis, -1f);
        HandleMoveKey(KeyCode.D, HorizontalAxis, 1f);
        HandleMoveKey(KeyCode.W, VerticalAxis, 1f);
        HandleMoveKey(KeyCode.S, VerticalAxis, -1f);
        HandleMoveKey(KeyCode.None, HorizontalAxis, joyMoveDirection.X);
        foreach (var key in SkillKeys)
        {
            HandleSkillKey(key, 1f);
        }
    }

    private void HandleMoveKey(KeyCode key, int axis, float value)
    {
        if (key == KeyCode.None)
        {
            if (onJoyMoveUpEvent)
            {
                DispatchVKey(HorizontalAxis, joyMoveDirection.X, false);
                DispatchVKey(VerticalAxis, joyMoveDirection.Z, false);
                onJoyMoveUpEvent = false;
                joyMoveDirection = Vector3.Zero;
            }

            return;
        }

        if (isJoystickMove)
        {
            return;
        }

        if (!Input.GetKey(key))
        {
            OnBoardKeyUp(key, axis, value, false);
            return;
        }

        if (m_MapKeyState.GetValueOrDefault(key))
        {
            return;
        }

        m_MapKeyState[key] = true;
        if (m_MapKeyState.GetValueOrDefault(m_InversionKeyDic[key]))
        {
            value = 0f;
        }

        isKeyDown = DispatchVKey(axis, value, false);
        mLastInputTime = Now;
    }

    /// <summary>
    /// Records a held movement key as released. While its opposite key is still down, movement resumes towards
    /// that key (the value negated), otherwise the axis returns to 0.
    /// </summary>
    private void OnBoardKeyUp(KeyCode key, int axis, float value, bool isForce)
    {
        if (!m_MapKeyState.GetValueOrDefault(key))
        {
            return;
        }

        m_MapKeyState[key] = false;
        var opposite = m_InversionKeyDic.GetValueOrDefault(key);

        // 0 - value rather than -value, so that a released axis reads 0 and never negative zero.
        DispatchVKey(axis, m_MapKeyState.GetValueOrDefault(opposite) ? 0f - value : 0f, isForce);
        if (isKeyDown)
        {
            isKeyDown = !GetAllKeyUp();
        }
    }

    private void HandleSkillKey(KeyCode key, float value)
    {
        int vkey = (int)key;
        if (Input.GetKey(key))
        {
            if (!m_MapSkillKeyState.GetValueOrDefault(key))
            {
                m_MapSkillKeyState[key] = true;
                DispatchVKey(vkey, value, false);
            }

            if (Conditions.IsAnyWindowOpened())
            {
                DispatchVKey(vkey, -1f, true);
            }

            if (Conditions.IsPlayTimeLine())
            {
                DispatchVKey(vkey, -1f, true);
            }

            if (!GameManager.Instance.GetMapChanageIsSuccess())
            {
                DispatchVKey(vkey, -1f, true);
            }
        }
        else if (m_MapSkillKeyState.GetValueOrDefault(key))
        {
            m_MapSkillKeyState[key] = false;
            DispatchVKey(vkey, 0f, false);
        }
    }

    private void CheckPlayerUnInput()
    {
        bool idle = Now - mLastInputTime > IdleSeconds;
        if (idle != GameNoneInput)
        {
            GameNoneInput = idle;
            GlobalEvent.OnGameNoneInputChange.Invoke(idle);
        }
    }

    private void Refuse(int vkey, bool isAxis, string? tipKey)
    {
        if (isAxis)
        {
            OnVirtualInput?.Invoke(vkey, 0f);
        }

        if (tipKey is not null)
        {
            Util.ShowSystemMessage(LanguageManager.Instance.GetLanguageByKey(tipKey));
        }
    }

    /// <summary>The service's own tap listener: target selection, then the main player's touch notice.</summary>
    public void OnTapEventHandler(Vector3 position)
    {
        OnSelectTarget(position);
        if (M_MainPlayerCtrlBase is { } player)
        {
            player.TriggerChange(GameConfig.TOUCH_EVENT, position);
        }
    }

    private void OnSelectTarget(Vector3 position)
    {
        if (CameraManager.Instance.CurrentPlayCamera?.Camera is not { } camera || Conditions.IsCombatControlHeld())
        {
            return;
        }

        var ray = camera.ScreenPointToRay(new Vector2(position.X, position.Y));
        if (!Vexa.Engine.Physics.Raycast(ray, out var hit, maxDistance, layerMask) || hit.Collider is not { } collider)
        {
            return;
        }

        string tag = collider.SceneObject.Tag;
        if (SelectableTags.Any(name => tag.Contains(name, StringComparison.Ordinal))
            && collider.SceneObject.GetComponents<Component>().OfType<ISelectableUnit>().FirstOrDefault() is { EntityId: not 0 } unit)
        {
            unit.OnSelected();
        }
    }

    private static void CheckItemTips()
    {
        var game = GameManager.Instance;
        var input = Instance;
        if (game.IsOpenItemTips)
        {
            var ui = input.GetFirstTouchUI(Input.MousePosition);
            if (ui is not null && HasItemLinks(ui))
            {
                return;
            }

            if (!KeepsTipsOpen(ui))
            {
                ModuleManager.Instance.SendMessage(ItemTipsModuleScript.Id, ItemTipsModuleScript.OnCloseTips, null);
            }
        }

        if (game.IsOpenFuncTips)
        {
            if (KeepsTipsOpen(input.GetFirstTouchUI(Input.MousePosition)))
            {
                return;
            }

            ModuleManager.Instance.SendMessage(FuncTipsModuleScript.Id, FuncTipsModuleScript.OnCloseTips, null);
        }
    }

    private static bool HasItemLinks(SceneObject ui) => ui.GetComponents<Component>().OfType<IItemLinkHolder>().Any(link => link.GetIsHaveItemLinks());

    private static bool KeepsTipsOpen(SceneObject? ui) => ui is not null && ui.GetComponents<Component>().OfType<ITipsKeeper>().Any(button => button.DontCloseTips);
}
