/*
 * Feeds lines to the log-report service and checks what it keeps, what its reader hands out and
 * what it would post to the collector. HandleLog takes a line, and a step of the headless host
 * lets the main thread store it, raise the error event and post it, so tests go through Capture or
 * CaptureMany. RecordingSources takes the place of the network and keeps each post. The service,
 * its sources, the collector host and the user data are process-wide, so they are reset before and
 * after each test.
 */
using LogModule;
using Vexa.Client.Framework;
using Vexa.Engine;
using Vexa.Client.Tests.Support;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.DevTools.LogModule;

[Collection(SharedStateCollection.Name)]
public sealed class LogReportTests : IDisposable
{
    /// <summary>
    /// Keeps posts in arrival order and sorts them by address: crash records go to the panic
    /// address, plain lines to the client one. Both views are evaluated anew at each use, so they
    /// include posts made since the last look. A post to another host shows up in neither, and a
    /// record of the wrong type makes the cast throw.
    /// </summary>
    private sealed class RecordingSources : ILogReportSources
    {
        public string? SdkUserId { get; set; }

        public string BuildVersion => "version_1_2_3";

        public List<(string Url, object Record)> Posts { get; } = [];

        public void Post(string url, object record) => Posts.Add((url, record));

        public IEnumerable<ClientPanicMD> Panics => Posts.Where(p => p.Url == "http://collector.test:7081/panic").Select(p => (ClientPanicMD)p.Record);

        public IEnumerable<LogInfo> Lines => Posts.Where(p => p.Url == "http://collector.test:7081/client").Select(p => (LogInfo)p.Record);
    }

    private readonly HeadlessHost _host = new();
    private readonly RecordingSources _sources = new();
    private readonly string? _previousHost = LogReportSettings.CollectorHost;
    private readonly LogReport _report;
    private int _errors;

    public LogReportTests()
    {
        // Dropping the old instance makes Instance below build a new one, with an empty ring and
        // default settings. The host and the sources are in place before Init runs.
        Singletons.Forget<LogReport>();
        UserManager.Instance.Clear();
        LogReportSettings.CollectorHost = "collector.test";
        LogReport.Sources = _sources;
        _report = LogReport.Instance;
        _report.Init();
        _report.OnCatchErrorLog += () => _errors++;
    }

    public void Dispose()
    {
        LogReport.Sources = null;
        LogReportSettings.CollectorHost = _previousHost;
        Singletons.Forget<LogReport>();
        UserManager.Instance.Clear();
        _host.Dispose();
    }

    /// <summary>
    /// The step after HandleLog is what makes the line visible to the checks; without it the line
    /// may still be waiting in the main thread's queue.
    /// </summary>
    private void Capture(string message, LogType type = LogType.Warning, string stack = "at Game.Step()")
    {
        _report.HandleLog(message, stack, type);
        _host.Step(0.016f);
    }

    /// <summary>
    /// Each line gets its own number because a message equal to the one just before it is dropped.
    /// They all share one step, and as warnings they raise no error event.
    /// </summary>
    private void CaptureMany(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _report.HandleLog("line " + i, string.Empty, LogType.Warning);
        }

