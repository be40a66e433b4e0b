/*
 * Tests how InputManager turns keys, joystick, mouse and touches into virtual keys, gestures, taps
 * and the idle event. Most tests build an InputBed, feed it frames and compare the deliveries or
 * the events noted by their own handlers; two call ClearMoveCommand on the bare singleton. In the
 * deliveries, 11 is the sideways axis and 12 the forward one. InputManager and GlobalEvent outlive
 * a test, so handlers added there are removed in a finally block.
 */
using System.Numerics;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.World;
using Vexa.Engine;

namespace Vexa.Client.Tests.Services.Input;

[Collection(SharedStateCollection.Name)]
public sealed class InputManagerTests
{
    [Fact]
    public void Clearing_the_move_command_ends_the_gestures_and_releases_every_held_key_on_its_axis()
    {
        var input = InputManager.Instance;
        var calls = new List<string>();
        SwipeEndHandler swipeEnd = p => calls.Add($"swipe-end {p}");
        OnDoubleFingersEndHandler fingersEnd = (a, b) => calls.Add($"fingers-end {a} {b}");
        input.On_Swipe_End += swipeEnd;
        input.On_DoubleFingersEnd += fingersEnd;
        input.OnVirtualInput = (key, value) => calls.Add($"vkey {key}={value}");
        // A and D share axis 11, W is on axis 12, and S is known but not held, so three releases
        // are expected and none for S.
        input.m_MapKeyState[KeyCode.A] = true;
        input.m_MapKeyState[KeyCode.D] = true;
        input.m_MapKeyState[KeyCode.W] = true;
        input.m_MapKeyState[KeyCode.S] = false;
        input.isKeyDown = true;
        try
        {
            input.ClearMoveCommand();

            // The order is part of the check: the gestures end first, then the keys are released.
            // A and D each send their own 11=0; the two are not merged.
            Assert.Equal(
            [
                $"swipe-end {Vector3.Zero}",
                $"fingers-end {Vector3.Zero} {Vector3.Zero}",
                "vkey 11=0",
                "vkey 11=0",
                "vkey 12=0",
            ], calls);
            Assert.Empty(input.m_MapKeyState);
            Assert.False(input.isKeyDown);
            // With the key map emptied, no key counts as held.
            Assert.True(input.GetAllKeyUp());
        }
        finally
        {
            input.On_Swipe_End -= swipeEnd;
            input.On_DoubleFingersEnd -= fingersEnd;
            input.OnVirtualInput = null;
            input.m_MapKeyState.Clear();
        }
    }

