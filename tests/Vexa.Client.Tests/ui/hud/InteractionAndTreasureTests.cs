/*
 * Drives the treasure compass and the interaction panel on scene objects assembled by hand,
 * without their layouts. The constructor puts a hero at the world's origin as main player, so a
 * compass target's coordinates are also its offset from the player. Time runs on two tracks:
 * RunFrames advances the host in steps of Step, while the tests move the TestClock by hand for the
 * scripted progress. The panel is reached through GlobalEvent, as Compass and Panel return
 * components that are already active. Clock, vibrator and main player are shared state, which is
 * why the class belongs to the shared-state collection.
 */
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.UI.Hud;

[Collection(SharedStateCollection.Name)]
public sealed class InteractionAndTreasureTests : IDisposable
{
    /// <summary>
    /// Thirty frames make one second.
    /// </summary>
    private const float Step = 1f / 30f;

    private readonly WorldBed _bed = new();
    private readonly Vexa.Client.Tests.Support.LogCapture _log = new();
    /// <summary>
    /// Clock and vibrator are static, so the values found before the test are kept here for Dispose
    /// to put back.
    /// </summary>
    private readonly TimeProvider _previousClock = TimeUtils.Clock;
    private readonly IDeviceVibrator _previousVibrator = DeviceVibration.Current;
    private readonly TestClock _clock = new(DateTimeOffset.FromUnixTimeMilliseconds(1_700_000_000_000), TimeZoneInfo.Utc);
    private readonly TestUnit _hero;

    public InteractionAndTreasureTests()
    {
        TimeUtils.Clock = _clock;
        var data = new VitalSignData();
        data.Create(1, E_EntityType.Player, true);
        _hero = EntityFactory.InstanceEntity<TestUnit>();
        _hero.Init(1, E_EntityType.Player);
        _hero.SetData(data);
        var controller = new TestController(_hero);
        controller.Create(data, Vector3.Zero);
        GameManager.Instance.M_MainPlayerCtrlBase = controller;
    }

