/*
 * Checks how APPHelper reacts to quit requests, pause and focus changes that are raised through a
 * headless engine host. Each test creates the host first, then touches the APPHelper singleton,
 * then runs frames or raises loop events, and reads the outcome from process-wide state such as
 * ScreenSleep, AudioStates, Journal and the captured log. That state is why the class runs in the
 * shared collection. Where information lines are wanted, the action goes through
 * WithInformationLines, which switches the logger on just for that action.
 */
using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Framework.Modules.Domain;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class APPHelperTests
{
    [Fact]
    public void Once_started_the_screen_never_sleeps_and_quit_requests_are_allowed_and_logged()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        QuitRequest.AddHandler(() => true);
        var helper = APPHelper.Instance;
        helper.InitAPPHelper();
        // Initialised twice on purpose: a quit handler that was registered twice would log two
        // lines and fail the Assert.Single below.
        helper.InitAPPHelper();
        // The setting is still untouched here, because the change is expected with the first frame
        // and not inside InitAPPHelper.
        Assert.Equal(ScreenSleep.SystemSetting, ScreenSleep.SleepTimeout);

        host.RunFrames(1);
        WithInformationLines(() => Assert.True(QuitRequest.Request()));

        Assert.Equal(ScreenSleep.NeverSleep, ScreenSleep.SleepTimeout);
        Assert.Single(log.TextsAt(LogLevel.Info), line => line.Contains("APPHelper::") && line.Contains("quit"));
    }

    [Fact]
    public void A_destroyed_helper_no_longer_answers_quit_requests()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        APPHelper.Instance.InitAPPHelper();

        APPHelper.Instance.DestroySelf();
        // A frame runs between DestroySelf and the request, so the test covers the state after
        // that step, not the same frame.
        host.RunFrames(1);
        WithInformationLines(() => QuitRequest.Request());

        Assert.DoesNotContain(log.TextsAt(LogLevel.Info), line => line.Contains("APPHelper::"));
    }

    [Theory]
    [InlineData(true, "OFF")]
    [InlineData(false, "ON")]
    public void Pause_and_resume_are_logged_with_the_flags_and_set_the_music_mute(bool pause, string expected)
    {
        using var folder = new DataFolderScope();
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        SaveManager.Instance.Init("Vexas/");
        SoundManager.Instance.Init();
        APPHelper.Instance.InitAPPHelper();

        WithInformationLines(() => host.Loop.RaisePause(pause));

        Assert.Equal(expected, AudioStates.GetState("Bus_volume"));
        // Only the first value follows the argument. With pause true the line must read
        // "pause:True, isPause:False, isFocus:False", so the two flags are not expected to mirror
        // the event being raised.
        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.Contains($"pause:{pause}, isPause:False, isFocus:False"));
    }

    [Fact]
    public void Losing_the_focus_releases_movement_and_closes_the_tips_each_time_and_gaining_it_does_nothing()
    {
        using var host = new HeadlessHost();
        using var modules = new ModuleManagerScope();
        NativeModuleRegistry.Register<PlayerPreviewModule>();
        NativeModuleRegistry.Register<ItemTipsModule>();
        modules.Manager.CreateModule(ModuleDef.Name.PlayerPreviewModule, null);
        modules.Manager.CreateModule(ModuleDef.Name.ItemTipsModule, null);
        // Cleared once both modules exist, so that only the messages sent from here on are
        // compared.
        Journal.Entries.Clear();
        var input = InputManager.Instance;
        var released = new List<(int Key, float Value)>();
        input.OnVirtualInput = (key, value) => released.Add((key, value));
        // A held D key gives the focus loss something to release; without it no virtual input
        // would be expected.
        input.m_MapKeyState[KeyCode.D] = true;
        // Reading Instance has to be enough: InitAPPHelper is not called here, so the focus
        // handling must not depend on it.
        _ = APPHelper.Instance;
        try
        {
            host.Loop.RaiseFocus(false);
            host.Loop.RaiseFocus(true);
            host.Loop.RaiseFocus(false);

            // Two focus losses give one release, since the second must find no key held any more,
            // while the two tips messages go out both times. RaiseFocus(true) adds to neither
            // list.
            Assert.Equal([(InputManager.HorizontalAxis, 0f)], released);
            Assert.Equal(
            [
                "PlayerPreviewModule.OnModuleMessage(ClosePlayerFuncTips)",
                "ItemTipsModule.OnModuleMessage(OnCloseTips)",
                "PlayerPreviewModule.OnModuleMessage(ClosePlayerFuncTips)",
                "ItemTipsModule.OnModuleMessage(OnCloseTips)",
            ], Journal.Entries);
        }
        finally
        {
            // The callback and the key states belong to a singleton, so they are cleared even when
            // an assert fails.
            input.OnVirtualInput = null;
            input.m_MapKeyState.Clear();
        }
    }

    /// <summary>
    /// Sets the flag to false afterwards, also when the action throws, and does not restore an
    /// earlier value: a caller that had logging on finds it off.
    /// </summary>
    private static void WithInformationLines(Action action)
    {
        Debuger.EnableLog = true;
        try
        {
            action();
        }
        finally
        {
            Debuger.EnableLog = false;
        }
    }
}
