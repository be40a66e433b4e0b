/*
 * Follows an engine log message through Debuger.OnLogMessageReceived to the crash report passed to
 * the SDK. RecordingSdk collects the calls, and the tests read the JSON parameters of each one.
 * Debuger.histroyString holds the latest condition across calls and decides whether a message is a
 * repeat, so it is cleared before and after each test. A test sets up the host and the SDK first
 * and only then sends messages.
 */
using System.Text.Json;
using SGF;
using SGF.Network;
using SGF.Time;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Resources;
using Vexa.Client.Tests.App;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class DebugerCrashRecordTests : IDisposable
{
    public DebugerCrashRecordTests() => Debuger.histroyString = "";

    public void Dispose()
    {
        Debuger.histroyString = "";
        TimeUtils.AveragePing = 0;
    }

    [Fact]
    public void An_error_becomes_the_crash_record_the_sdk_is_handed()
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk();
        TimeUtils.AveragePing = 37;

        Debuger.OnLogMessageReceived("boom", "at Game.Tick()", LogType.Error);

        var (module, func, record) = Assert.Single(sdk.Calls);
        Assert.Equal(("crash", "reportException"), (module, func));
        // The comparison covers the order of the keys too, and the colon in "stackTrace:" is part
        // of the key.
        Assert.Equal(["category", "name", "reason", "stackTrace:"], record.EnumerateObject().Select(p => p.Name));
        Assert.Equal(4, record.GetProperty("category").GetInt32());
        Assert.Equal(6, record.GetProperty("name").GetInt32());
        var reason = record.GetProperty("reason").GetString()!;
        // No frame rate meter has been started here, so nothing stands between "FPS:" and "LAG:".
        // The 37 is the average ping set above.
        Assert.StartsWith("msg:[E_Trelvo_Foo]: FPS:LAG:37ms;" + Debuger.Prefix, reason);
        Assert.Matches(@"\d\d:\d\d:\d\d\.\d\d\d Errorcondition:boomstackTrace:at Game\.Tick\(\)$", reason);
        // The two traces end up in different places: the one passed in is appended to the reason,
        // while this field holds the stack at the moment of reporting, which is why it names this
        // test.
        Assert.Contains(nameof(An_error_becomes_the_crash_record_the_sdk_is_handed), record.GetProperty("stackTrace:").GetString());
    }

    [Theory]
    [InlineData(LogType.Error, true)]
    [InlineData(LogType.Exception, true)]
    [InlineData(LogType.Assert, false)]
    [InlineData(LogType.Warning, false)]
    [InlineData(LogType.Log, false)]
    public void Only_errors_and_exceptions_are_reported(LogType type, bool reported)
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk();

        Debuger.OnLogMessageReceived("something happened", "", type);

        Assert.Equal(reported ? 1 : 0, sdk.Calls.Count);
        if (reported)
        {
            Assert.Contains(" " + type + "condition:something happened", sdk.Calls[0].Parameters.GetProperty("reason").GetString());
        }
    }

    [Fact]
    public void The_same_condition_again_is_reported_once_and_another_one_after_it_is_reported()
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk();

        Debuger.OnLogMessageReceived("first", "", LogType.Error);
        // The type differs but the condition is the same, so this message is dropped: only the
        // condition is compared.
        Debuger.OnLogMessageReceived("first", "", LogType.Exception);
        Debuger.OnLogMessageReceived("second", "", LogType.Error);
        // Only the latest condition is remembered. "second" has replaced "first" by now, so
        // "first" is reported again.
        Debuger.OnLogMessageReceived("first", "", LogType.Error);

        Assert.Equal(
            ["first", "second", "first"],
            sdk.Calls.Select(c => c.Parameters.GetProperty("reason").GetString()!.Split("condition:")[1].Split("stackTrace:")[0]));
        Assert.Equal("first", Debuger.histroyString);
    }

    [Fact]
    public void Before_the_sdk_is_initialised_nothing_is_reported()
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk(initialised: false);

        Debuger.OnLogMessageReceived("boom", "", LogType.Error);

        Assert.Empty(sdk.Calls);
        // The condition is remembered even though no report was made.
        Assert.Equal("boom", Debuger.histroyString);
    }

    [Fact]
    public void The_record_carries_the_frame_rate_of_a_running_meter()
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk();
        // Reading Instance starts the meter. Without it the frame rate in the reason would be
        // empty, as in the first test.
        _ = ShowFps.Instance;

        // The first sample also counts the frame the meter started in; the second one is the steady rate.
        host.RunFrames(130);
        Debuger.OnLogMessageReceived("slow", "", LogType.Error);

        Assert.StartsWith("msg:[E_Trelvo_Foo]: FPS:60.00LAG:", sdk.Calls.Single().Parameters.GetProperty("reason").GetString());
    }

    [Fact]
    public void A_logged_error_about_the_verify_token_reports_no_token()
    {
        using var host = new HeadlessHost();
        using var sdk = new RecordingSdk();
        using var log = new LogCapture();
        var token = "secret-" + new string('x', 70000);

        // The token is 70,007 characters long, to make serialising fail with a logged error. The
        // single SDK call asserted below proves that an error was logged, because a quiet success
        // would leave the loop nothing to report.
        new ByteStream().Serialize(new ClientVerifyReq { PID = 1, Token = token, SessState = 1 });
        // The captured lines are copied first, so anything logged during reporting cannot change
        // the sequence being walked.
        foreach (var line in log.TextsAt(LogLevel.Error).ToArray())
        {
            Debuger.OnLogMessageReceived(line, PlatformLog.CurrentStackTrace(), LogType.Error);
        }

        var (_, _, record) = Assert.Single(sdk.Calls);
        Assert.DoesNotContain("secret", record.GetRawText());
    }
}
