/*
 * Runs the frame-driven animations for alpha, position and scale on a headless host and checks
 * their end values, callbacks and playing state. Frames steps the host by 0.1 s at a time, so a
 * duration translates directly into a number of frames. A test sets up the component, calls Play
 * and then steps; nothing moves between the steps. The last test covers AlphaController, which
 * passes one alpha on to the renderers below it.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class FrameAnimatorTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            _host.Step(0.1f);
        }
    }

    [Fact]
    public void An_alpha_fade_waits_for_play_and_counts_as_playing_once_a_frame_stepped()
    {
        var element = new SceneObject("Panel");
        element.AddComponent<Image>();
        var fade = element.AddComponent<AutoAlpha>();
        fade.Duration = 0.5f;
        fade.From = 1f;
        fade.To = 0f;
        bool done = false;
        Frames(2);
        // Two idle frames must not touch the element. The test never adds a CanvasGroup, so the
        // one read at the end comes from the fade.
        Assert.Null(element.GetComponent<CanvasGroup>());

        fade.Play(() => done = true);
        Assert.False(fade.IsPlaying);
        Frames(1);
        Assert.True(fade.IsPlaying);
        // Seven frames in all cover the 0.5 s with some to spare, which keeps the test clear of
        // rounding in the summed steps.
        Frames(6);

        Assert.True(done);
        Assert.Equal(0f, element.GetComponent<CanvasGroup>()!.Alpha, 3);
        Assert.False(fade.IsPlaying);
    }

    [Fact]
    public void An_alpha_fade_of_no_duration_ends_at_its_end_alpha_not_at_an_undefined_one()
    {
        var element = new SceneObject("Panel");
        element.AddComponent<Image>();
        var fade = element.AddComponent<AutoAlpha>();
        // Duration is not set, so progress computed as elapsed time over duration could be 0 / 0,
        // and a NaN alpha would follow.
        fade.From = 1f;
        fade.To = 0.25f;
        bool done = false;

        fade.Play(() => done = true);
        Frames(1);

        Assert.True(done);
        Assert.Equal(0.25f, element.GetComponent<CanvasGroup>()!.Alpha, 3);
    }

    [Fact]
    public void A_move_asked_again_while_playing_is_refused_and_the_first_callback_stays()
    {
        var move = new SceneObject("Arrow").AddComponent<EasyTweenPosition>();
        move.Duration = 0.4f;
        var calls = new List<string>();

        Assert.True(move.Play(Vector3.Zero, new Vector3(0, 40, 0), () => calls.Add("first")));
        Frames(1);
        // The refused call returns false and must change neither the target nor the callback: the
        // move still ends at 40, not 99, and "second" is never added.
        Assert.False(move.Play(Vector3.Zero, new Vector3(0, 99, 0), () => calls.Add("second")));
        Frames(4);

        Assert.Equal(["first"], calls);
        Assert.Equal(new Vector3(0, 40, 0), move.Transform.LocalPosition);
    }

    [Fact]
    public void A_move_on_a_rectangle_writes_its_anchored_position_in_depth_too()
    {
        var obj = new SceneObject("Arrow");
        var rect = obj.AddComponent<RectTransform>();
        var move = obj.AddComponent<EasyTweenPosition>();
        move.UseRectTransform = true;
        move.Duration = 0.4f;

        move.Play(Vector3.Zero, new Vector3(10, 20, 30), null);
        Frames(5);

        Assert.Equal(new Vector3(10, 20, 30), rect.AnchoredPosition3D);
        // ApplayFrom writes the start position back through the same anchored position, depth
        // included.
        move.ApplayFrom();
        Assert.Equal(Vector3.Zero, rect.AnchoredPosition3D);
    }

    [Fact]
    public void A_pulse_of_no_breaths_stops_after_its_first_growth_back_at_the_base_scale()
    {
        var pulse = new SceneObject("Icon").AddComponent<EasyScaleAnim>();
        bool done = false;
        // With 0 breaths there is just the growth from 0.5 towards 2 over 0.3 s, or three frames.
        // Afterwards the scale returns to 1 and does not stay at 2.
        pulse.Play(0.5f, 2f, 0.3f, 0, () => done = true);
        Frames(1);
        Assert.True(pulse.Transform.LocalScale.X > 0.5f);

        Frames(2);

        Assert.True(done);
        Assert.False(pulse.IsPlaying);
        Assert.Equal(Vector3.One, pulse.Transform.LocalScale);
    }

    [Fact]
    public void A_pulse_of_two_breaths_runs_four_phases()
    {
        var pulse = new SceneObject("Icon").AddComponent<EasyScaleAnim>();
        int done = 0;
        pulse.Play(0.5f, 2f, 0.2f, 2, () => done++);

        // Two breaths are four phases of 0.2 s, 0.8 s together, so the pulse still runs after
        // seven frames and has ended after nine.
        Frames(7);
        Assert.True(pulse.IsPlaying);
        Frames(2);

        Assert.Equal(1, done);
        Assert.False(pulse.IsPlaying);
    }

    [Fact]
    public void A_looping_scale_never_completes_and_stays_near_its_ends()
    {
        var scale = new SceneObject("Glow").AddComponent<EasyTweenScale>();
        scale.Duration = 0.3f;
        scale.Loop = true;
        bool done = false;
        Assert.True(scale.Play(1f, 2f, () => done = true));

        for (int i = 0; i < 30; i++)
        {
            Frames(1);
            // The bound of 2.4 leaves room for a frame that steps past the end scale. Thirty
            // frames span ten durations, so an error that grew from turn to turn would leave the
            // range.
            Assert.InRange(scale.Transform.LocalScale.X, 1f, 2.4f);
            Assert.InRange(scale.Offset, -0.2f, 0.2f);
        }

        Assert.False(done);
        Assert.True(scale.IsPlaying);
    }

    [Fact]
    public void One_alpha_reaches_every_sprite_and_world_text_below_and_late_sprites_are_found()
    {
        var group = new SceneObject("Group");
        var sprite = group.AddComponent<SpriteRenderer>();
        sprite.Color = new Color32(10, 20, 30, 255);
        var controller = group.AddComponent<AlphaController>();
        controller.alpha = 0.5f;
        Frames(1);
        // Half of 255 is 127.5, which rounds up to 128, and the red, green and blue parts stay as
        // they were.
        Assert.Equal(new Color32(10, 20, 30, 128), sprite.Color);

        // Without world texts the lists are gathered again each frame, so a sprite added later is found.
        var child = new SceneObject("Late");
        child.Transform.SetParent(group.Transform);
        var late = child.AddComponent<SpriteRenderer>();
        var text = child.AddComponent<TextMesh>();
        Frames(1);

        Assert.Equal(128, late.Color.A);
        Assert.Equal(128, text.Color.A);
    }
}
