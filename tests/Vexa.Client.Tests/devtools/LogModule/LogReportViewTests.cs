/*
 * Runs the log viewer widget on top of a fresh log-report service. Captured lines enter the
 * service, the view reads a share of them each frame into its own list, and its filters, rows,
 * file export and page button work from there. The constructor replaces the clock, the log folder,
 * the link launcher and the collector host, which are static, and Dispose restores them. The tests
 * share a collection with others that touch such state, so xUnit does not run them in parallel.
 */
using LogModule;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.LogModule;

[Collection(SharedStateCollection.Name)]
public sealed class LogReportViewTests : IDisposable
{
    private readonly string? _previousHost = LogReportSettings.CollectorHost;
    private readonly string _previousLogDir = Debuger.LogFileDir;
    private readonly Func<DateTime> _previousNow = LogReportView.Now;
    private readonly Action<Uri> _previousLauncher = UrlOpener.Launcher;
    private readonly bool _previousSwitch = GMSwitch.IsOn;
    private readonly List<Uri> _opened = [];
    /// <summary>
    /// The random part keeps runs apart. The folder is not created here, so a test without an
    /// export may leave none, which is why Dispose checks for it.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-logview-" + Guid.NewGuid().ToString("N"));
    private readonly WidgetBed _bed = new();
    private readonly LogReportView _view;

    public LogReportViewTests()
    {
        Singletons.Forget<LogReport>();
        LogReport.Instance.Init();
        LogReportSettings.CollectorHost = "collector.test";
        Debuger.LogFileDir = _folder;
        // A fixed clock gives the export file a name the tests can know in advance.
        LogReportView.Now = () => new DateTime(2024, 5, 1, 12, 30, 45, DateTimeKind.Local);
        // Links land in a list, so no browser is started.
        UrlOpener.Launcher = _opened.Add;
        UIManager.Instance.OpenWidgetAsync(LogReportView.LayoutPath);
        _view = _bed.Open<LogReportView>(LogReportView.LayoutPath);
    }