    /// <summary>
    /// A bar separates frames and a dash means no key held. In the first row A gives -1, adding D
    /// gives -1 + 1 = 0, letting D go gives -1 again, and the empty frame gives 0. When A and D go
    /// down in one frame, both steps are delivered. An admitted key is sent on change, whereas a
    /// refused one is answered in each held frame. Unbreakable and mapchange rows with a player
    /// show one tip per frame, release included; without a player, a map change refuses nothing.
    /// </summary>
    public static TheoryData<string, string, string, string> Scripts => new()
    {
        // setup, frames of held keys, deliveries per frame, tips shown
        { "", "A | A D | A | -", "11=-1 | 11=0 | 11=-1 | 11=0", "" },
        { "", "A D | D | -", "11=-1,11=0 | 11=1 | 11=0", "" },
        { "", "W | W | -", "12=1 | | 12=0", "" },
        { "player", "Q | Q | -", "113=1 | | 113=0", "" },
        { "player window", "Q | Q | Q | -", "113=-1 | 113=-1 | 113=-1 |", "" },
        { "player window", "W | -", "12=0 | 12=0", "" },
        { "player unbreakable", "W | -", "12=0 | 12=0", "当前无法操作 当前无法操作" },
        { "player unbreakable", "Q | -", " | ", "当前无法操作 当前无法操作" },
        { "player mapchange", "S | -", "12=0 | 12=0", "正在切换地图 正在切换地图" },
        { "player mapchange", "Space | -", "32=-1 |", "正在切换地图 正在切换地图" },
        { "mapchange", "S | -", "12=-1 | 12=0", "" },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void Keys_reach_the_player_as_admitted_virtual_keys(string setup, string frames, string deliveries, string tips)
    {
        using var bed = new InputBed();
        if (setup.Contains("player", StringComparison.Ordinal))
        {
            // Unbreakable has an effect only together with player, since it is a property of the
            // fake player.
            bed.Player(canBreak: !setup.Contains("unbreakable", StringComparison.Ordinal));
        }

        bed.Conditions.WindowOpen = setup.Contains("window", StringComparison.Ordinal);
        GameManager.Instance.M_ChanageMapIsSuccess = !setup.Contains("mapchange", StringComparison.Ordinal);

        // The dash is filtered out, which leaves an empty key array for that frame.
        var script = frames.Split('|').Select(frame => frame.Split(' ', StringSplitOptions.RemoveEmptyEntries).Where(k => k != "-").Select(Enum.Parse<KeyCode>).ToArray()).ToArray();
        // Empty parts between bars are kept on purpose: they stand for frames that deliver nothing
        // and keep the two arrays aligned.
        var expected = deliveries.Split('|').Select(frame => string.Join(",", frame.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(d => d.Trim()))).ToArray();
        // ToArray plays the script once and in order; left lazy, another enumeration would feed
        // the frames to the service again.
        var actual = script.Select(held => string.Join(",", bed.Frame(held))).ToArray();

        Assert.Equal(expected, actual);
        Assert.Equal(tips.Split(' ', StringSplitOptions.RemoveEmptyEntries), bed.Tips);
    }

    [Fact]
    public void While_the_joystick_is_deflected_movement_keys_are_ignored_and_a_held_key_discards_a_joystick_change()
    {
        using var bed = new InputBed();
        // X goes to axis 11 and Z to axis 12. A is held in the next two frames, yet no 11=-1
        // appears.
        bed.Service.OnJoystickMove(new Vector3(0.6f, 0f, -0.8f));
        Assert.Equal(["11=0.6", "12=-0.8"], bed.Frame(KeyCode.A));
        // Nothing is sent while the deflection stays the same, and A is still ignored.
        Assert.Empty(bed.Frame(KeyCode.A));

        bed.Service.OnJoystickMove(Vector3.Zero);
        Assert.Equal(["11=0", "12=0"], bed.Frame());
        // With the joystick back at zero, the same key counts again.
        Assert.Equal(["11=-1"], bed.Frame(KeyCode.A));

        // A is still held from the last frame. No frame runs before the assertion, so the change
        // is discarded in the call itself.
        bed.Service.OnJoystickMove(new Vector3(1f, 0f, 0f));
        bed.Service.OnJoystickMove(new Vector3(0f, 0f, 1f));
        Assert.Equal(Vector3.Zero, bed.Service.joyMoveDirection);
    }

    [Fact]
    public void On_the_desktop_the_arrow_keys_are_the_joystick()
    {
        using var bed = new InputBed();
        var arrows = new DesktopJoystick();

        // The arrows are not among the keys Frame sets, so the test sets and releases them by
        // hand.
        Vexa.Engine.Input.SetKey(KeyCode.UpArrow, true);
        Vexa.Engine.Input.SetKey(KeyCode.RightArrow, true);
        bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
        // Read turns the arrow state into a joystick move; the Step after it lets the service
        // deliver that move.
        arrows.Read();
        var pushed = bed.Step();
        Vexa.Engine.Input.SetKey(KeyCode.UpArrow, false);
        Vexa.Engine.Input.SetKey(KeyCode.RightArrow, false);
        bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
        arrows.Read();
        var released = bed.Step();

        // Up and right together are a diagonal of length 1, so each axis gets 1 / √2, about
        // 0.7071, rather than 1.
        Assert.Equal(["11=0.70710677", "12=0.70710677"], pushed);
        Assert.Equal(["11=0", "12=0"], released);
        Assert.False(bed.Service.isJoystickMove);
    }

    /// <summary>
    /// The limit is inclusive: exactly 0.5 still counts as a double tap, 0.51 does not.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(0.51f, false)]
    public void A_second_tap_within_half_a_second_is_a_double_tap(float gap, bool expected)
    {
        using var bed = new InputBed();
        int doubles = 0;
        int taps = 0;
        DoubleTapHandler onDouble = _ => doubles++;
        OnTapHandler onTap = _ => taps++;
        bed.Service.On_DoubleTap += onDouble;
        bed.Service.On_Tap += onTap;
        try
        {
            bed.Mouse(new Vector2(10f, 10f), held: true, seconds: 1f);
            bed.Mouse(new Vector2(10f, 10f), held: false, seconds: 0.25f);
            // The release already used 0.25 of the gap, so the two presses lie 0.25 + (gap - 0.25)
            // = gap seconds apart.
            bed.Mouse(new Vector2(10f, 10f), held: true, seconds: gap - 0.25f);
        }
        finally
        {
            bed.Service.On_DoubleTap -= onDouble;
            bed.Service.On_Tap -= onTap;
        }

        // The second press raises an ordinary tap in either case; a double tap comes in addition
        // to it.
        Assert.Equal(2, taps);
        Assert.Equal(expected ? 1 : 0, doubles);
    }

    [Fact]
    public void Forty_seconds_without_input_raise_the_idle_event_once_and_the_next_press_ends_it()
    {
        using var bed = new InputBed();
        var states = new List<bool>();
        Action<bool> onIdle = states.Add;
        GlobalEvent.OnGameNoneInputChange.AddListener(onIdle);
        try
        {
            bed.Frame();
            // 39.9 seconds stay below the limit, the next 0.2 pass 40 and raise the event, and the
            // 5 after that must not raise it again.
            bed.Step(39.9f);
            Assert.Empty(states);
            bed.Step(0.2f);
            bed.Step(5f);
            Assert.Equal([true], states);

            bed.Frame(KeyCode.W);
            Assert.Equal([true, false], states);
        }
        finally
        {
            GlobalEvent.OnGameNoneInputChange.RemoveListener(onIdle);
        }
    }

    [Fact]
    public void A_press_on_the_world_taps_swipes_and_tells_the_main_player_and_the_click_event()
    {
        using var bed = new InputBed();
        var player = bed.Player();
        var clicks = new List<string>();
        Action<string> onClick = clicks.Add;
        GlobalEvent.OnClickScreen.AddListener(onClick);
        var gestures = new List<string>();
        SwipeStartHandler start = p => gestures.Add($"start {p.X}");
        SwipeHandler swipe = (p, t) => gestures.Add($"swipe {p.X}");
        SwipeEndHandler end = p => gestures.Add($"end {p.X}");
        bed.Service.On_Swipe_Start += start;
        bed.Service.On_Swipe += swipe;
        bed.Service.On_Swipe_End += end;
        // Registered as a click handler, it turns the tap into the click event and the call on the
        // player; the finally block takes it off On_Tap.
        bed.Service.RegisterClick(bed.Service.OnTapEventHandler);
        try
        {
            // Press at 5, drag to 9, release at 9. Y stays the same, so the handlers note X alone.
            bed.Mouse(new Vector2(5f, 6f), held: true);
            bed.Mouse(new Vector2(9f, 6f), held: true);
            bed.Mouse(new Vector2(9f, 6f), held: false);
        }
        finally
        {
            GlobalEvent.OnClickScreen.RemoveListener(onClick);
            bed.Service.On_Swipe_Start -= start;
            bed.Service.On_Swipe -= swipe;
            bed.Service.On_Swipe_End -= end;
            bed.Service.On_Tap -= bed.Service.OnTapEventHandler;
        }

        Assert.Equal(["ClickScreen"], clicks);
        Assert.Equal(["start 5", "swipe 5", "swipe 9", "end 9"], gestures); // the held button swipes in the frame it went down too
        Assert.Contains($"touch_event {new Vector3(5f, 6f, 0f)}", player.Calls);
    }

    /// <summary>
    /// Selection needs both a fitting tag and a non-zero entity id; the last two rows each miss one
    /// of them.
    /// </summary>
    [Theory]
    [InlineData("Enemy", 7ul, true)]
    [InlineData("MainPlayerModel", 7ul, true)]
    [InlineData("Untagged", 7ul, false)]
    [InlineData("Enemy", 0ul, false)]
    public void A_tap_on_a_tagged_unit_of_the_entity_layer_selects_it(string tag, ulong entityId, bool selected)
    {
        using var bed = new InputBed();
        var eye = new SceneObject("eye");
        eye.AddComponent<Vexa.Engine.Camera>();
        CameraManager.Instance.CurrentPlayCamera = eye.AddComponent<UICamera>();
        var unitObject = new SceneObject("unit") { Layer = LayerMask.NameToLayer("Entity"), Tag = tag };
        // Ten units in front of the camera, so a tap on the middle of the screen casts a ray that
        // meets the collider.
        unitObject.Transform.Position = new Vector3(0f, 0f, 10f);
        unitObject.AddComponent<BoxCollider>();
        var unit = unitObject.AddComponent<FakeUnit>();
        unit.Id = entityId;
        bed.Service.layerMask = LayerMask.GetMask("Entity");

        bed.Service.OnTapEventHandler(new Vector3(Screen.Width / 2f, Screen.Height / 2f, 0f));
        // Cleared before the assertion, so that a failing one does not leave this camera in the
        // singleton.
        CameraManager.Instance.CurrentPlayCamera = null;

        Assert.Equal(selected ? 1 : 0, unit.Selections);
    }

    /// <summary>
    /// Stands in for a world unit: its id is settable so that zero can be tried, and it counts
    /// selections instead of reacting to them.
    /// </summary>
    private sealed class FakeUnit : Component, ISelectableUnit
    {
        public ulong Id { get; set; }

        public int Selections { get; private set; }

        public ulong EntityId => Id;

        public void OnSelected() => Selections++;
    }

    [Fact]
    public void Without_listeners_or_held_keys_clearing_changes_nothing()
    {
        var input = InputManager.Instance;

        // Must also get through with no handler subscribed and an empty key map.
        input.ClearMoveCommand();

        Assert.Empty(input.m_MapKeyState);
        Assert.False(input.isKeyDown);
    }
    [Fact]
    public void The_first_ui_object_under_a_point_is_the_one_drawn_on_top()
    {
        using var bed = new InputBed();
        new SceneObject("events").AddComponent<EventSystem>();
        // Both images cover the same square, so the sorting order alone decides which one is found
        // at (50, 50).
        var lower = InputBed.CanvasImage("Hud", sortingOrder: 0);
        var upper = InputBed.CanvasImage("Window", sortingOrder: 10);

        Assert.Same(upper, bed.Service.GetFirstTouchUI(new Vector2(50f, 50f)));
        // With the top image inactive the search falls through to the one beneath, which shows
        // that it was covered rather than missed.
        upper.SetActive(false);
        Assert.Same(lower, bed.Service.GetFirstTouchUI(new Vector2(50f, 50f)));
    }

    [Fact]
    public void The_desktop_pointer_swipes_in_the_frame_the_button_went_down_as_the_emulator_does()
    {
        using var bed = new InputBed();
        var gestures = new List<string>();
        SwipeStartHandler start = p => gestures.Add("start");
        SwipeHandler swipe = (p, t) => gestures.Add("swipe");
        bed.Service.On_Swipe_Start += start;
        bed.Service.On_Swipe += swipe;
        try
        {
            Pointer.Position = new Vector2(5f, 6f);
            Vexa.Engine.Input.SetMouseButton(0, true);
            // The host must advance first for the button to count as newly pressed.
            // WindowsPlatforms is then called directly, which bypasses the emulator path the bed
            // selects.
            bed.Host.Step(HeadlessHost.DefaultFrameSeconds);
            bed.Service.WindowsPlatforms();
        }
        finally
        {
            bed.Service.On_Swipe_Start -= start;
            bed.Service.On_Swipe -= swipe;
            Vexa.Engine.Input.SetMouseButton(0, false);
        }

        Assert.Equal(["start", "swipe"], gestures);
    }

    [Fact]
    public void A_touch_on_the_world_taps_and_starts_the_swipe_before_the_press_counts_as_down()
    {
        using var bed = new InputBed();
        // Leaves the emulator path, so that the update reads the touches set below.
        GameConfig.isEmulator = false;
        var seen = new List<string>();
        // The handlers note isDown at the moment they are called; it has to be false there and
        // true once the step is over.
        OnTapHandler tap = _ => seen.Add("tap down=" + bed.Service.isDown);
        SwipeStartHandler start = _ => seen.Add("start down=" + bed.Service.isDown);
        bed.Service.On_Tap += tap;
        bed.Service.On_Swipe_Start += start;
        try
        {
            Vexa.Engine.Input.SetTouches([new Touch(0, new Vector2(5f, 6f), TouchPhase.Began)]);
            bed.Step();
        }
        finally
        {
            bed.Service.On_Tap -= tap;
            bed.Service.On_Swipe_Start -= start;
        }

        Assert.Equal(["tap down=False", "start down=False"], seen);
        Assert.True(bed.Service.isDown);
    }
}
