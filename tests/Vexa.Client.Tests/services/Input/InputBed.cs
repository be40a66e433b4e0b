/*
 * Prepares the singleton input service for a test, feeds it one frame at a time and collects what
 * it delivers. The constructor puts InputManager and GameManager into a known state and hooks the
 * output; Frame and Mouse set the devices and then go through Step, which advances the host before
 * it updates the service. Dispose undoes the hooks and flags, so one bed should be finished before
 * the next is made.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.Language;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.Services.Input;

/// <summary>
/// The input service on a headless host, fed frame by frame: the keys held in a frame, the desktop mouse, the
/// joystick. It records the virtual keys delivered and knows the two refusal tips' texts.
/// </summary>
internal sealed class InputBed : IDisposable
{
    /// <summary>
    /// Frame sets and releases exactly these keys. A key passed to Frame but absent here is
    /// silently not pressed, so a script using a new key needs it added.
    /// </summary>
    private static readonly KeyCode[] ScriptedKeys = [KeyCode.A, KeyCode.D, KeyCode.W, KeyCode.S, KeyCode.Q, KeyCode.Space];
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the value from before the
    /// bed sets the flag to true.
    /// </summary>
    private readonly bool _wasEmulator = GameConfig.isEmulator;

    public InputBed()
    {
        Host = new HeadlessHost();
        var input = InputManager.Instance;
        input.Reset();
        input.isKeyDown = false;
        input.isJoystickMove = false;
        input.joyMoveDirection = Vector3.Zero;
        input.onJoyMoveUpEvent = false;
        input.isDown = false;
        input.GameNoneInput = false;
        input.mLastInputTime = 0f;
        // The service gets the same object the bed exposes, so a test can change an answer between
        // frames.
        input.Conditions = Conditions;
        input.OnVirtualInput = (key, value) => Delivered.Add($"{key}={value}");
        var game = GameManager.Instance;
        game.M_ChanageMapIsSuccess = true;
        game.M_UserMainDataNotifyIsSuccess = true;
        game.M_MainPlayerCtrlBase = null;
        input.M_MainPlayerCtrlBase = null;
        // Selects the emulator's input path; a test of real touches has to turn this off after
        // creating the bed.
        GameConfig.isEmulator = true;
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        // Replaces the whole language table with the two refusal texts, so tips can be compared
        // word for word.
        LocalDataManager.Instance.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>(
            [new("BattleBtnErrTips", "当前无法操作"), new("BattleBtnErrTips2", "正在切换地图")]);
    }

    public HeadlessHost Host { get; }

    public InputManager Service => InputManager.Instance;

    public FakeConditions Conditions { get; } = new();

    public List<string> Delivered { get; } = [];

    public IReadOnlyCollection<string> Tips => DisplayProcessDispenser.Instance.SystemMessages;

    /// <summary>Makes a main player whose interaction may or may not be broken.</summary>
    public FakePlayer Player(bool canBreak = true)
    {
        var player = new FakePlayer { CanBreak = canBreak };
        GameManager.Instance.M_MainPlayerCtrlBase = player;
        // Clears the service's own reference, so that it takes up the player just set on
        // GameManager instead of an earlier one.
        Service.M_MainPlayerCtrlBase = null;
        return player;
    }

    /// <summary>Runs one frame in which exactly these keys are held, and answers what it delivered.</summary>
    public List<string> Frame(params KeyCode[] held)
    {
        // Sets the released keys as well as the held ones, so nothing carries over from the
        // previous frame.
        foreach (var key in ScriptedKeys)
        {
            Vexa.Engine.Input.SetKey(key, held.Contains(key));
        }

        return Step();
    }

    /// <summary>Runs one frame of the desktop mouse at a point with the left button held or not.</summary>
    public List<string> Mouse(Vector2 position, bool held, float seconds = HeadlessHost.DefaultFrameSeconds)
    {
        Pointer.Position = position;
        Vexa.Engine.Input.SetMouseButton(0, held);
        return Step(seconds);
    }

    public List<string> Step(float seconds = HeadlessHost.DefaultFrameSeconds)
    {
        // The order matters: clear the last frame's deliveries, let the host advance time and key
        // states, then let the service read them.
        Delivered.Clear();
        Host.Step(seconds);
        Service.OnUpdate();
        // A copy, because the next Step clears Delivered while a test may still hold this frame's
        // result.
        return [.. Delivered];
    }

    public void Dispose()
    {
        GameConfig.isEmulator = _wasEmulator;
        Service.OnVirtualInput = null;
        Service.Conditions = InputConditions.Default;
        Service.Reset();
        Service.isKeyDown = false;
        Service.isJoystickMove = false;
        Service.onJoyMoveUpEvent = false;
        Service.isDown = false;
        GameManager.Instance.M_MainPlayerCtrlBase = null;
        Service.M_MainPlayerCtrlBase = null;
        GameManager.Instance.M_ChanageMapIsSuccess = false;
        GameManager.Instance.M_UserMainDataNotifyIsSuccess = false;
        // Drops the instance holding the two-row language table, so later users do not read it.
        Singletons.Forget<LocalDataManager>();
        Singletons.Forget<LanguageManager>();
        Host.Dispose();
    }

    internal sealed class FakeConditions : IInputConditions
    {
        public bool WindowOpen { get; set; }

        public bool Timeline { get; set; }

        public bool ControlHeld { get; set; }

        public bool IsAnyWindowOpened() => WindowOpen;

        public bool IsPlayTimeLine() => Timeline;

        public bool IsCombatControlHeld() => ControlHeld;
    }

    /// <summary>
    /// Records the calls it receives as text, TriggerChange as key, space and data, so tests can
    /// look for an entry such as touch_event followed by the point.
    /// </summary>
    internal sealed class FakePlayer : EntityCtrlBase
    {
        public override AOIEntityObject? M_Curr => null;

        public bool CanBreak { get; set; } = true;

        public List<string> Calls { get; } = [];

        public override bool GetInterCanBreak() => CanBreak;

        public override void BreakCreate() => Calls.Add("BreakCreate");

        public override void TriggerChange(string key, object? data) => Calls.Add($"{key} {data}");
    }

    // A root canvas holding one 100-pixel image in its lower-left corner; the image's object is answered.
    public static SceneObject CanvasImage(string name, int sortingOrder)
    {
        var root = new SceneObject(name);
        root.AddComponent<RectTransform>();
        root.AddComponent<Canvas>().SortingOrder = sortingOrder;
        root.AddComponent<GraphicRaycaster>();
        var image = new SceneObject(name + "Image");
        image.Transform.SetParent(root.Transform, keepWorld: false);
        var rect = image.AddComponent<RectTransform>();
        // Both anchors sit in the corner, so the position counts from there: centred on (50, 50)
        // with a side of 100, the image spans 0 to 100 on both axes.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(100f, 100f);
        rect.AnchoredPosition = new Vector2(50f, 50f);
        image.AddComponent<Image>();
        return image;
    }
}
