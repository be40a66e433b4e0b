/*
 * Checks the loading view's bar, percentage text, closing delay and black fade on a bare UIBed,
 * without map tables or pictures. Tests call the view as the game would and then run the host for
 * a counted number of frames, mostly of 0.05 s, so twenty frames make one second. The view comes
 * from the bed's UI on each access, and the bed is made anew for each test and disposed after it.
 */
using Vexa.Client.Framework;
using Vexa.Client.App;
using Vexa.Client.Tests.UI.Framework;

namespace Vexa.Client.Tests.App.Loading;

[Collection(SharedStateCollection.Name)]
public sealed class LoadingViewTests : IDisposable
{
    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    private LoadingView View => _bed.UI.GetLoadingView()!;

    [Fact]
    public void A_fade_in_the_current_direction_does_nothing_and_never_calls_back()
    {
        // The view starts clear, so a fade to clear is no change and one second of frames brings
        // no callback. Of the four calls that follow, only the first to black and the first back
        // to clear change direction, hence two callbacks. Both pass false, so the argument does
        // not tell the direction.
        var calls = new List<bool>();
        View.OnPlayBlackDOFade(false, 0.5f, calls.Add);
        _bed.Host.RunFrames(20, 0.05f);
        Assert.Empty(calls);

        View.OnPlayBlackDOFade(true, 0f, calls.Add);
        View.OnPlayBlackDOFade(true, 0.5f, calls.Add);
        View.OnPlayBlackDOFade(false, 0f, calls.Add);
        View.OnPlayBlackDOFade(false, 0.5f, calls.Add);
        _bed.Host.RunFrames(20, 0.05f);

        Assert.Equal([false, false], calls);
        Assert.False(View.IsToBlack);
    }

    [Fact]
    public void The_text_shows_the_bars_value_at_the_call_not_the_target_it_moves_to()
    {
        View.OnProcessStart();
        // The bar is asked to glide to 0.9, but no frame runs before the text is set, so its value
        // is still 0.
        View.OnProcess(0.9f, true, 0);

        View.OnShowText("加载");

        Assert.Equal("加载 (0)%", View.ProcessText);
    }

    [Fact]
    public void The_bar_never_moves_back_fills_at_a_target_of_one_and_the_text_shows_at_most_99()
    {
        View.OnProcessStart();
        _bed.Host.RunFrames(60, 0.1f);
        var crept = View.GetProcess();

        View.OnProcess(0.1f, true, 0);
        _bed.Host.RunFrames(5, 0.1f);
        Assert.True(View.GetProcess() >= crept);

        // A target past the end is held to 1 and, without the glide, reached at once. The text
        // stops at 99 all the same.
        View.OnProcess(1.2f, false, 0);
        Assert.Equal(1f, View.GetProcess());
        View.OnShowText("..加载..");
        Assert.Equal("..加载.. (99)%", View.ProcessText);
    }

    /// <summary>
    /// A view ended as soon as it starts is still open after 1.0 s and closed by 1.2 s; one that
    /// has shown for 3 s needs only 0.05 to 0.15 s more. Rounding keeps a float product just under
    /// a whole number from losing a frame in the cast.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.0f, 1.2f)]
    [InlineData(3f, 0.05f, 0.15f)]
    public void Ending_the_progress_fills_the_bar_and_closes_the_view_once_it_has_shown_for_a_while(float shownFor, float stillOpenAfter, float closedAfter)
    {
        View.OnProcessStart();
        _bed.Host.RunFrames((int)(shownFor * 20f), 0.05f);

        View.OnProcessEnd(false);
        _bed.Host.RunFrames((int)MathF.Round(stillOpenAfter * 20f), 0.05f);
        Assert.True(View.SceneObject.ActiveSelf);
        _bed.Host.RunFrames((int)MathF.Round((closedAfter - stillOpenAfter) * 20f), 0.05f);

        Assert.Equal(1f, View.GetProcess());
        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_login_pages_fade_out_leaves_an_ending_progress_its_minimum_showing()
    {
        View.OnProcessStart();
        _bed.Host.RunFrames(4, 0.05f);
        View.OnProcessEnd(false);

        // No black panel is up here. The view has shown for 0.2 s, so after 10 more frames (0.7 s
        // in all) it must still be open, and after another 12 (1.3 s) closed: the fade out may not
        // cut the minimum short.
        View.OnProcessBlackEnd();
        _bed.Host.RunFrames(10, 0.05f);
        Assert.True(View.SceneObject.ActiveSelf);
        _bed.Host.RunFrames(12, 0.05f);

        Assert.False(View.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_fade_out_of_black_hides_the_view_when_no_progress_shows()
    {
        View.OnPlayBlackDOFade(true, 0f, null);

        View.OnProcessBlackEnd();
        _bed.Host.RunFrames(25, 0.05f);

        Assert.False(View.IsToBlack);
        Assert.False(View.SceneObject.ActiveSelf);
    }
    /// <summary>
    /// 0.28999 gives 28.999, which must be cut to 28 and not rounded to 29. As a float 0.7 is
    /// slightly below 0.7, so cutting a product taken in double precision would give 69; the second
    /// case guards against that.
    /// </summary>
    [Theory]
    [InlineData(0.28999f, "(28)%")]
    [InlineData(0.7f, "(70)%")]
    public void The_percentage_is_the_bars_value_cut_to_a_whole_number(float bar, string percent)
    {
        View.OnProcessStart();
        View.OnProcess(bar, false, 0);
        _bed.Host.RunFrames(120, 0.1f);

        View.OnShowText("加载");

        Assert.Equal(bar, View.GetProcess());
        Assert.Equal("加载 " + percent, View.ProcessText);
    }

    [Fact]
    public void A_view_whose_object_is_gone_neither_fades_nor_calls_back_nor_covers_the_hud()
    {
        // Keeps the reference, since the object is destroyed below and the calls must go to that
        // same view. The zero-length fade would call back at once if it ran at all.
        var view = View;
        var calls = new List<bool>();
        var loading = new List<bool>();
        Action<bool> onLoading = loading.Add;
        GlobalEvent.IsBeginLoadingOrEnd.AddListener(onLoading);
        try
        {
            Vexa.Engine.SceneObject.DestroyImmediate(view.SceneObject);

            view.OnPlayBlackDOFade(true, 0f, calls.Add);
            view.OnPlayWhiteDOFade(true, 0.5f, calls.Add);
            view.OnProcessEnd(false);
            _bed.Host.RunFrames(40, 0.05f);
        }
        finally
        {
            GlobalEvent.IsBeginLoadingOrEnd.RemoveListener(onLoading);
        }

        Assert.Empty(calls);
        Assert.Empty(loading);
        Assert.False(view.IsToBlack);
    }
}
