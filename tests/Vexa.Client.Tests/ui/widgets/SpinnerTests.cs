/*
 * Opens the two request-loading widgets through UIAPI and moves time on with the bed's frames to
 * see when they close and which actions run. Time-outs are passed in milliseconds, while the
 * frames are given in seconds. The actions write to a shared list, often noting whether the widget
 * was still open, which shows the order of closing and acting. That order differs: the first
 * spinner closes before its action, the second acts and then closes.
 */
using Vexa.Client.UI;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The two request-loading spinners: time-outs, faces, the order of close and action, and silent closes.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SpinnerTests : IDisposable
{
    private readonly WidgetBed _bed = new();
    private readonly List<string> _events = [];

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData(0, 0.5f)]
    [InlineData(-20, 0.5f)]
    [InlineData(1200, 1.2f)]
    public void The_first_spinner_waits_its_time_out_then_closes_before_its_action_runs(int outTime, float seconds)
    {
        // The action looks at the widget at the moment it runs, so the recorded text tells which
        // came first. A time-out of 0 or less becomes 0.5 seconds.
        UIAPI.ShowRequestLoading(outTime, () => _events.Add(_bed.IsOpen(UIDef.RequestLoadingWidget) ? "action while open" : "action after close"));
        var spinner = _bed.Open<RequestLoadingWidget>(UIDef.RequestLoadingWidget);
        Assert.Equal(seconds, spinner.RealOutTime, 3);
        // Stops one frame short of the time-out: for 0.5 seconds that is 4 frames of 0.1. The two
        // frames below then carry the time to 0.6, past the limit without relying on exact float
        // sums.
        _bed.Frames((int)(seconds * 10) - 1, 0.1f);
        Assert.Empty(_events);

        _bed.Frames(2, 0.1f);

        Assert.Equal(["action after close"], _events);
    }

    [Fact]
    public void Closing_the_first_spinner_before_its_time_out_runs_nothing()
    {
        UIAPI.ShowRequestLoading(40000, () => _events.Add("action"), LoadingWidgetTypeEnum.MsgOverTime);
        _bed.Open<RequestLoadingWidget>(UIDef.RequestLoadingWidget);
        _bed.Frames(10, 1f);

        // A close only works with the type the spinner was shown with; another type returns false
        // and leaves it open.
        Assert.False(UIAPI.CloseRequestLoading(LoadingWidgetTypeEnum.AwaitResponse));
        Assert.True(_bed.IsOpen(UIDef.RequestLoadingWidget));
        Assert.True(UIAPI.CloseRequestLoading(LoadingWidgetTypeEnum.MsgOverTime));
        // Together with the 10 seconds above this makes 50, beyond the 40-second time-out, so an
        // action left pending would have run.
        _bed.Frames(40, 1f);

        Assert.Empty(_events);
        Assert.False(UIAPI.CloseRequestLoading(LoadingWidgetTypeEnum.MsgOverTime));
    }

    [Theory]
    [InlineData(LoadingWidgetTypeEnum.Default, true, false)]
    [InlineData(LoadingWidgetTypeEnum.MsgOverTime, false, true)]
    [InlineData(LoadingWidgetTypeEnum.WeakConnect2, false, true)]
    [InlineData(LoadingWidgetTypeEnum.AwaitResponse, true, false)]
    public void The_face_is_the_spinner_or_the_first_weak_connection_notice(LoadingWidgetTypeEnum type, bool spinnerShown, bool firstNoticeShown)
    {
        // Even the type WeakConnect2 shows the first notice; the second notice stays hidden for
        // all four types.
        UIAPI.ShowRequestLoading(5000, null, type);
        var spinner = _bed.Open<RequestLoadingWidget>(UIDef.RequestLoadingWidget);

        Assert.Equal(spinnerShown, spinner.JuHuaNode!.ActiveSelf);
        Assert.Equal(firstNoticeShown, spinner.WeakConnect1!.ActiveSelf);
        Assert.False(spinner.WeakConnect2!.ActiveSelf);
    }

    [Fact]
    public void The_spinner_node_turns_back_100_degrees_a_second()
    {
        UIAPI.ShowRequestLoading(5000, null);
        var spinner = _bed.Open<RequestLoadingWidget>(UIDef.RequestLoadingWidget);
        float before = spinner.EulerAngles.Z;

        // Five frames of 0.1 make half a second, so the angle drops by 50 degrees.
        _bed.Frames(5, 0.1f);

        Assert.Equal(before - 50f, spinner.EulerAngles.Z, 2);
    }

    [Fact]
    public void The_second_spinner_runs_its_action_first_and_closes_afterwards()
    {
        // Passing null as the back action hides the back button, as there would be nothing for it
        // to run.
        UIAPI.ShowRequestLoading2(0, () => _events.Add(_bed.IsOpen(UIDef.RequestLoadingWidget2) ? "action while open" : "action after close"), null, "登录中");
        var spinner = _bed.Open<RequestLoadingWidget2>(UIDef.RequestLoadingWidget2);
        Assert.Equal("登录中", spinner.Tips!.Value);
        Assert.False(spinner.BackJbtn!.SceneObject.ActiveSelf);

        _bed.Frames(6, 0.1f);

        Assert.Equal(["action while open"], _events);
        Assert.False(spinner.IsOpen);
        Assert.False(spinner.IsCountdown);
    }

    [Fact]
    public void The_back_button_runs_only_the_back_action_and_ends_the_wait()
    {
        UIAPI.ShowRequestLoading2(1000, () => _events.Add("time-out"), () => _events.Add("back"), "");
        var spinner = _bed.Open<RequestLoadingWidget2>(UIDef.RequestLoadingWidget2);
        Assert.True(spinner.BackJbtn!.SceneObject.ActiveSelf);

        spinner.BackJbtn.OnClick!(spinner.BackJbtn.SceneObject);
        // Two seconds pass, twice the time-out, so the list would also hold "time-out" if the
        // button had not ended the wait.
        _bed.Frames(20, 0.1f);

        Assert.Equal(["back"], _events);
        Assert.False(spinner.IsOpen);
    }
}
