/*
 * Covers single tweens: loops, delays, clocks, killing by target, paths, value types, ease curves
 * and allocation. Each test starts tweens whose setters write into locals, steps the host by a
 * known time and compares the result with a value worked out by hand. Linear easing is set
 * wherever a value midway is checked. The tweens and the time scale are reached through static
 * members, so Dispose resets the scale before it lets the host go.
 */
using System.Drawing;
using System.Numerics;

namespace Vexa.Engine.Tests.Tweens;

public sealed class TweenFacilityTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // One test sets the scale to 0 and could fail before restoring it, which would freeze
        // scaled time for later tests.
        GameTime.TimeScale = 1f;
        _host.Dispose();
    }

    /// <summary>
    /// Two loops of 0.5 s fill four frames. Restart repeats 0.5 and 1, Yoyo returns to 0, and
    /// Incremental begins its second loop at 1 and ends at 2. The fifth number is the value that
    /// must still stand after the extra frame.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, new[] { 0.5f, 1f, 0.5f, 1f, 1f })]
    [InlineData(LoopType.Yoyo, new[] { 0.5f, 1f, 0.5f, 0f, 0f })]
    [InlineData(LoopType.Incremental, new[] { 0.5f, 1f, 1.5f, 2f, 2f })]
    public void Loops_restart_go_back_or_add_on(LoopType type, float[] expected)
    {
        var values = new List<float>();
        int steps = 0;
        Tween.Float(0f, 1f, 0.5f, values.Add).SetEase(Ease.Linear).SetLoops(2, type).OnStepComplete(() => steps++);

        _host.RunFrames(5, 0.25f);

        // The last value is added after the first four; the count below shows that the fifth frame
        // wrote nothing.
        Assert.Equal(expected, values.Take(4).Append(values[^1]));
        Assert.Equal(4, values.Count);
        Assert.Equal(2, steps);
    }

    [Fact]
    public void A_delay_holds_the_start_and_a_getter_tween_starts_where_the_value_stands_then()
    {
        float value = 5f;
        bool started = false;
        Tween.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetDelay(0.5f).OnStart(() => started = true);

        _host.Step(0.25f);
        value = 6f;
        Assert.False(started);
        // 0.75 s have passed and the delay took 0.5, so a quarter of the way is done. The start
        // was read as 6, not 5: 6 + (10 - 6) * 0.25 = 7.
        _host.Step(0.5f); // 0.25 s into the tween

        Assert.True(started);
        Assert.Equal(7f, value);
    }

    [Fact]
    public void Unscaled_tweens_move_at_time_scale_zero_and_fixed_tweens_move_by_fixed_steps()
    {
        float unscaled = 0f, fixedStep = 0f, normal = 0f;
        Tween.Float(0f, 1f, 1f, v => unscaled = v).SetEase(Ease.Linear).SetUpdate(TweenUpdateType.Unscaled);
        Tween.Float(0f, 1f, 1f, v => normal = v).SetEase(Ease.Linear);
        GameTime.TimeScale = 0f;
        _host.Step(0.5f);
        Assert.Equal((0.5f, 0f), (unscaled, normal));

        GameTime.TimeScale = 1f;
        Tween.Float(0f, 30f, 1f, v => fixedStep = v).SetEase(Ease.Linear).SetUpdate(TweenUpdateType.Fixed);
        // A tenth of a second at 30 per second gives 3; the sum of float steps is compared to
        // three decimals.
        _host.Step(0.1f); // three fixed steps of 1/30 s

        Assert.Equal(3f, fixedStep, 3);
    }

    [Fact]
    public void Killing_by_target_completes_or_stops_only_that_targets_tweens()
    {
        var target = new object();
        float a = 0f, b = 0f, other = 0f;
        // No ease is set on these two, since completing them gives their end values whatever the
        // curve.
        Tween.Float(0f, 1f, 1f, v => a = v).SetTarget(target);
        Tween.Float(0f, 2f, 1f, v => b = v).SetTarget(target);
        Tween.Float(0f, 3f, 1f, v => other = v).SetEase(Ease.Linear);
        _host.Step(0.25f);

        int killed = Tweening.Kill(target, complete: true);
        _host.Step(0.25f);

        Assert.Equal(2, killed);
        Assert.Equal((1f, 2f), (a, b));
        // The third tween has another 0.25 s behind it, so it stands at half of 3 and is the one
        // still active.
        Assert.Equal(1.5f, other);
        Assert.Equal(1, Tweening.ActiveCount);
    }

    [Fact]
    public void A_path_tween_walks_its_points_at_constant_speed()
    {
        var at = new Vector3(0, 0, 0);
        var seen = new List<Vector3>();
        // The walk starts at the getter's value, so its legs are 3 and 1 long. At constant speed
        // each quarter second covers one unit, and the short last leg takes only the last quarter.
        Tween.Path(() => at, p => { at = p; seen.Add(p); }, [new Vector3(3, 0, 0), new Vector3(3, 1, 0)], 1f).SetEase(Ease.Linear);

        _host.RunFrames(4, 0.25f);

        Assert.Equal([new Vector3(1, 0, 0), new Vector3(2, 0, 0), new Vector3(3, 0, 0), new Vector3(3, 1, 0)], seen);
    }

    [Fact]
    public void Colours_rectangles_and_vectors_move_with_snapping_when_asked()
    {
        Color32 colour = new(0, 0, 0, 255);
        RectangleF rect = new(0, 0, 10, 10);
        Vector2 point = Vector2.Zero;
        Tween.To(() => colour, c => colour = c, new Color32(200, 100, 0, 255), 1f).SetEase(Ease.Linear);
        Tween.To(() => rect, r => rect = r, new RectangleF(10, 20, 20, 30), 1f).SetEase(Ease.Linear);
        Tween.To(() => point, p => point = p, new Vector2(1f, 3f), 1f).SetEase(Ease.Linear).SetSnapping(true);

        _host.Step(0.5f);

        Assert.Equal(new Color32(100, 50, 0, 255), colour);
        Assert.Equal(new RectangleF(5, 10, 15, 20), rect);
        // Halfway is (0.5, 1.5). Snapping rounds halves to the even number, giving 0 and 2, where
        // rounding halves up would give 1 and 2.
        Assert.Equal(new Vector2(0f, 2f), point);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.InOutElastic)]
    [InlineData(Ease.OutBounce)]
    [InlineData(Ease.InOutExpo)]
    [InlineData(Ease.InOutCirc)]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, EaseCurves.Evaluate(ease, 0f));
        Assert.Equal(1f, EaseCurves.Evaluate(ease, 1f));
        // Just before the end the curve must already be near 1, which catches an ease that only
        // jumps there at the last moment.
        Assert.InRange(EaseCurves.Evaluate(ease, 0.999f), 0.9f, 1.1f);
    }

    [Fact]
    public void Stepping_running_tweens_allocates_nothing()
    {
        float sink = 0f;
        for (int i = 0; i < 50; i++)
        {
            // Endless loops of 100 s keep all fifty tweens running, so none ends while memory is
            // being counted.
            Tween.Float(0f, 1f, 100f, v => sink = v).SetLoops(-1, LoopType.Yoyo);
        }
        // The first frames may allocate while tweens begin, so they run before the count.
        _host.RunFrames(5);

        // Counts this thread's allocations only, so other threads cannot disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _host.RunFrames(20);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the setters ran, as idle tweens would also allocate nothing.
        Assert.True(sink > 0f);
    }
}
