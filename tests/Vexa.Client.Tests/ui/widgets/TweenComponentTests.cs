/*
 * Checks the tween shortcuts of TweenFactory, the scale and position components, and the script
 * number tween against a headless host whose clock the tests step by hand. A tween is started,
 * time is advanced with Run or Step, and the element's transform and the callbacks are read.
 * Values read before any step show whether starting a tween already moves the element. Active
 * tweens are counted globally in Tweening.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class TweenComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Advances in whole steps of 0.05 s and may go slightly past the time asked for, so tests that
    /// need a finished tween run longer than it lasts, such as 1.1 s for a 1 s tween.
    /// </summary>
    private void Run(float seconds)
    {
        for (float t = 0; t < seconds; t += 0.05f)
        {
            _host.Step(0.05f);
        }
    }

    [Fact]
    public void Shortcuts_on_a_missing_element_make_no_tween()
    {
        // The count is global, so it is compared with its value before the calls and not with
        // zero.
        int before = Tweening.ActiveCount;

        Assert.Null(TweenFactory.TweenScale(null, Vector3.Zero, Vector3.One));
        Assert.Null(TweenFactory.TweenMove(null, Vector3.One));
        Assert.Null(TweenFactory.TweenSliderValue(null, 1f, 1f));
        Assert.Equal(before, Tweening.ActiveCount);
    }

    [Fact]
    public void A_rotation_from_zero_keeps_the_current_start_and_any_other_start_snaps_first()
    {
        var kept = new SceneObject("Kept").Transform;
        kept.LocalEulerAngles = new Vector3(0, 0, 30);
        var snapped = new SceneObject("Snapped").Transform;
        snapped.LocalEulerAngles = new Vector3(0, 0, 30);

        // A zero start means that no start was given, so this element turns from its present 30
        // degrees. The start of 60 below is applied at once, before any step.
        TweenFactory.TweenRotate(kept, Vector3.Zero, new Vector3(0, 0, 90), 1f);
        TweenFactory.TweenRotate(snapped, new Vector3(0, 0, 60), new Vector3(0, 0, 90), 1f);

        Assert.Equal(30f, kept.LocalEulerAngles.Z, 2);
        Assert.Equal(60f, snapped.LocalEulerAngles.Z, 2);
        Run(1.1f);
        Assert.Equal(90f, kept.LocalEulerAngles.Z, 2);
    }

    [Fact]
    public void Killing_an_elements_tweens_leaves_it_at_their_ends()
    {
        var element = new SceneObject("Icon").Transform;
        bool done = false;
        TweenFactory.TweenScale(element, Vector3.One, new Vector3(2), 1f, onComplete: () => done = true);
        Run(0.2f);

        // Kill completes the tween: the scale jumps from partway to 2 and the completion callback
        // runs.
        TweenFactory.Kill(element);

        Assert.Equal(new Vector3(2), element.LocalScale);
        Assert.True(done);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clearing_every_tween_stops_them_where_they_are(bool destroy)
    {
        var element = new SceneObject("Icon").Transform;
        bool done = false;
        TweenFactory.TweenScale(element, Vector3.One, new Vector3(2), 1f, onComplete: () => done = true);
        Run(0.2f);

        // Unlike Kill, Clear drops the tween without completing it, whichever flag is passed. The
        // further second of running shows that the scale stays between 1 and 2 and that the
        // callback never comes.
        TweenFactory.Clear(destroy);
        Run(1f);

        Assert.False(done);
        Assert.True(element.LocalScale.X is > 1f and < 2f);
        Assert.Equal(0, Tweening.ActiveCount);
    }

    [Fact]
    public void A_scale_component_plays_back_from_its_end_and_forward_from_its_start()
    {
        var sceneObject = new SceneObject("Panel");
        var scale = sceneObject.AddComponent<UTweenScale>();
        scale.from = new Vector3(0.5f);
        scale.to = new Vector3(2f);
        scale.during = 0.3f;
        var calls = new List<string>();
        scale.forwardCallback = () => calls.Add("forward");
        scale.reverseCallback = () => calls.Add("reverse");
        _host.Step(0.01f);

        // Playing in reverse first puts the element on the end value 2, even before a step, and
        // then shrinks it to 0.5.
        scale.PlayReverse();
        Assert.Equal(new Vector3(2f), sceneObject.Transform.LocalScale);
        Run(0.4f);
        Assert.Equal(new Vector3(0.5f), sceneObject.Transform.LocalScale);
        scale.PlayForward();
        Assert.Equal(new Vector3(0.5f), sceneObject.Transform.LocalScale);
        Run(0.4f);

        Assert.Equal(new Vector3(2f), sceneObject.Transform.LocalScale);
        // One entry per run, in playing order, shows that each direction calls only its own
        // callback.
        Assert.Equal(["reverse", "forward"], calls);
    }

    [Fact]
    public void A_position_component_plays_from_where_the_element_stands()
    {
        var sceneObject = new SceneObject("Panel");
        var rect = sceneObject.AddComponent<RectTransform>();
        var move = sceneObject.AddComponent<UTweenPosition>();
        move.from = new Vector3(0, 0, 0);
        move.to = new Vector3(100, 0, 0);
        move.during = 0.2f;
        _host.Step(0.01f);
        // Moved after the first step, so a start remembered earlier than PlayForward would give a
        // different result.
        rect.AnchoredPosition = new Vector2(50, 0);

        move.PlayForward();
        // The way from 50 to 100 is 50, and 0.75 of it is 37.5, hence 87.5; starting from 0 would
        // give 75.
        _host.Step(0.1f);

        // Half-way in time on the default ease (out-quad: 0.75 of the way) from 50, not from the configured 0.
        Assert.Equal(87.5f, rect.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_script_number_tween_reports_each_step()
    {
        var steps = new List<float>();
        UITweenExt.To(0f, 10f, 0.2f, steps.Add);

        Run(0.3f);

        // The last report is exactly the end value even though the run goes past 0.2 s.
        Assert.Equal(10f, steps[^1]);
        // More than two reports prove that values in between are passed on, not just the start and
        // the end.
        Assert.True(steps.Count > 2);
        Assert.Equal(new Vector3(1, 2, 3), VectorUtils.V3Set(Vector3.Zero, 1, 2, 3));
    }
}
