/*
 * Checks the counter by which several callers can hide one view without undoing each other. Each
 * test drives a loaded view through hides and shows, then compares the counter, the view's own
 * answer and the visibility the bed recorded. Timed hides need frames to pass, which the bed's
 * host supplies.
 */
using Vexa.Client.Tests.Views.Support;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewHideCounterTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // Steps: "hide", "show", "hide!" and "show!" (forced), "timed K" (hide for 1 s under key K), "stop K", "wait"
    // (1.2 s pass). Expected: the counter and whether the view is shown after the last step.
    [Theory]
    [InlineData("hide", 1, false)]
    [InlineData("hide,hide,show", 1, false)]
    [InlineData("hide,hide,show,show", 0, true)]
    [InlineData("hide,hide,show!", 0, true)]
    [InlineData("hide,hide,hide!", 1, false)]
    [InlineData("show", 0, true)]
    [InlineData("timed a,wait", 0, true)]
    [InlineData("timed a,timed a", 2, false)]
    [InlineData("timed a,timed a,stop a", 1, false)]
    [InlineData("timed a,timed a,stop a,wait", 1, false)]
    [InlineData("timed a,stop a", 0, true)]
    [InlineData("timed a,wait,stop a", 0, true)]
    [InlineData("hide,timed a,stop a", 1, false)]
    public void The_hide_counter_shows_the_view_only_below_one(string steps, int count, bool shown)
    {
        // A forced call sets the counter where a plain one steps it: "hide,hide,hide!" goes 1, 2,
        // 1, and "hide,hide,show!" goes 1, 2, 0. Stopping a timed hide takes back just one count,
        // so "hide,timed a,stop a" goes 1, 2, 1 and the view stays hidden.
        var view = _bed.CreateLoaded();
        foreach (var step in steps.Split(','))
        {
            // A step without a space does not match the two-part pattern and is taken whole as the
            // verb, with an empty key.
            var (verb, key) = step.Split(' ') is [var v, var k] ? (v, k) : (step, "");
            switch (verb)
            {
                case "hide": view.HideModel(false); break;
                case "hide!": view.HideModel(true); break;
                case "show": view.ShowModel(false); break;
                case "show!": view.ShowModel(true); break;
                case "timed": view.StartTimeHidden(1f, key); break;
                case "stop": view.StopTimeHidden(key); break;
                // 72 frames of 1/60 s make 1.2 s, safely past the 1 s a timed hide lasts.
                case "wait": _bed.Host.RunFrames(72, 1f / 60f); break;
            }
        }

        Assert.Equal(count, view.m_HideCount);
        Assert.Equal(shown, view.GetViewIsShow());
        Assert.Equal("Self:" + shown, _bed.Shown[^1]);
    }

    [Fact]
    public void A_show_without_a_hide_applies_the_visibility_again_and_a_timed_hide_of_no_time_does_nothing()
    {
        var view = _bed.CreateLoaded();
        // Creating the view has already recorded entries, so only those after this count belong to
        // the calls below.
        int applied = _bed.Shown.Count;

        view.ShowModel(false);
        view.StartTimeHidden(0f, "a");
        view.StartTimeHidden(-1f, "a");

        Assert.Equal(0, view.m_HideCount);
        // The single new entry comes from the show, which applies the visibility even with the
        // counter at 0; the hides of zero and negative time add none.
        Assert.Equal(["Self:True"], _bed.Shown.Skip(applied));
    }
}
