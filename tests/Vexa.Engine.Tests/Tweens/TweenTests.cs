/*
 * Checks tweens by the values they pass to a setter while a headless host runs frames of a chosen
 * length. A test starts a tween, advances the host, then compares the recorded list, so both the
 * values and the number of setter calls count. xUnit builds a new instance for each test, which
 * gives each its own host, and that host must exist before a tween is started. The time scale is
 * static and outlives the instance, so it is put back during disposal.
 */
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // One test sets the scale to 0 and then 0.5; left that way, it would slow the tweens of
        // whichever test runs next.
        GameTime.TimeScale = 1f;
        _host.Dispose();
    }

    [Theory]
    [InlineData(Ease.Linear, new[] { 2.5f, 5f, 7.5f, 10f })]
    [InlineData(Ease.InQuad, new[] { 0.625f, 2.5f, 5.625f, 10f })]
    [InlineData(Ease.OutQuad, new[] { 4.375f, 7.5f, 9.375f, 10f })]
    [InlineData(Ease.InOutQuad, new[] { 1.25f, 5f, 8.75f, 10f })]
    public void Each_frame_gives_the_eased_value_and_the_last_exactly_the_end(Ease ease, float[] expected)
    {
        var values = new List<float>();
        Tween.Float(0f, 10f, 1f, values.Add).SetEase(ease);

        // Four frames of 0.25 s fill the duration of 1 s; the two frames after that must add
        // nothing to the list.
        _host.RunFrames(6, 0.25f);

        Assert.Equal(expected, values);
    }

    [Fact]
    public void The_default_ease_slows_down_towards_the_end()
    {
        var values = new List<float>();
        var tween = Tween.Float(10f, 0f, 1f, values.Add);

        _host.Step(0.5f);

        // Halfway, OutQuad has covered 1 - 0.5² = 0.75 of the way, so the value falls from 10 to
        // 2.5.
        Assert.Equal(Ease.OutQuad, tween.Ease);
        Assert.Equal([2.5f], values);
    }

    [Fact]
    public void Completion_runs_once_after_the_end_value_and_the_setter_is_not_called_again()
    {
        var values = new List<float>();
        var valuesAtCompletion = new List<int>();
        var tween = Tween.Float(1f, 2f, 0.5f, values.Add).OnComplete(() => valuesAtCompletion.Add(values.Count));

        _host.RunFrames(5, 0.2f);

        // The elapsed shares are 0.4 and 0.8, giving 1 + 0.64 and 1 + 0.96. The third frame
        // reaches 0.6 s, past the end, and must yield exactly 2, hence no tolerance there.
        Assert.Equal(3, values.Count);
        Assert.Equal(1.64f, values[0], 4);
        Assert.Equal(1.96f, values[1], 4);
        Assert.Equal(2f, values[2]);
        // The completion stores how many values had arrived: 3 shows it ran after the end value,
        // and the single entry shows it ran once.
        Assert.Equal([3], valuesAtCompletion);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsPlaying);
    }

    [Fact]
    public void It_runs_on_scaled_time()
    {
        var values = new List<float>();
        Tween.Float(0f, 8f, 1f, values.Add).SetEase(Ease.Linear);

        GameTime.TimeScale = 0f;
        _host.Step(0.5f);
        GameTime.TimeScale = 0.5f;
        _host.Step(0.5f);

        // The stopped frame still calls the setter, with the start value. The next adds 0.5 × 0.5
        // = 0.25 s, a quarter of the way to 8.
        Assert.Equal([0f, 2f], values);
    }

    [Fact]
    public void A_killed_tween_calls_neither_its_setter_nor_its_completion()
    {
        var values = new List<float>();
        var completed = false;
        var tween = Tween.Float(0f, 1f, 1f, values.Add).OnComplete(() => completed = true);
        _host.Step(0.25f);

        tween.Kill();
        // Two further seconds exceed the duration, so a tween still alive would have completed by
        // now.
        _host.RunFrames(8, 0.25f);

        Assert.Single(values);
        Assert.False(completed);
        Assert.True(tween.IsKilled);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_duration_that_is_not_positive_finishes_on_the_first_frame(float duration)
    {
        var values = new List<float>();
        var tween = Tween.Float(3f, 7f, duration, values.Add);

        _host.RunFrames(2);

        // The end value arrives without any division by the duration showing through, even for
        // NaN, and the second frame adds no value.
        Assert.Equal([7f], values);
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_failing_setter_is_logged_and_stops_only_its_own_tween()
    {
        using var log = new LogCapture();
        var values = new List<float>();
        var broken = Tween.Float(0f, 1f, 1f, _ => throw new InvalidOperationException("boom"));
        Tween.Float(0f, 1f, 1f, values.Add).SetEase(Ease.Linear);

        _host.RunFrames(2, 0.25f);

        Assert.True(broken.IsKilled);
        Assert.Equal([0.25f, 0.5f], values);
        Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Text.Contains("boom", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tween_chained_from_a_completion_starts_moving_on_the_next_frame()
    {
        var values = new List<float>();
        Tween.Float(0f, 1f, 0.25f, values.Add)
            .OnComplete(() => Tween.Float(1f, 0f, 0.5f, values.Add).SetEase(Ease.Linear));

        _host.RunFrames(4, 0.25f);

        // The first tween ends in one frame with 1 and starts the second, which passes 0.5 at half
        // its time and then 0; the fourth frame is spare.
        Assert.Equal([1f, 0.5f, 0f], values);
    }

    [Fact]
    public void Without_a_running_loop_no_tween_can_start()
    {
        // The class disposes the host again after the test, so the host has to accept a second
        // disposal.
        _host.Dispose();

        Assert.Throws<InvalidOperationException>(() => Tween.Float(0f, 1f, 1f, _ => { }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_shake_jumps_about_its_start_within_the_strength_and_ends_where_it_began(bool fadeOut)
    {
        var start = new System.Numerics.Vector3(5, 5, 5);
        var at = start;
        var seen = new List<System.Numerics.Vector3>();
        Tween.Shake(() => at, value => { at = value; seen.Add(value); }, 1f, new System.Numerics.Vector3(2, 0, 1), vibrato: 10, fadeOut: fadeOut);

        // The frames add up to about 1.01 s, just past the duration, so the last recorded value is
        // the one set at the end.
        _host.RunFrames(101, 0.01f);

        Assert.Equal(start, seen[^1]);
        // A strength of 0 on Y must leave it exactly 5; X and Z get a small allowance for
        // rounding.
        Assert.All(seen, value => Assert.True(value.Y == 5f && MathF.Abs(value.X - 5f) <= 2.0001f && MathF.Abs(value.Z - 5f) <= 1.0001f));
        Assert.Contains(seen, value => System.Numerics.Vector3.Distance(value, start) > 0.2f);
        if (fadeOut)
        {
            // These are the values from about 0.86 s to 0.98 s, before the return to the start,
            // when little of the strength is left.
            Assert.True(seen[85..98].Max(value => System.Numerics.Vector3.Distance(value, start)) < 0.5f, "the last jumps are the smallest");
        }
    }
}
