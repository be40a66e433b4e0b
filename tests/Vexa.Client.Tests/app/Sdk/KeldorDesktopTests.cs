/*
 * Runs the desktop platform object with real delays and real game loops, and checks which answers
 * come back, on which thread, and what happens once the loop is gone. The constructor puts a
 * recording callback into the shared platform holder and registers it. A test then starts a
 * headless host, makes the dispatcher, calls the SDK and runs frames until the delayed answer has
 * had time to arrive. The web view test needs no loop and swaps the link launcher and the allowed
 * hosts instead.
 */
using KeldorSDK;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Sdk;

[Collection(SharedStateCollection.Name)]
public sealed class KeldorDesktopTests : IDisposable
{
    /// <summary>
    /// The holder is shared by the whole process, so its callback is kept here and put back by
    /// Dispose.
    /// </summary>
    private readonly Action<string, string, string>? _previousCallback = KeldorPlatform.GetInstance().keldorNativeCallback;
    private readonly List<(string Method, bool OnMain)> _answers = [];
    private readonly List<(string Method, string Result)> _results = [];
    private readonly KeldorDesktop _sdk = new(); // the built-in settings answer after 0.2 s

    public KeldorDesktopTests()
    {
        KeldorPlatform.GetInstance().keldorNativeCallback = (_, method, result) =>
        {
            // The callback notes the thread it ran on instead of assuming the main one, so both
            // lists are guarded by the same lock.
            lock (_answers)
            {
                _answers.Add((method, MainThread.IsMainThread));
                _results.Add((method, result));
            }
        };
        _sdk.RegistNaviteCompletionHandler();
    }

    public void Dispose() => KeldorPlatform.GetInstance().keldorNativeCallback = _previousCallback;

    private List<(string Method, bool OnMain)> Answers()
    {
        lock (_answers)
        {
            // A copy is returned so that an assertion never walks the list while a callback adds
            // to it.
            return [.. _answers];
        }
    }

    // The answers come after a delay in real time, so the loop runs in real time too.
    private static void RunFor(HeadlessHost host, TimeSpan span)
    {
        var end = DateTime.UtcNow + span;
        while (DateTime.UtcNow < end)
        {
            // One frame and a short sleep per turn: the frames let queued answers run, and the
            // sleep lets real time pass without a busy loop.
            host.RunFrames(1);
            Thread.Sleep(10);
        }
    }

    [Fact]
    public void An_answer_due_while_its_loop_runs_reaches_the_handler_on_the_main_thread()
    {
        using var host = new HeadlessHost();
        // The dispatcher has to exist before the answer falls due, because an answer that finds
        // none is dropped.
        KeldorSDKMainThreadDispatcher.Instance();

        _sdk.Call("platform", "logout", "{}");
        // Taken straight after the call, this shows that the answer is not given inside Call
        // itself. The 1.5 s that follow leave ample room over the 0.2 s delay.
        var early = Answers();
        RunFor(host, TimeSpan.FromSeconds(1.5));

        Assert.Empty(early);
        Assert.Equal([("logout", true)], Answers());
    }

    [Theory]
    [InlineData("switchAccount", -1)]
    [InlineData("logout", 0)]
    [InlineData("bindAccount", -1)]
    public void The_desktops_one_account_answers_account_calls_with_the_code_of_what_happened(string func, int code)
    {
        using var host = new HeadlessHost();
        KeldorSDKMainThreadDispatcher.Instance();

        _sdk.Call("platform", func, "{}");
        RunFor(host, TimeSpan.FromSeconds(1.5));

        List<(string Method, string Result)> results;
        lock (_answers)
        {
            results = [.. _results];
        }
        // Exactly one answer may come for each call; a second one would fail here.
        var (method, result) = Assert.Single(results);
        Assert.Equal(func, method);
        using var envelope = System.Text.Json.JsonDocument.Parse(result);
        Assert.Equal(code, envelope.RootElement.GetProperty("code").GetInt32());
    }

    [Fact]
    public void An_answer_due_after_its_loop_ended_reaches_no_later_loop_and_warns_no_one()
    {
        // The host is disposed right after the call, well before the 0.2 s are over, so the answer
        // falls due when its own loop has ended.
        using (new HeadlessHost())
        {
            KeldorSDKMainThreadDispatcher.Instance();
            _sdk.Call("platform", "logout", "{}");
        }

        using var log = new LogCapture();
        using var later = new HeadlessHost();
        KeldorSDKMainThreadDispatcher.Instance();
        // The later loop has a dispatcher and runs past the due time, so a wrongly delivered
        // answer would have every chance to show up.
        RunFor(later, TimeSpan.FromSeconds(1.5));

        Assert.Empty(Answers());
        Assert.Empty(log.TextsAt(LogLevel.Warning));
        Assert.Contains(log.Lines, line => line.Text.Contains("platform.logout came after its game loop ended"));
    }

    [Fact]
    public void The_desktop_web_view_opens_an_allowed_address_in_the_browser_and_nothing_else()
    {
        var opened = new List<Uri>();
        var launcher = Vexa.Client.UI.UrlOpener.Launcher;
        var hosts = Vexa.Client.UI.LinkSettings.AllowedHosts;
        // The launcher only records the address, so no browser opens during the test. Both static
        // settings are put back in the finally block.
        Vexa.Client.UI.UrlOpener.Launcher = opened.Add;
        Vexa.Client.UI.LinkSettings.AllowedHosts = Vexa.Client.UI.LinkSettings.ReadHosts("help.example.com");
        try
        {
            _sdk.Call("web", "openWebView", """{"navigationBarType":"3","url":"https://help.example.com/privacy","animation":"1","title":""}""");
            _sdk.Call("web", "openWebView", """{"navigationBarType":"3","url":"file:///etc/passwd","animation":"1","title":""}""");
        }
        finally
        {
            Vexa.Client.UI.UrlOpener.Launcher = launcher;
            Vexa.Client.UI.LinkSettings.AllowedHosts = hosts;
        }

        // Two addresses were asked for and one was opened, so the file address was refused.
        Assert.Equal("https://help.example.com/privacy", Assert.Single(opened).OriginalString);
    }
}
