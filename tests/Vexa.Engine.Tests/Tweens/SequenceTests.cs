/*
 * Plays sequences on a headless host in steps of mostly a quarter second, which floats hold
 * exactly, so values can be compared without a tolerance. Setters write into captured locals, and
 * the assertions read those after a known amount of time. Linear easing keeps each expected value
 * a plain fraction of the range.
 */
namespace Vexa.Engine.Tests.Tweens;

public sealed class SequenceTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of the class for each test, so each one gets its own
    /// host.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Appended_tweens_intervals_and_callbacks_play_one_after_the_other()
    {
        var log = new List<string>();
        float a = 0f, b = 0f;
        var sequence = Sequence.Create()
            .Append(Tween.Float(0f, 1f, 0.5f, v => a = v).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"after a: a={a} b={b}"))
            .AppendInterval(0.25f)
            .Append(Tween.Float(0f, 2f, 0.5f, v => b = v).SetEase(Ease.Linear))
            .OnComplete(() => log.Add("done"));

        // 0.5 + 0.25 + 0.5 seconds; the callback takes no time.
        Assert.Equal(1.25f, sequence.Duration);
        _host.RunFrames(2, 0.25f);
        Assert.Equal((1f, 0f), (a, b));
        _host.Step(0.25f); // the interval
        Assert.Equal(0f, b);
        // One second in, b is 0.25 s into its 0.5 s, halfway to 2.
        _host.Step(0.25f);
        Assert.Equal(1f, b);
        _host.Step(0.25f);

        Assert.Equal(2f, b);
        Assert.Equal(["after a: a=1 b=0", "done"], log);
        Assert.True(sequence.IsComplete);
    }

    [Fact]
    public void An_inserted_tween_runs_beside_the_others_from_its_own_time()
    {
        float a = 0f, b = 0f;
        Sequence.Create()
            .Append(Tween.Float(0f, 4f, 1f, v => a = v).SetEase(Ease.Linear))
            .Insert(0.5f, Tween.Float(0f, 1f, 0.5f, v => b = v).SetEase(Ease.Linear));

        // At 0.75 s, a is at 4 * 0.75 = 3, and b has run 0.25 s of its 0.5 s.
        _host.RunFrames(3, 0.25f);

        Assert.Equal((3f, 0.5f), (a, b));
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_the_start_and_runs_its_callback_again_on_the_way()
    {
        float a = 0f;
        int calls = 0;
        var sequence = Sequence.Create()
            .Append(Tween.Float(0f, 1f, 1f, v => a = v).SetEase(Ease.Linear))
            .InsertCallback(0.5f, () => calls++)
            .SetLoops(2, LoopType.Yoyo);

        // 1.5 s is one pass forward and half a pass back, so the playhead has met the callback's
        // 0.5 s mark twice, the second time by landing on it.
        _host.RunFrames(6, 0.25f);
        Assert.Equal(0.5f, a);
        Assert.Equal(2, calls);
        _host.RunFrames(2, 0.25f);

        Assert.Equal(0f, a);
        Assert.True(sequence.IsComplete);
    }

    /// <summary>
    /// The kill comes at 0.25 s: without completion a stays at 0.25, with it a jumps to 1 and
    /// OnComplete runs.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, false)]
    [InlineData(true, 1f, true)]
    public void Killing_a_sequence_stops_its_tweens_and_completes_them_only_when_asked(bool complete, float expected, bool completed)
    {
        float a = 0f;
        bool done = false;
        var inner = Tween.Float(0f, 1f, 1f, v => a = v).SetEase(Ease.Linear);
        var sequence = Sequence.Create().Append(inner).OnComplete(() => done = true);
        _host.Step(0.25f);

        sequence.Kill(complete);
        // Four more frames would carry a live tween to its end, so an unchanged value shows it has
        // stopped.
        _host.RunFrames(4, 0.25f);

        Assert.Equal(expected, a);
        Assert.Equal(completed, done);
        Assert.True(inner.IsKilled);
    }

    [Fact]
    public void A_tween_that_has_begun_cannot_be_placed_in_a_sequence()
    {
        var tween = Tween.Float(0f, 1f, 1f, _ => { });
        // A single step is enough to begin the tween on its own, outside any sequence.
        _host.Step(0.1f);

        Assert.Throws<InvalidOperationException>(() => Sequence.Create().Append(tween));
    }
}