    public void Dispose()
    {
        DeviceVibration.Current = _previousVibrator;
        TimeUtils.Clock = _previousClock;
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// The angle runs counter-clockwise from the x axis, and the pointer turns by that angle minus
    /// 90: a target at (-10, 0) lies at 180 degrees and gives a rotation of 90.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 90, 0)]
    [InlineData(-10, 0, 180, 90)]
    [InlineData(10, 0, 0, -90)]
    public void The_compass_points_from_the_player_to_the_target(float x, float z, float angle, float rotation)
    {
        var compass = Compass();
        compass.SetTarget(new Vector3(x, 0, z));

        _bed.Host.RunFrames(1, Step);

        Assert.Equal(angle, compass.Angle, 3);
        Assert.Equal(rotation, Normalised(compass.mPointer!.LocalEulerAngles.Z), 3);
        Assert.True(compass.mPointer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Standing_near_the_target_starts_one_pattern_and_restarts_it_after_its_length()
    {
        var vibrator = new CountingVibrator();
        DeviceVibration.Current = vibrator;
        var compass = Compass();
        compass.SetTarget(new Vector3(1, 0, 1));

        // Thirty frames are one second, in which just one pattern may start. The next 160 add
        // about 5.3 seconds, enough for that pattern to run out and be started once more.
        _bed.Host.RunFrames(30, Step);
        Assert.Equal(1, vibrator.Patterns);
        Assert.True(compass.mNotice!.ActiveSelf);
        Assert.False(compass.mPointer!.SceneObject.ActiveSelf);

        _bed.Host.RunFrames(160, Step);
        Assert.Equal(2, vibrator.Patterns);
    }

    [Fact]
    public void A_desktop_without_a_vibrator_reports_it_at_each_vibration_step_and_the_compass_goes_on()
    {
        var compass = Compass();
        compass.SetTarget(new Vector3(1, 0, 1));
        _bed.Host.RunFrames(60, Step);
        // The counts after 60 frames serve as a baseline. Ten more frames must add exactly ten of
        // each report, which means one per frame without any throttling.
        var (noVibrator, noWaveform) = Reports();

        _bed.Host.RunFrames(10, Step);

        Assert.True(noVibrator > 0, "no step near the target reported the missing vibrator");
        Assert.Equal((noVibrator + 10, noWaveform + 10), Reports());
        Assert.Equal(noVibrator, noWaveform);
        Assert.True(compass.mNotice!.ActiveSelf);
    }

    private (int NoVibrator, int NoWaveform) Reports() =>
        (_log.Lines.Count(line => line.Text.Contains("This device does not have vibrator")),
         _log.Lines.Count(line => line.Text.Contains("This device does not support vibration effects API!")));

    [Fact]
    public void A_scripted_progress_completes_once_near_its_end_and_a_real_interaction_cancels_it_instead()
    {
        var panel = Panel();
        int done = 0, cancelled = 0;
        // The progress lasts 2000 ms. At 1950 ms it is still open and at 1960 ms it is done, so it
        // completes slightly before its nominal end; the three frames show that the callback comes
        // only once.
        GlobalEvent.InterEventByStr.Invoke("Digging", 2000, () => done++, () => cancelled++);

        _clock.UtcNow = _clock.UtcNow.AddMilliseconds(1950);
        _bed.Host.RunFrames(1, Step);
        Assert.Equal(0, done);
        _clock.UtcNow = _clock.UtcNow.AddMilliseconds(10);
        _bed.Host.RunFrames(3, Step);
        Assert.Equal((1, 0), (done, cancelled));
        Assert.False(panel.mInterRoot!.ActiveSelf);

        GlobalEvent.InterEventByStr.Invoke("Digging", 2000, () => done++, () => cancelled++);
        // No frame runs after this event, so the cancel callback has to come from within the call.
        // The done count stays at 1 from the first progress.
        GlobalEvent.InterEvent.Invoke(77, 0);
        Assert.Equal((1, 1), (done, cancelled));
    }

    [Fact]
    public void An_exit_for_another_object_changes_nothing_and_a_failed_interaction_hides_the_panel()
    {
        var panel = Panel();
        GlobalEvent.OnTriggerEvent.Invoke(5, 42);
        // The panel holds object 42, so an exit naming 43 must leave both the button and mInterUID
        // as they are.
        GlobalEvent.OnExitEvent.Invoke(5, 43);
        Assert.True(panel.mInterBtn!.SceneObject.ActiveSelf);
        Assert.Equal(42ul, panel.mInterUID);

        // An object of 0 reports a failed interaction, which also resets mInterUID to 0.
        GlobalEvent.InterEvent.Invoke(0, 0);

        Assert.False(panel.mInterBtn.SceneObject.ActiveSelf);
        Assert.False(panel.mInterRoot!.ActiveSelf);
        Assert.Equal(0ul, panel.mInterUID);
    }

    [Fact]
    public void The_end_of_a_walk_during_an_interaction_hides_only_the_dots()
    {
        var panel = Panel();
        // A duration of 60000 ms keeps the interaction open through the ten frames, so only the
        // end of the walk can hide something.
        GlobalEvent.InterEventByStr.Invoke("Digging", 60000, () => { }, () => { });
        GlobalEvent.OnHitStarEvent.Invoke("Walking");
        GlobalEvent.OnHitEndEvent.Invoke(null);

        _bed.Host.RunFrames(10, Step);

        Assert.False(panel.mPoint!.SceneObject.ActiveSelf);
        Assert.True(panel.mInterRoot!.ActiveSelf);
    }

    [Fact]
    public void The_end_of_a_walk_into_an_objects_range_keeps_its_interact_button_and_takes_the_hint_away()
    {
        var panel = Panel();
        GlobalEvent.OnHitStarEvent.Invoke("Walking");
        GlobalEvent.OnTriggerEvent.Invoke(5, 42);
        GlobalEvent.OnHitEndEvent.Invoke(null);

        // Twenty frames, about 0.67 seconds, give a hide that is not immediate time to happen
        // before the button is checked.
        _bed.Host.RunFrames(20, Step);

        Assert.True(panel.mInterBtn!.SceneObject.ActiveSelf);
        Assert.False(panel.mInterRoot!.ActiveSelf);

        // Away from every object, the end of a walk leaves no button.
        GlobalEvent.OnExitEvent.Invoke(5, 42);
        GlobalEvent.OnHitStarEvent.Invoke("Walking");
        GlobalEvent.OnHitEndEvent.Invoke(null);
        _bed.Host.RunFrames(20, Step);
        Assert.False(panel.mInterBtn.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to but not including 180, for inputs of -540 or
    /// more. For example 270 becomes 810, then 90 after the remainder, then -90.
    /// </summary>
    private static float Normalised(float degrees) => ((degrees + 540f) % 360f) - 180f;

    private static AdvancedTreasure Compass()
    {
        var root = new SceneObject("AdvancedTreasure");
        // The root stays inactive until mPointer and mNotice are assigned, so the component is
        // never active without them.
        root.SetActive(false);
        var pointer = new SceneObject("Pointer");
        pointer.Transform.SetParent(root.Transform);
        var notice = new SceneObject("Notice");
        notice.Transform.SetParent(root.Transform);
        var compass = root.AddComponent<AdvancedTreasure>();
        compass.mPointer = pointer.Transform;
        compass.mNotice = notice;
        root.SetActive(true);
        return compass;
    }

    private static InterActionPanel Panel()
    {
        // The child nodes carry the paths and component types the panel works with, and they are
        // in place before it is activated and OnPanelCreated is called.
        var root = new SceneObject("InterActionPanel");
        root.SetActive(false);
        SceneTree.Node(root.Transform, "InterBtn").AddComponent<Button>();
        SceneTree.Node(root.Transform, "Inter/Slider").AddComponent<Slider>();
        SceneTree.Node(root.Transform, "Inter/bg/Text").AddComponent<Label>();
        SceneTree.Node(root.Transform, "Inter/bg/Text/Point").AddComponent<Label>();
        var panel = root.AddComponent<InterActionPanel>();
        root.SetActive(true);
        panel.OnPanelCreated();
        return panel;
    }

    /// <summary>
    /// Counts started patterns and claims full support, so the compass takes its vibrating path
    /// instead of reporting a missing device.
    /// </summary>
    private sealed class CountingVibrator : IDeviceVibrator
    {
        public int Patterns { get; private set; }

        public bool HasVibrator => true;

        public bool SupportsWaveform => true;

        public void Vibrate(ReadOnlySpan<long> timings, ReadOnlySpan<int> amplitudes, int repeatIndex) => Patterns++;

        public void Cancel() { }
    }
}
