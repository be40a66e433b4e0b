/*
 * Opens the story video widget and steps it frame by frame through its start, natural end, skip
 * and closing fade, then through the two game functions that open it. What happens is read from
 * two records: _events, which gathers the callback and the ended effects in order, and the
 * reported steps kept by GameManager, which Steps filters by video id. The first three tests open
 * the widget through Play; the last two go through GlobalFunctionManager, whose handlers they
 * register and release themselves. Frames of 0.1 s are counted against the 3 s video.
 */
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using FunctionType = Vexa.Client.Tasks.Task.FunctionType;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The story video widget from its layout, over the desktop's still-picture player (3 s long in the layout).</summary>
[Collection(SharedStateCollection.Name)]
public sealed class PlayVideoWidgetTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly List<string> _events = [];
    /// <summary>
    /// Kept in a field so that Dispose removes the same delegate the constructor added; a fresh
    /// lambda would not match it.
    /// </summary>
    private readonly Action<int> _onEffectEnd;
    private readonly StandInMainPlayer _player = new();

    public PlayVideoWidgetTests()
    {
        _onEffectEnd = id => _events.Add("effect " + id);
        GlobalEvent.OnEffectEnd.AddListener(_onEffectEnd);
        // Switched on before a widget opens, because the tests read the steps from the report
        // cache.
        GameManager.Instance.SetReportNewPlayerLog(true);
    }

    public void Dispose()
    {
        GlobalEvent.OnEffectEnd.RemoveListener(_onEffectEnd);
        GameManager.Instance.SetReportNewPlayerLog(false);
        _player.Dispose();
        _bed.Dispose();
    }

    private PlayVideoWidget Play(PlayVideoWidgetArgs args)
    {
        // Replaces any CallBack the caller put in the arguments, so that its place among the
        // events is recorded.
        args.CallBack = () => _events.Add("callback");
        UIManager.Instance.OpenWidgetAsync(UIDef.PlayVideoWidget, null, true, args, null, MainPageCommond.HideNone, true, true);
        return _bed.Open<PlayVideoWidget>(UIDef.PlayVideoWidget);
    }

    /// <summary>
    /// The underscore after the id keeps 904 from matching a longer id such as 90401. Each test
    /// plays under its own id, so steps from another video are not counted.
    /// </summary>
    private static IEnumerable<string> Steps(int id) =>
        GameManager.Instance.m_ReportNewPlayerLogCache.Where(s => s.StartsWith($"2_{id}_", StringComparison.Ordinal));

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_video_plays_once_the_fade_to_black_and_the_preparation_are_both_done(bool inBlack, bool playingAtOnce)
    {
        var video = Play(new PlayVideoWidgetArgs { PvCfgID = 90101 + (inBlack ? 0 : 1), Path = "Video/Opening.mp4", IsInBalack = inBlack, IsShowSkipBtn = true });
        Assert.True(video.VideoPlayer!.IsPrepared);
        Assert.EndsWith("!/assets/Video/Opening.mp4", video.VideoPlayer.Url, StringComparison.Ordinal);
        // Without the fade a prepared video starts at once; with it, a prepared video still waits
        // for the black to finish.
        Assert.Equal(playingAtOnce, video.VideoPlayer.IsPlaying);

        _bed.Frames(2, 0.1f);

        Assert.True(video.VideoPlayer.IsPlaying);
        Assert.Equal(1f, video.Black!.Alpha, 2);
        Assert.True(video.Rawimg!.SceneObject.ActiveSelf);
        Assert.True(video.JBtnSkipPV!.SceneObject.ActiveSelf);
        Assert.True(_player.IsHeld);
    }

    [Fact]
    public void The_natural_end_reports_its_step_runs_the_callback_ends_the_effect_and_closes()
    {
        var video = Play(new PlayVideoWidgetArgs { PvCfgID = 90201, EffectID = 77, Path = "Video/Opening.mp4" });
        // 29 frames make 2.9 s, just short of the end; the three after them reach 3.2 s, past it.
        _bed.Frames(29, 0.1f);
        Assert.True(video.IsOpen);
        Assert.Empty(_events);

        _bed.Frames(3, 0.1f);

        Assert.False(_bed.IsOpen(UIDef.PlayVideoWidget));
        Assert.Equal(["callback", "effect 77"], _events);
        // Step 1 is reported in both endings; a natural end adds step 3, where a skip adds step 2.
        Assert.Equal(["2_90201_1", "2_90201_3"], Steps(90201));
        Assert.False(_player.Attributes.Is___ForbidMove);
    }

    [Fact]
    public void A_skip_reports_its_own_step_and_fades_from_black_for_a_second_before_closing()
    {
        var video = Play(new PlayVideoWidgetArgs { PvCfgID = 90301, Path = "Video/Opening.mp4", IsShowSkipBtn = true, IsOutBlack = true });
        _bed.Frames(5, 0.1f);

        video.JBtnSkipPV!.InvokeOnclick();
        // The skip stops the video and hides its picture at once, while the widget stays open for
        // the fade.
        Assert.False(video.VideoPlayer!.IsPlaying);
        Assert.False(video.Rawimg!.SceneObject.ActiveSelf);
        _bed.Frames(5, 0.1f);
        Assert.True(video.IsOpen);
        // Half a second into the one-second fade the black must be partly clear; the wide range
        // allows for frame rounding. Seven more frames make 1.2 s, enough to finish it.
        Assert.InRange(video.Black!.Alpha, 0.05f, 0.95f);
        _bed.Frames(7, 0.1f);

        Assert.False(_bed.IsOpen(UIDef.PlayVideoWidget));
        Assert.Equal(["callback"], _events);
        Assert.Equal(["2_90301_1", "2_90301_2"], Steps(90301));
    }

    [Fact]
    public void A_video_effect_opens_the_widget_from_its_layout_and_ends_the_effect_when_the_video_ends()
    {
        LocalDataManager.Instance.M_PvListData = new PvListData
        {
            StaticPvListDatas = new() { [904] = new PvListDataCell { ID = 904, PvPath = "Video/Opening.mp4", PvPathEN = "Video/Opening.mp4" } },
        };
        // The handlers are in place before Init and, being static, are cleared in the finally
        // block so that a failed assert does not leave them to later tests.
        GlobalFunctionManager.EffectHandlers = FunctionEffects.Register;
        try
        {
            GlobalFunctionManager.Instance.Init();
            // The text argument "904" is the key into the video list above, and the steps are
            // reported under the same id.
            Assert.True(GlobalFunctionManager.Instance.DoFunction((int)FunctionType.PlayPv, 88, "904", null, 0));

            var video = _bed.Open<PlayVideoWidget>(UIDef.PlayVideoWidget);
            Assert.Equal(0, video.Transform.GetSiblingIndex());
            _bed.Frames(32, 0.1f);

            Assert.False(_bed.IsOpen(UIDef.PlayVideoWidget));
            // No callback is recorded because this widget is not opened through Play.
            Assert.Equal(["effect 88"], _events);
            Assert.Equal(["2_904_1", "2_904_3"], Steps(904));
        }
        finally
        {
            GlobalFunctionManager.Instance.Release();
            GlobalFunctionManager.EffectHandlers = null;
        }
    }

    [Fact]
    public void The_video_of_a_new_player_transition_ends_that_transition_effect_when_it_closes()
    {
        LocalDataManager.Instance.M_PvListData = new PvListData
        {
            StaticPvListDatas = new() { [905] = new PvListDataCell { ID = 905, PvPath = "Video/Opening.mp4", PvPathEN = "Video/Opening.mp4" } },
        };
        GlobalFunctionManager.EffectHandlers = FunctionEffects.Register;
        try
        {
            GlobalFunctionManager.Instance.Init();
            // The last part of the argument, 905, picks the video from the list; 88 and 89 are the
            // effect ids that come back through OnEffectEnd.
            GlobalFunctionManager.Instance.DoFunction((int)FunctionType.ChanageSceneTransitionData, 89, "1,999999,905", null, 0);

            _bed.Frames(5, 0.1f);
            Assert.True(_bed.IsOpen(UIDef.PlayVideoWidget));
            // With the first five frames this makes 4.5 s, which leaves the 3 s video time to
            // start late and still close.
            _bed.Frames(40, 0.1f);

            Assert.False(_bed.IsOpen(UIDef.PlayVideoWidget));
            Assert.Equal(["effect 89"], _events);
        }
        finally
        {
            GlobalFunctionManager.Instance.Release();
            GlobalFunctionManager.EffectHandlers = null;
        }
    }
}
