/*
 * Exercises the flights a view simulates for its model: tracking a target, thrown arcs and Bezier
 * curves. A test starts a flight with a completion callback, steps frames, then compares the
 * model's position or SimulateWorldOffset and the number of completions. Flights after an entity
 * find it by id in GameManager's shared map, and curves towards an entity also read the client
 * clock, so the fixture installs a test clock and both are put back in Dispose. Tests that depend
 * on that clock step through the local RunFrames; the others run the host directly and leave the
 * clock standing.
 */
using System.Numerics;
using SGF.Time;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Framework.Time;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using VexaProjectDef;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewSimulatedFlightTests : IDisposable
{
    private readonly ViewBed _bed = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the real clock before
    /// the constructor replaces it.
    /// </summary>
    private readonly TimeProvider _realClock = TimeUtils.Clock;
    private readonly TestClock _clock = new(DateTimeOffset.FromUnixTimeMilliseconds(1_000_000), TimeZoneInfo.Utc);

    public ViewSimulatedFlightTests() => TimeUtils.Clock = _clock;

    public void Dispose()
    {
        TimeUtils.Clock = _realClock;
        // The map belongs to a shared singleton and would otherwise carry entity 9 into the next
        // test.
        GameManager.Instance.m_mapEntityCtrlCopy.Clear();
        _bed.Dispose();
    }

    // Frames of 1/60 s; the client clock moves with them unless it is held.
    private void RunFrames(int count, bool clockRuns = true)
    {
        for (int i = 0; i < count; i++)
        {
            if (clockRuns)
            {
                // The clock moves before the frame runs, so the flight sees this frame's time and
                // not the previous one's.
                _clock.UtcNow += TimeSpan.FromSeconds(1.0 / 60.0);
            }
            _bed.Host.RunFrames(1, 1f / 60f);
        }
    }

    /// <summary>
    /// Puts a monster with id 9 into the shared map, which is where a flight given target id 9
    /// looks it up. Removing that entry is how a test makes the target leave the world.
    /// </summary>
    private TestUnit TargetAt(Vector3 position)
    {
        var target = EntityFactory.InstanceEntity<TestUnit>();
        target.Init(9, E_EntityType.Monster);
        target.SetCurrentPos(position);
        GameManager.Instance.m_mapEntityCtrlCopy[9] = new TestController(target);
        return target;
    }

    [Fact]
    public void A_tracking_flight_covers_its_speed_in_metres_per_second_of_fixed_steps_and_ends_at_the_target()
    {
        var target = EntityFactory.InstanceEntity<TestUnit>();
        target.Init(9, E_EntityType.Monster);
        target.SetCurrentPos(new Vector3(10f, 0f, 0f));
        GameManager.Instance.m_mapEntityCtrlCopy[9] = new TestController(target);
        var view = _bed.CreateLoaded();
        view.Transform.Position = Vector3.Zero;
        bool ended = false;

        view.StartSimulateTrackingBullet(9, HangPoint.Hurt_D, 5f, false, () => ended = true);
        _bed.Host.RunFrames(60, 1f / 60f);
        float afterOneSecond = view.SimulateWorldOffset.X;
        // 10 m at 5 m/s takes 2 s, so the end falls within this second batch of 60 frames. The
        // flight may stop a little short of the target, hence the lower bound of 9.3 m.
        _bed.Host.RunFrames(60, 1f / 60f);

        // 5 m/s: one second of fixed steps carries the model 5 m, not 5,000.
        Assert.InRange(afterOneSecond, 4.3f, 5.2f);
        Assert.True(ended);
        Assert.InRange(view.SimulateWorldOffset.X, 9.3f, 10f);
    }

    [Fact]
    public void A_thrown_arc_joined_after_its_end_only_completes_and_a_short_one_lasts_at_least_0_15_s_of_curve()
    {
        var view = _bed.CreateLoaded();
        int completions = 0;

        // Joined 1.5 s into a flight of 1 s: it is already over, so the callback runs inside the
        // call, before any frame.
        view.StartSimulateThrowBullet(1f, 2f, 1.5f, Vector3.UnitX, () => completions++);
        // A flight of 0.05 s is stretched to 0.15 s, which shows in the X of the curve's end
        // point; it still needs frames to finish.
        view.StartSimulateThrowBullet(0.05f, 1f, 0f, Vector3.UnitX, () => completions++);

        // Checked before frames run: one completion is from the expired arc, and the short one has
        // not landed yet.
        Assert.Equal(1, completions);
        Assert.Equal(0.15f, view.tEnd.X, 4);
        _bed.Host.RunFrames(30, 1f / 60f);
        Assert.Equal(2, completions);
    }

    [Fact]
    public void A_thrown_arc_cut_short_by_a_reset_runs_no_completion_and_leaves_no_carrier_in_the_scene()
    {
        var view = _bed.CreateLoaded();
        int completions = 0;

        view.StartSimulateThrowBullet(1f, 2f, 0f, Vector3.UnitX, () => completions++);
        _bed.Host.RunFrames(5, 1f / 60f);
        view.Reset();
        // A full second more, well past the moment the arc would have landed, so a callback left
        // alive by Reset would show up here.
        _bed.Host.RunFrames(60, 1f / 60f);

        Assert.Equal(0, completions);
        Assert.Null(Vexa.Engine.SceneObject.Find("PathMoveGOB"));
    }

    // A thrown arc faces the model along its flight, pitched down towards its landing. Whether the flight landed or
    // the unit left mid-air, the pooled view stands the next entity's model upright, facing that entity's way.
    [Theory]
    [InlineData(45)]
    [InlineData(10)]
    public void A_view_back_from_the_pool_after_a_flight_stands_the_next_model_upright_and_facing_its_entity(int framesFlown)
    {
        var view = _bed.CreateLoaded();
        view.StartSimulateThrowBullet(1f, 2f, 0f, new Vector3(3f, 0f, 0f), null);
        // The flight lasts 1 s: 45 frames are 1.5 s, so it has landed, while 10 frames are about
        // 0.33 s and leave it in mid-air when the view is released.
        _bed.Host.RunFrames(framesFlown, 1f / 30f);
        // The dot product of the two up directions is the cosine of the tilt: below 0.95 means
        // more than about 18 degrees. Without this check the test could pass with a flight that
        // never tilted the model.
        float pitchedInFlight = Vector3.Dot(view.m_ModelOffset!.Up, Vector3.UnitY);
        view.Release();
        var next = EntityFactory.InstanceEntity<TestUnit>();
        next.Init(8, E_EntityType.Monster);
        next.SetData(new VitalSignData());
        next.modelDataCell = new ModelDataCell { ModelsPath = ViewBed.ModelAddress };
        // The angle is given to the entity before Create, because the new view takes its first
        // facing from the entity.
        next.SetClientAngle(135f, 0);

        view.Create(next);
        _bed.CompleteLoads();
        var created = (Up: view.m_ModelOffset!.Up, Yaw: view.m_ModelOffset.EulerAngles.Y);
        // An unsmoothed turn from 135 to 200 degrees must change the yaw alone; pitch left over
        // from the flight would show in Up.
        view.OnAngelChangeMove(200f, false, 0f, false);

        Assert.True(pitchedInFlight < 0.95f, "the flight did not turn the model: " + pitchedInFlight);
        Assert.Equal(1f, Vector3.Dot(created.Up, Vector3.UnitY), 3);
        Assert.Equal(135f, created.Yaw, 2);
        Assert.Equal(1f, Vector3.Dot(view.m_ModelOffset.Up, Vector3.UnitY), 3);
        Assert.Equal(200f, view.m_ModelOffset.EulerAngles.Y, 2);
    }

    /// <summary>
    /// Equal lower and upper bounds leave a random draw a single outcome, which makes the curve
    /// repeatable.
    /// </summary>
    private static RandomVector2 Exactly(int x, int y) => new() { MinX = x, MaxX = x, MinY = y, MaxY = y };

    /// <summary>
    /// Both control points get the same sideways offset, in hundredths of a metre: 200 stands 2 m
    /// across. The roll is in degrees. Both numbers are cut to whole ones, so fractions passed in
    /// are lost.
    /// </summary>
    private static EffectTypeBezierBullet Curve(float across, float roll) => new()
    {
        ToTargetHangPoint = HangPoint.Hurt_D,
        RandomPoint1 = Exactly((int)across, 300),
        RandomPoint2 = Exactly((int)across, 700),
        RandomAngle = Exactly((int)roll, 0),
    };

    // A curve to (10, 0, 0) whose control points stand 2 m across the line: the model bends to the right of its flight
    // (towards -z) unless the curve is rolled half a turn about the line.
    [Theory]
    [InlineData(200f, 0f, -1)]
    [InlineData(200f, 180f, 1)]
    [InlineData(0f, 0f, 0)]
    public void A_curved_flight_to_a_point_bends_by_its_control_points_faces_along_its_path_and_ends_at_the_point(float across, float roll, int side)
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 5f;
        bool ended = false;

        view.StartSimulateBezierBullet(0, new Vector3(10f, 0f, 0f), Curve(across, roll), () => ended = true);
        // The straight line alone takes 10 m / 5 m/s = 2 s, so after 1 s the model is somewhere in
        // the middle, where the bend is clearest.
        _bed.Host.RunFrames(60, 1f / 60f);
        var midway = view.m_ModelOffset!.Position;
        float heading = view.m_ModelOffset.EulerAngles.Y;
        bool endedEarly = ended;
        // 132 frames in all are 2.2 s, which leaves 0.2 s beyond the straight-line time for the
        // extra length of the bend.
        _bed.Host.RunFrames(72, 1f / 60f);

        Assert.InRange(midway.X, 1f, 9f);
        // Sideways drift under 1 cm counts as straight, so rounding noise does not decide the
        // sign.
        Assert.Equal(side, MathF.Abs(midway.Z) < 0.01f ? 0 : Math.Sign(midway.Z));
        // Flying towards +x is a yaw of 90 degrees; the band of 45 either way allows for the bend.
        Assert.InRange(heading, 45f, 135f);
        Assert.False(endedEarly);
        Assert.True(ended);
        Assert.Equal(10f, view.m_ModelOffset.Position.X, 2);
    }

    // Joined at its very end, an arc has no time left to split into steps; at speed 0 a curve's length takes no finite
    // time. Each ends at once with the model at a real point, not at NaN or after ever.
    [Fact]
    public void A_thrown_arc_joined_at_its_end_and_a_curve_flown_at_speed_0_end_at_once_at_a_real_point()
    {
        var view = _bed.CreateLoaded();
        int completions = 0;

        // The elapsed time equals the duration exactly, a different case from joining after the
        // end: nothing remains to divide into steps.
        view.StartSimulateThrowBullet(1f, 2f, 1f, Vector3.UnitX, () => completions++);
        _bed.Host.RunFrames(2, 1f / 60f);
        var thrown = view.m_ModelOffset!.Position;
        _bed.Unit.Speed = 0f;
        view.StartSimulateBezierBullet(0, new Vector3(10f, 0f, 0f), Curve(200f, 0f), () => completions++);
        _bed.Host.RunFrames(2, 1f / 60f);

        Assert.Equal(2, completions);
        // IsFinite rejects both NaN and infinity, the usual results of dividing by a zero time or
        // a zero speed.
        Assert.True(float.IsFinite(thrown.X) && float.IsFinite(thrown.Y), thrown.ToString());
        Assert.True(float.IsFinite(view.m_ModelOffset.Position.X), view.m_ModelOffset.Position.ToString());
    }

    [Fact]
    public void A_curved_flight_without_a_target_to_the_origin_only_completes()
    {
        var view = _bed.CreateLoaded();
        int completions = 0;

        // No target id and a destination at the origin are treated as having nowhere to fly: the
        // callback runs within the call, with no frame needed.
        view.StartSimulateBezierBullet(0, Vector3.Zero, Curve(200f, 0f), () => completions++);

        Assert.Equal(1, completions);
    }

    [Fact]
    public void A_curved_flight_after_an_entity_reaches_it_and_one_whose_entity_leaves_the_world_ends_at_once()
    {
        var target = TargetAt(new Vector3(6f, 0f, 0f));
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 5f;
        int reached = 0;

        view.StartSimulateBezierBullet(9, target.Position(), Curve(100f, 0f), () => reached++);
        // 300 frames are 5 s against about 1.2 s for 6 m at 5 m/s, so the chase has ample time.
        // The clock has to run along, or the model would not arrive.
        RunFrames(300);
        var landed = view.m_ModelOffset!.Position;
        int left = 0;
        view.StartSimulateBezierBullet(9, target.Position(), Curve(100f, 0f), () => left++);
        // Removed straight after the launch: the flight must notice the missing entry within two
        // frames and complete once, not wait for a target that is gone.
        GameManager.Instance.m_mapEntityCtrlCopy.Remove(9);
        RunFrames(2);

        Assert.Equal(1, reached);
        Assert.InRange(Vector3.Distance(landed, new Vector3(6f, 0f, 0f)), 0f, 0.25f);
        Assert.Equal(1, left);
    }

    // The chase point of a curve towards an entity closes in by the client clock's milliseconds: held, the model
    // keeps short of the target; at speed 0 it never leaves the curve's start.
    [Theory]
    [InlineData(5f, true, true)]
    [InlineData(5f, false, false)]
    [InlineData(0f, true, false)]
    public void A_curved_flight_towards_an_entity_chases_it_by_the_client_clock_at_the_unit_s_speed(float speed, bool clockRuns, bool reaches)
    {
        var target = TargetAt(new Vector3(6f, 0f, 0f));
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = speed;
        int reached = 0;

        view.StartSimulateBezierBullet(9, target.Position(), Curve(100f, 0f), () => reached++);
        // Taken before the first frame, so it is the point that the speed 0 case must stay at.
        var start = view.SimulateWorldOffset;
        RunFrames(300, clockRuns);

        Assert.Equal(reaches ? 1 : 0, reached);
        Assert.True(float.IsFinite(view.SimulateWorldOffset.X), view.SimulateWorldOffset.ToString());
        // The distance is checked for speed 0 alone: with the clock held the model may still
        // travel along the curve, just not as far as the target.
        if (speed == 0f)
        {
            Assert.InRange(Vector3.Distance(view.SimulateWorldOffset, start), 0f, 0.01f);
        }
    }
}