        _host.Step(0.016f);
    }

    [Fact]
    public void A_line_from_a_worker_thread_is_kept_only_when_the_main_thread_runs_its_queue()
    {
        OffLoop.Wait(() => Task.Run(() => _report.HandleLog("from worker", "stack", LogType.Error)));
        // The worker has finished by now, yet nothing is stored until the host steps.
        Assert.Equal(0, _report.Count);

        _host.Step(0.016f);

        Assert.Equal("from worker", Assert.Single(_report.Lines).LogString);
        Assert.Equal(1, _errors);
    }

    [Fact]
    public void The_ring_holds_201_lines_and_the_next_drops_the_oldest_moving_the_reader_that_stood_on_it()
    {
        CaptureMany(201);
        Assert.Equal(201, _report.Count);

        Capture("newest");

        Assert.Equal(201, _report.Count);
        Assert.Equal("line 1", _report.Lines.First().LogString);
        Assert.Equal("line 1", _report.ReadOne()!.LogString);
        Assert.Equal("line 2", _report.ReadOne()!.LogString);
    }

    [Fact]
    public void The_reader_delivers_each_line_once_oldest_first_and_then_a_line_captured_later()
    {
        Capture("a");
        Capture("b");

        Assert.Equal(["a", "b"], new[] { _report.ReadOne()!, _report.ReadOne()! }.Select(line => line.LogString));
        Assert.Null(_report.ReadOne());
        // Reaching the end does not finish the reader: a null means nothing new yet, and it
        // carries on with the next line captured.
        Capture("c");
        Assert.Equal("c", _report.ReadOne()!.LogString);
        Assert.Null(_report.ReadOne());
    }

    [Fact]
    public void Two_identical_messages_in_a_row_are_captured_reported_and_counted_once()
    {
        // A line is compared with the one directly before it. The second "boom" is dropped, but
        // the last one follows "other" and counts again: three lines kept, two crash records and
        // two error events, as the warning gives neither.
        Capture("boom", LogType.Error);
        Capture("boom", LogType.Error);
        Capture("other", LogType.Warning);
        Capture("boom", LogType.Error);

        Assert.Equal(3, _report.Count);
        Assert.Equal(2, _sources.Panics.Count());
        Assert.Equal(2, _errors);
    }

    [Fact]
    public void An_assert_line_gives_one_crash_record_no_plain_post_until_the_page_was_opened_and_no_error_event()
    {
        Capture("first assert", LogType.Assert);
        Assert.Single(_sources.Panics);
        Assert.Empty(_sources.Lines);

        // Plain posts begin with this call and are not made up for earlier lines, so the first
        // assert never appears among them.
        _report.OpenHtmlReport();
        Capture("second assert", LogType.Assert);

        Assert.Equal(2, _sources.Panics.Count());
        var line = Assert.Single(_sources.Lines);
        Assert.Equal(("second assert", LogType.Assert), (line.LogString, line.LogInfoType));
        Assert.Equal(0, _errors);
    }

    [Fact]
    public void A_plain_log_line_gives_no_crash_record_and_its_text_ends_with_the_message_and_a_blank()
    {
        Capture("hello", LogType.Log, "at Somewhere()");

        Assert.Empty(_sources.Panics);
        // The text is the type, the player key in brackets, the message and a blank. A plain log
        // line leaves its stack out; the key is a bare underscore while there is neither an SDK id
        // nor a role.
        Assert.Equal("Log [_] hello ", _report.Lines.Single().ToString());
    }

    [Fact]
    public void A_crash_record_carries_the_line_without_times_of_day_the_key_the_platform_the_memory_and_the_build()
    {
        // Just the form with two digits each for hour, minute and second and three for the
        // fraction is cut out. "1:30:45.123" has a one-digit hour and "12:30:45.12" a two-digit
        // fraction, so both stay. The blanks around a removed time remain, which explains the
        // double blank in the expected text.
        Capture("at 12:30:45.123 failed; 1:30:45.123 and 12:30:45.12 stay", LogType.Exception, "trace 09:00:00.000");

        var record = Assert.Single(_sources.Panics);
        Assert.Equal("Exception [_] at  failed; 1:30:45.123 and 12:30:45.12 stay trace ", record.CrashInfo);
        Assert.Equal("_", record.OpenID);
        Assert.Equal(AppInfo.Platform.ToString(), record.Platform);
        Assert.EndsWith("KB", record.Memory);
        // The range cuts off the two letters of the unit, leaving a whole number to parse.
        Assert.True(long.Parse(record.Memory![..^2], System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Equal("version_1_2_3", record.BuildVersion);
        Assert.All(new[] { record.MD5, record.RenderLevel, record.DeviceModel, record.Cpu, record.Gpu, record.UserName, record.SystemPlatform, record.SystemVersion },
            Assert.Null);
    }

    [Fact]
    public void The_crash_record_goes_out_as_json_with_its_thirteen_members_in_order()
    {
        var json = Vexa.Client.App.HttpJson.Write(new ClientPanicMD { OpenID = "k", CrashInfo = "c" });

        // The whole string is compared, so member order counts and members without a value must be
        // written as null, not left out.
        Assert.Equal("""{"MD5":null,"BuildVersion":null,"RenderLevel":null,"Platform":null,"DeviceModel":null,"Cpu":null,"Gpu":null,"Memory":null,"OpenID":"k","UserName":null,"CrashInfo":"c","SystemPlatform":null,"SystemVersion":null}""", json);
    }

    [Fact]
    public void The_player_key_carries_the_SDK_user_id_and_the_role_once_there_is_a_main_player()
    {
        // The key is the SDK id, an underscore and the role id. Both parts are empty here, and
        // setting them below changes the key without a new Init.
        Assert.Equal("_", LogReport.GetLogKey());
        _sources.SdkUserId = "user-8812734";
        UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 4501 });

        var key = LogReport.GetLogKey();
        Capture("crash", LogType.Error);

        Assert.Equal("user-8812734_4501", key);
        Assert.Equal(key, _sources.Panics.Single().OpenID);
    }

    [Theory]
    [InlineData("login ok token=abc123XYZ next", "abc123XYZ")]
    [InlineData("{\"userId\":\"9917\",\"level\":3}", "9917")]
    [InlineData("device_id: a1b2c3d4 reported", "a1b2c3d4")]
    [InlineData("url?sign=ffeedd&x=1", "ffeedd")]
    public void Secrets_in_a_line_are_hidden_in_every_post(string message, string secret)
    {
        // Without this call no plain line is posted and Single below would throw. The message is
        // also put in the stack, so hiding is checked in both fields.
        _report.OpenHtmlReport();

        Capture(message, LogType.Error, "stack " + message);

        Assert.DoesNotContain(secret, _sources.Panics.Single().CrashInfo);
        var line = _sources.Lines.Single();
        Assert.DoesNotContain(secret, line.LogString + line.StackTrace);
        Assert.Contains(LogSecrets.Hidden, line.LogString);
    }

    [Fact]
    public void Without_a_collector_host_nothing_is_posted()
    {
        // The host is cleared after Init, so it has to be looked up later than that to stop the
        // posts. The error event does not depend on it.
        LogReportSettings.CollectorHost = null;
        _report.OpenHtmlReport();

        Capture("crash", LogType.Error);

        Assert.Empty(_sources.Posts);
        Assert.Equal(1, _errors);
    }

    /// <summary>
    /// Blanks around the value are trimmed. A path, a query or a user part makes the whole setting
    /// invalid, and the result is null just as for an empty or missing one.
    /// </summary>
    [Theory]
    [InlineData("collector.example", "collector.example")]
    [InlineData(" 10.0.0.5 ", "10.0.0.5")]
    [InlineData("evil.example/steal?x=", null)]
    [InlineData("user@evil.example", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_a_plain_host_name_or_address_is_taken_as_the_collector(string? setting, string? host) =>
        Assert.Equal(host, LogReportSettings.ReadHost(setting));

    [Fact]
    public void Report_types_are_switched_per_post_kind_and_any_other_kind_answers_yes()
    {
        Assert.False(_report.HasReportType(LogType.Log, LogReport.E_PostLogType.MORVIK));
        _report.OnReportTypeChange(LogType.Log, true, LogReport.E_PostLogType.MORVIK);
        _report.OnReportTypeChange(LogType.Error, false, LogReport.E_PostLogType.HTML);

        Assert.True(_report.HasReportType(LogType.Log, LogReport.E_PostLogType.MORVIK));
        Assert.False(_report.HasReportType(LogType.Error, LogReport.E_PostLogType.HTML));
        // 7 is neither of the two post kinds used above, and such a value is answered with true.
        Assert.True(_report.HasReportType(LogType.Warning, (LogReport.E_PostLogType)7));
        // A plain log line normally gives no crash record; it does now because Log was added to
        // the MORVIK set above.
        Capture("now a crash", LogType.Log);
        Assert.Single(_sources.Panics);
    }

    /// <summary>
    /// The share is a whole-number division whose divisor grows with the lines held: 499 / 10 = 49,
    /// 500 / 20 = 25, 1999 / 20 = 99 and 2000 / 30 = 66. Below 10 the division would give 0, so at
    /// least one line is read unless the ring is empty.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 1)]
    [InlineData(499, 49)]
    [InlineData(500, 25)]
    [InlineData(1999, 99)]
    [InlineData(2000, 66)]
    public void A_reader_takes_a_share_of_the_lines_held_each_frame(int held, int perFrame)
    {
        // The default ring stops at 201 lines, too few for the larger cases.
        _report.lineLimit = 5000;

        CaptureMany(held);

        Assert.Equal(held, _report.Count);
        Assert.Equal(perFrame, _report.GetFrameReadCount());
    }
}
