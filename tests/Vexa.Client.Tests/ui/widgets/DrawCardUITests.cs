/*
 * Tests the card-draw display by building it in code, playing its timeline and reading back which
 * objects, cameras and effects are on. Display assembles a DrawCardUI with its child objects, and
 * State gathers the seven switches into one tuple that a test compares in a single assertion.
 * Stopping the TimelinePlayer stands for the end of the draw and drives the switch back and the
 * callback. The sound bed, DrawCardUI.Instance and RenderSettings.Fog are shared state, so Dispose
 * puts the fog back and disposes the bed.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.Services.Sound;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The card-draw display around its timeline: what it switches while the draw plays and after it stops.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class DrawCardUITests : IDisposable
{
    // Both the draw's event and its play-prefixed form are known, so the one posted is the one asked for.
    private readonly SoundBed _sound = new SoundBed(new SoundEventSpec("UI", DrawCardUI.DrawSound), new SoundEventSpec("UI", "Play_" + DrawCardUI.DrawSound)).Started();
    /// <summary>
    /// Read when the test object is created, before a test body changes the static fog setting, so
    /// Dispose can restore it.
    /// </summary>
    private readonly bool _fog = RenderSettings.Fog;

    public void Dispose()
    {
        RenderSettings.Fog = _fog;
        _sound.Dispose();
    }

    private static DrawCardUI Display()
    {
        var root = new SceneObject("DrawCard");
        // The root stays inactive while the component is added and its fields are filled, so that
        // activation at the end finds them set.
        root.SetActive(false);
        SceneObject Child(string name)
        {
            var child = new SceneObject(name);
            child.Transform.SetParent(root.Transform);
            return child;
        }
        var display = root.AddComponent<DrawCardUI>();
        display.director = Child("Timeline").AddComponent<TimelinePlayer>();
        display.cam = Child("Camera").AddComponent<Camera>();
        display.dirCam = Child("TimelineCamera").AddComponent<Camera>();
        display.reflectionGo = Child("Reflection");
        display.ckdGo = Child("Backdrop");
        // The timeline and its camera start switched off, so finding them on later shows that
        // PlayTimeline did it.
        display.director.SceneObject.SetActive(false);
        display.dirCam.SceneObject.SetActive(false);
        root.SetActive(true);
        return display;
    }

    private static (bool Director, bool DirCam, bool Cam, bool Reflection, bool Backdrop, bool PostProcessing, bool Fog) State(DrawCardUI display) =>
        (display.director!.SceneObject.ActiveSelf, display.dirCam!.SceneObject.ActiveSelf, display.cam!.SceneObject.ActiveSelf,
            display.reflectionGo!.ActiveSelf, display.ckdGo!.ActiveSelf, display.cam.RenderPostProcessing, RenderSettings.Fog);

    [Fact]
    public void Playing_films_through_the_timeline_camera_without_fog_and_the_stop_switches_back_and_calls_back_once()
    {
        var display = Display();
        // Fog must be on beforehand, or its being off during the draw and on again after the stop
        // would prove nothing.
        RenderSettings.Fog = true;
        int calls = 0;

        display.PlayTimeline(() => calls++);

        Assert.True(display.director!.IsPlaying);
        Assert.Equal((true, true, false, false, false, false, false), State(display));
        Assert.Equal(0, calls);
        var posted = Assert.Single(_sound.Posted);
        Assert.Equal((DrawCardUI.DrawSound, SoundManager.Instance.GlobalListener), (posted.Name, posted.Target));

        display.director.Stop();

        Assert.Equal((false, false, true, true, true, true, true), State(display));
        Assert.Equal(1, calls);
        Assert.Same(display, DrawCardUI.Instance);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_reflection_backdrop_and_post_processing_show_exactly_when_the_ten_cards_do_not(bool show)
    {
        var display = Display();

        display.ShowTenTimes(show);

        Assert.Equal((!show, !show, !show), (display.reflectionGo!.ActiveSelf, display.ckdGo!.ActiveSelf, display.cam!.RenderPostProcessing));
    }

    [Fact]
    public void A_destroyed_display_is_no_longer_the_instance_and_no_longer_hears_its_timeline()
    {
        var display = Display();
        // Kept in a local so that the timeline can still be stopped after the display is
        // destroyed.
        var director = display.director!;
        int calls = 0;
        display.PlayTimeline(() => calls++);

        SceneObject.DestroyImmediate(display.SceneObject);
        director.Stop();

        Assert.Null(DrawCardUI.Instance);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_callback_that_plays_the_draw_again_keeps_it_playing_without_fog()
    {
        var display = Display();
        bool again = true;
        display.PlayTimeline(Replay);
        // The stop has to switch everything back before it calls Replay. In the other order the
        // switching back would undo the second play, and the state below would show the main
        // camera and the backdrop.
        display.director!.Stop();

        Assert.True(display.director.IsPlaying);
        Assert.Equal((true, true, false, false, false, false, false), State(display));

        void Replay()
        {
            // The flag lets one replay through, so a further stop would not start the draw again
            // without end.
            if (again)
            {
                again = false;
                display.PlayTimeline(null);
            }
        }
    }
}