    public void Dispose()
    {
        // Only one test attaches the engine log, but detaching after each keeps a failed test from
        // feeding the next one's service.
        LogReportSource.Detach();
        DeveloperSwitches.SetGm(_previousSwitch);
        UIManager.Instance.CloseWidget(LogReportView.LayoutPath);
        // The writer must let go of its file before the folder is deleted below, as an open file
        // can block that.
        _view.LogFileWriter?.Dispose();
        _bed.Dispose();
        UrlOpener.Launcher = _previousLauncher;
        LogReportView.Now = _previousNow;
        Debuger.LogFileDir = _previousLogDir;
        LogReportSettings.CollectorHost = _previousHost;
        Singletons.Forget<LogReport>();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private void Capture(params (string Text, LogType Type)[] lines)
    {
        foreach (var (text, type) in lines)
        {
            LogReport.Instance.HandleLog(text, "stack", type);
        }
        // With so few lines held the view reads one per frame, so n lines need n frames; two more
        // are run as a margin.
        _bed.Frames(lines.Length + 2);
    }

    private static readonly (string, LogType)[] OneOfEach =
        [("a log", LogType.Log), ("a warning", LogType.Warning), ("an exception", LogType.Exception), ("an assert", LogType.Assert), ("an error", LogType.Error)];

    /// <summary>
    /// Toggles 0, 1 and 4 stand for Log, Warning and Error. Filtering hides lines without
    /// discarding them, so switching the type back on restores all five with no new capture.
    /// </summary>
    [Theory]
    [InlineData(0, LogType.Log)]
    [InlineData(1, LogType.Warning)]
    [InlineData(4, LogType.Error)]
    public void One_filter_type_off_shows_the_other_four_and_back_on_shows_all(int toggle, LogType hidden)
    {
        Capture(OneOfEach);
        Assert.Equal(5, _view.showLogInfos.Count);

        _view.fillterToggles[toggle].IsOn = false;
        Assert.Equal(4, _view.showLogInfos.Count);
        Assert.DoesNotContain(_view.showLogInfos, line => line.LogInfoType == hidden);

        _view.fillterToggles[toggle].IsOn = true;
        Assert.Equal(5, _view.showLogInfos.Count);
    }

    [Fact]
    public void The_rows_show_the_passing_lines_in_their_colours_after_the_refresh_delay()
    {
        Capture(OneOfEach);
        // Rows are redrawn after a delay and not as soon as a line is read; these frames let it
        // pass, and dirty is false once the redraw is done.
        _bed.Frames(10);

        var rows = _view.itemTemplate!.Transform.Parent!;
        // The parent can also hold children that show no line, so inactive ones are skipped.
        var shown = Enumerable.Range(0, rows.ChildCount).Select(i => rows.GetChild(i).SceneObject)
            .Where(row => row.ActiveSelf).Select(row => row.GetComponent<LogInfoItem>()!.text!).ToList();
        Assert.Equal(5, shown.Count);
        Assert.EndsWith("an error stack", shown[4].Value);
        Assert.Equal(new Color32(255, 0, 0, 255), shown[4].Color);
        Assert.False(_view.dirty);
    }

    [Fact]
    public void The_export_writes_every_line_to_a_file_named_by_the_local_time_in_the_log_folder()
    {
        Capture(("first", LogType.Log), ("second", LogType.Warning));

        _view.OutputLogToFileBtn!.OnClick.Invoke();
        // A second press must not write the same lines again. The third line then reaches the file
        // without another press, so the total is three and not five.
        _view.OutputLogToFileBtn.OnClick.Invoke();
        Capture(("third", LogType.Error));
        // Disposing flushes the text and frees the file for reading. Clearing the field keeps
        // Dispose from closing the writer a second time.
        _view.LogFileWriter!.Dispose();
        _view.LogFileWriter = null;

        string file = Path.Combine(_folder, "2024_05_01T12_30_45_reportLog.log");
        var lines = File.ReadAllLines(file);
        Assert.Equal(3, lines.Length);
        Assert.Contains("first", lines[0]);
        Assert.Contains("third", lines[2]);
    }

    [Fact]
    public void Without_a_log_folder_and_the_engine_log_the_export_goes_beside_the_program()
    {
        Capture(("first", LogType.Log));
        string folder = Path.Combine(AppContext.BaseDirectory, "DebugerLog");
        string file = Path.Combine(folder, "2024_05_01T12_30_45_reportLog.log");
        bool platformLog = Debuger.UsePlatformLog;
        // The fallback folder is used when there is no log folder and the engine log is off, so
        // both are changed. Dispose restores the folder setting but not UsePlatformLog, which the
        // finally block puts back.
        Debuger.LogFileDir = string.Empty;
        Debuger.UsePlatformLog = false;
        try
        {
            _view.OutputLogToFileBtn!.OnClick.Invoke();
            _view.LogFileWriter!.Dispose();
            _view.LogFileWriter = null;

            Assert.Contains("first", File.ReadAllText(file));
        }
        finally
        {
            Debuger.UsePlatformLog = platformLog;
            // This file lies beside the program, outside the temporary folder that Dispose
            // removes.
            File.Delete(file);
        }
    }

    [Fact]
    public void The_page_button_opens_the_collectors_log_page_and_turns_client_posts_on()
    {
        Assert.False(LogReport.Instance.FLAG_HTML);

        // One click does two things: it opens the page and sets the flag that lets plain lines be
        // posted.
        _view.HtmlBtn!.OnClick.Invoke();

        Assert.Equal("http://collector.test:9001/logtail/MyPanic", Assert.Single(_opened).AbsoluteUri);
        Assert.True(LogReport.Instance.FLAG_HTML);
    }

    [Fact]
    public void Without_a_collector_host_the_page_does_not_open()
    {
        LogReportSettings.CollectorHost = null;

        _view.HtmlBtn!.OnClick.Invoke();

        Assert.Empty(_opened);
    }

    [Fact]
    public void The_post_toggles_follow_and_change_the_services_sets()
    {
        // The toggles open in the state of the service's sets. Index 0 means Warning in this row
        // but Log in toggles_HTML, as the checks below show.
        Assert.Equal([false, true, true, true], _view.toggles_MORVIK.Select(t => t.IsOn));

        _view.toggles_MORVIK[0].IsOn = true;
        _view.toggles_HTML[0].IsOn = false;

        Assert.True(LogReport.Instance.HasReportType(LogType.Warning, LogReport.E_PostLogType.MORVIK));
        Assert.False(LogReport.Instance.HasReportType(LogType.Log, LogReport.E_PostLogType.HTML));
    }

    [Fact]
    public void An_error_line_shows_the_show_button()
    {
        // The button starts hidden, so its later state is caused by the error line.
        Assert.False(_view.ShowBtn!.SceneObject.ActiveSelf);

        Capture(("boom", LogType.Error));

        Assert.True(_view.ShowBtn.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_engine_log_feeds_the_service_only_with_the_gm_switch(bool switchOn, int captured)
    {
        DeveloperSwitches.SetGm(switchOn);

        // Attach reports whether it connected; with the switch off it returns false and the
        // warning never reaches the ring.
        Assert.Equal(switchOn, LogReportSource.Attach());
        PlatformLog.Warning("a warning for the ring");
        _bed.Frame();

        // Both text and type are matched because other engine messages may have been captured as
        // well.
        Assert.Equal(captured, LogReport.Instance.Lines.Count(line => line.LogString == "a warning for the ring" && line.LogInfoType == LogType.Warning));
    }
}
