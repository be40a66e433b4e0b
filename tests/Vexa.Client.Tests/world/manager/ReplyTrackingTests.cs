/*
 * Follows requests from registration to reply and checks the overlay and boxes the player sees
 * meanwhile. RegisterMsgRet files a request with the replies that may answer it, OnRetMsg ends it,
 * and EnterFrame compares the waiting time with the clock and raises or closes the overlay. Tests
 * move the clock by hand and step the world themselves, while the host's frames let the UI service
 * load and open its windows. Looking at a window therefore means running some frames first.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProjectDef;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>
/// Requests awaiting replies, the over-time overlay of the world step and the relogin boxes, opened by the UI service
/// from the sample layouts and window rows.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class ReplyTrackingTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly WidgetBed _ui = new(ownLoop: false);

    /// <summary>
    /// The UI bed has no loop of its own and was made second, so it is taken down before the
    /// manager bed.
    /// </summary>
    public void Dispose()
    {
        _ui.Dispose();
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    /// <summary>
    /// Only the bed's clock moves; no real time passes and no frame runs, so nothing reacts until
    /// the next EnterFrame.
    /// </summary>
    private void Wait(int milliseconds) => _bed.Clock.UtcNow = _bed.Clock.UtcNow.AddMilliseconds(milliseconds);

    /// <summary>The face of the open request-loading overlay once the layout loads have arrived; null when none opens.</summary>
    private LoadingWidgetTypeEnum? OpenOverlay()
    {
        _bed.Base.Host.RunFrames(5);
        return UIManager.Instance.GetUIPanel(UIDef.RequestLoadingWidget) is RequestLoadingWidget { IsOpen: true } overlay ? overlay.LoadingWidgetType : null;
    }

    private CommonBoxWidget? OpenBox(int id)
    {
        _bed.Base.Host.RunFrames(5);
        // Window rows can share a panel path through their Type, so an open panel is not enough
        // and the box's own id is compared as well.
        var path = UIDef.UICommonMsgBox + VexaProject.Service.LocalData.LocalDataManager.Instance.GetWindowDataCell(id)!.Type;
        return UIManager.Instance.GetUIPanel(path) is CommonBoxWidget { IsOpen: true } box && box.commonBox?.Id == id ? box : null;
    }

    /// <summary>
    /// The limit is inclusive: 999 ms is still in time and 1000 ms is late.
    /// </summary>
    [Theory]
    [InlineData(999, false)]
    [InlineData(1000, true)]
    public void A_request_is_over_time_after_1000_ms(int waited, bool overTime)
    {
        World.RegisterMsgRet(5230, [5255]);
        Wait(waited);

        World.EnterFrame(1);

        Assert.Equal(overTime, World.HasOverTimeMsgRet());
        Assert.Equal(overTime ? LoadingWidgetTypeEnum.MsgOverTime : null, OpenOverlay());
    }

    [Fact]
    public void The_last_waiting_request_answered_forgets_the_other_replies_entries_too()
    {
        // Either reply answers request 1. When 1001 comes, the entry listening for reply 1 must go
        // too, or it would wait for a request that no longer exists.
        World.RegisterMsgRet(1, [1, 1001]);
        using var log = new LogCapture();
        var enableLog = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = true;
        try
        {
            World.OnRetMsg(1001);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        Assert.Empty(World.regSendCMDs);
        Assert.Empty(World.retListenCMDs);
        // The expected line joins the regSendCMDs object itself, so its ToString text appears
        // there and not a count.
        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith(
            "[MSG] unreg retCmd: 1001, regSendCMDs: " + World.regSendCMDs + ", retListenCMDs: 0", StringComparison.Ordinal));
    }

    [Fact]
    public void One_reply_ends_every_request_it_answers()
    {
        // Requests 2 and 3 both wait for reply 2, so one reply ends both; request 4 waits for 9
        // and stays.
        World.RegisterMsgRet(2, [2]);
        World.RegisterMsgRet(3, [2]);
        World.RegisterMsgRet(4, [9]);

        World.OnRetMsg(2);

        Assert.Equal([4], World.regSendCMDs.Keys);
    }

    [Fact]
    public void The_over_time_overlay_closes_once_nothing_waits_and_never_closes_a_weak_connection_overlay()
    {
        World.RegisterMsgRet(5230, [5255]);
        Wait(1000);
        World.EnterFrame(1);
        var opened = OpenOverlay();
        World.OnRetMsg(5255);
        World.EnterFrame(2);
        var closed = OpenOverlay();
        World.ShowMsgLoading(LoadingWidgetTypeEnum.WeakConnect1);
        // The result is not needed; the call runs the frames in which the weak-connection overlay
        // opens, before the next step could close it.
        OpenOverlay();

        World.EnterFrame(3);

        Assert.Equal((LoadingWidgetTypeEnum.MsgOverTime, null), (opened, closed));
        Assert.Equal(LoadingWidgetTypeEnum.WeakConnect1, OpenOverlay());
        Assert.Equal((true, LoadingWidgetTypeEnum.WeakConnect1), (World.isShowLoading, World.curShowLoadingType));
    }

    [Fact]
    public void The_overlays_own_time_out_clears_it_and_the_next_step_raises_it_again()
    {
        World.RegisterMsgRet(5230, [5255]);
        Wait(1000);
        World.EnterFrame(1);

        // Long enough for the overlay's own time-out. The request is still unanswered, so clearing
        // the overlay does not end the wait and the next step shows it again.
        _bed.Base.Host.RunFrames(40 * 60 + 5);
        var afterTimeOut = World.isShowLoading;
        World.EnterFrame(2);

        Assert.False(afterTimeOut);
        Assert.True(World.isShowLoading);
    }

    [Fact]
    public void While_a_relogin_box_is_open_the_over_time_check_neither_opens_nor_closes_the_overlay()
    {
        // The box is up before the request runs late, so the step finds it open and leaves the
        // overlay alone.
        World.ShowReLoginMsgBox(true, null, true);
        World.RegisterMsgRet(5230, [5255]);
        Wait(1000);

        World.EnterFrame(1);

        Assert.True(World.isShowMsgBox);
        Assert.Null(OpenOverlay());
    }

    [Fact]
    public void A_pressed_button_closes_the_box_and_reaches_the_caller()
    {
        var pressed = new List<string>();
        World.ShowReLoginMsgBox(true, pressed.Add, true);
        var box = OpenBox(48)!;
        var whileOpen = World.isShowMsgBox;

        // Button 0 of window 48 reaches the caller as the text SURE.
        box.onClickButtonHandler(0);

        Assert.True(whileOpen);
        Assert.False(World.isShowMsgBox);
        Assert.Equal(["SURE"], pressed);
    }

    [Fact]
    public void The_relogin_box_is_closed_by_its_window_id_without_answering()
    {
        var pressed = new List<string>();
        World.ShowReLoginMsgBox(true, pressed.Add, true);
        OpenBox(48);

        World.CloseMsgBox();

        // Looking again runs five more frames, so a box that was still loading would be found
        // here.
        Assert.Null(OpenBox(48));
        Assert.False(World.isShowMsgBox);
        Assert.Empty(pressed);
    }

    [Fact]
    public void A_box_that_is_not_from_a_ping_closes_the_connections_and_every_entity_but_the_main_player()
    {
        _bed.MainPlayer(1, Vector3.Zero);
        _bed.Spawn(2, "Monster");

        // The last argument is false here and true in the tests above; only this form removes
        // entities, and the main player is spared.
        World.ShowReLoginMsgBox(true, null, false);

        Assert.Equal([1ul], World.m_mapEntityCtrlCopy.Keys);
    }

    /// <summary>
    /// TestUnRegMsg does one step a call and moves World.i, which starts at -1. One call leaves 1,
    /// 2 and 3 waiting, the second ends 1, and the fourth leaves none. After 10 calls i is 9, and
    /// the eleventh puts it back to -1 with nothing waiting.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(2, new[] { 2, 3 })]
    [InlineData(3, new[] { 2, 3 })]
    [InlineData(4, new int[0])]
    [InlineData(8, new[] { 1, 2, 3, 5 })]
    [InlineData(11, new int[0])]
    public void The_developer_sequence_from_a_fresh_service(int calls, int[] waiting)
    {
        var step = World.i;
        for (var i = 0; i < calls; i++)
        {
            World.TestUnRegMsg();
        }

        Assert.Equal(waiting, World.regSendCMDs.Keys.Order());
        Assert.Equal((-1, calls > 10 ? -1 : calls - 1), (step, World.i));
    }
}
