/*
 * Checks the lines that Debuger and the wrappers over it (the extension methods, VexaDebug and
 * LogUtils) write to the platform log, to standard output and to a file. Static switches on
 * Debuger decide whether a line is written, whether it carries a time or a stack trace, and where
 * it goes. Those switches outlive a test, so they are reset before and after each one. Tests that
 * save to a file first open a temporary data folder, then write, then dispose the writer, and only
 * then read the file.
 */
using System.Text.RegularExpressions;
using SGF;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class DebugerTests : IDisposable
{
    /// <summary>
    /// A regular expression fragment for hours to milliseconds. It ends in a space because the time
    /// is followed by one, even when the message after it is empty.
    /// </summary>
    private const string Time = @"\d\d:\d\d:\d\d\.\d\d\d ";

    /// <summary>
    /// The calls are keyed by text so that the theory rows can name a call instead of carrying a
    /// delegate. A row whose name has no entry here fails with a KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, Action> Writers = new()
    {
        ["Log(message)"] = () => Debuger.Log("x"),
        ["Log(message, context)"] = () => Debuger.Log("x", (SceneObject?)null),
        ["Log(tag, message)"] = () => Debuger.Log("Net", "up"),
        ["Log(tag, format, args)"] = () => Debuger.Log("Net", "{0}-{1}", 7, "b"),
        ["LogWarning(message)"] = () => Debuger.LogWarning("x"),
        ["LogWarning(missing)"] = () => Debuger.LogWarning(null),
        ["LogWarning(number)"] = () => Debuger.LogWarning(42),
        ["LogWarning(tag, message)"] = () => Debuger.LogWarning("UIManager", "page missing"),
        ["LogError(tag, format, args)"] = () => Debuger.LogError("Net", "code {0}", 3),
        ["LogError(message)"] = () => Debuger.LogError("bad"),
        ["extension LogError with LOG_TAG"] = () => new UiRootLike().LogError("m"),
        ["extension LogWarning with instance LOG_TAG"] = () => new InstanceTagged().LogWarning("m"),
        ["extension LogError without LOG_TAG"] = () => new PlainWriter().LogError("m"),
        ["extension Log with format"] = () => new PlainWriter().Log("{0}{1}", "a", 1),
        ["VexaDebug.LogError"] = () => VexaDebug.LogError("a", 1),
        ["VexaDebug.LogError with missing parts"] = () => VexaDebug.LogError(null, "z", null),
        ["VexaDebug.Log"] = () => VexaDebug.Log(VexaDebug.Blue, "p", 2),
        ["VexaDebug.LogTag"] = () => VexaDebug.LogTag(LogTagEnum.Skill, "cast ", 12),
        ["VexaDebug.LogTag Battle"] = () => VexaDebug.LogTag(LogTagEnum.Battle, "hit"),
        ["LogUtils.LogWarning checked"] = () => LogUtils.LogWarning(LogEnum.Skill, "cd", true),
        ["LogUtils.LogWarning unchecked"] = () => LogUtils.LogWarning(LogEnum.Skill, "cd", false),
        ["LogUtils.LogError"] = () => LogUtils.LogError(LogEnum.Skill, "cd", true),
    };

    public DebugerTests() => ResetDebuger();

    /// <summary>
    /// The last column is a regular expression, so expected text with brackets or similar
    /// characters must go through Regex.Escape. Warnings and errors through Debuger appear with
    /// EnableLog off, while information lines need it on. With EnableTime off, the format "{0}-{1}"
    /// with 7 and "b" under the tag Net gives just "Net::7-b".
    /// </summary>
    public static TheoryData<string, bool, bool, LogLevel?, string> Lines => new()
    {
        // writer, EnableLog, EnableTime, level of the one expected line (null: nothing written), the line after the device prefix
        { "Log(message)", false, true, null, "" },
        { "Log(tag, message)", false, true, null, "" },
        { "Log(message)", true, true, LogLevel.Info, Time + "x" },
        { "Log(message, context)", true, true, LogLevel.Info, Time + "x" },
        { "Log(tag, message)", true, true, LogLevel.Info, Time + "Net::up" },
        { "Log(tag, format, args)", true, false, LogLevel.Info, "Net::7-b" },
        { "LogWarning(message)", false, true, LogLevel.Warning, Time + "x" },
        { "LogWarning(message)", false, false, LogLevel.Warning, "x" },
        { "LogWarning(missing)", false, true, LogLevel.Warning, Time },
        { "LogWarning(number)", false, true, LogLevel.Warning, Time + "42" },
        { "LogWarning(tag, message)", false, true, LogLevel.Warning, Time + "UIManager::page missing" },
        { "LogError(tag, format, args)", false, false, LogLevel.Error, "Net::code 3" },
        { "LogError(message)", false, true, LogLevel.Error, Time + "bad" },
        { "extension LogError with LOG_TAG", false, false, LogLevel.Error, "UIRoot::m" },
        { "extension LogWarning with instance LOG_TAG", false, false, LogLevel.Warning, Regex.Escape("[Instance]::m") },
        { "extension LogError without LOG_TAG", false, false, LogLevel.Error, "PlainWriter::m" },
        { "extension Log with format", false, false, null, "" },
        { "extension Log with format", true, false, LogLevel.Info, "PlainWriter::a1" },
        { "VexaDebug.LogError", false, true, LogLevel.Error, Time + Regex.Escape("<color=#FF0000>[vexa_error] a1</color>") },
        { "VexaDebug.LogError with missing parts", false, false, LogLevel.Error, Regex.Escape("<color=#FF0000>[vexa_error] z</color>") },
        { "VexaDebug.Log", false, false, null, "" },
        { "VexaDebug.Log", true, false, LogLevel.Info, Regex.Escape("<color=#0000FF>p2</color>") },
        { "VexaDebug.LogTag", false, false, null, "" },
        { "VexaDebug.LogTag", true, false, LogLevel.Info, Regex.Escape("<color=#A020F0>[vexa_Skill]cast 12</color>") },
        { "VexaDebug.LogTag Battle", true, false, LogLevel.Info, Regex.Escape("<color=#FFA500>[vexa_Battle]hit</color>") },
        { "LogUtils.LogWarning checked", false, true, LogLevel.Warning, Time + "cd" },
        { "LogUtils.LogWarning unchecked", true, true, null, "" },
        { "LogUtils.LogError", true, true, null, "" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Lines_have_the_device_prefix_the_time_and_the_tag(string writer, bool enableLog, bool enableTime, LogLevel? level, string pattern)
    {
        Debuger.EnableLog = enableLog;
        Debuger.EnableTime = enableTime;
        using var log = new LogCapture();

        Writers[writer]();

        // A row without a level expects silence on the platform log, so there is no line to
        // inspect further.
        if (level is null)
        {
            Assert.Empty(log.Lines);
            return;
        }

        var line = Assert.Single(log.Lines);
        Assert.Equal(level, line.Level);
        // The pattern is anchored at both ends, so an unexpected time, tag or suffix fails the
        // row. The device name is escaped because it may contain characters with a meaning in a
        // regular expression.
        Assert.Matches("^" + Regex.Escape(DeviceInfo.Name + "> ") + pattern + "$", line.Text);
    }

    [Fact]
    public void A_format_that_does_not_fit_its_arguments_fails_the_caller_also_while_information_lines_are_off()
    {
        using var log = new LogCapture();

        // EnableLog is off after the reset, yet the missing second argument still throws.
        // Formatting therefore happens before the switch is consulted, and a caller with a bad
        // format string fails in either setting.
        Assert.Throws<FormatException>(() => Debuger.Log("Net", "{0}-{1}", 7));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void The_prefix_is_the_device_name_and_lines_leave_the_file_alone_by_default()
    {
        using var data = new TempDataFolder();
        using var log = new LogCapture();

        Debuger.LogError("e");

        Assert.Equal(DeviceInfo.Name + "> ", Debuger.Prefix);
        // The writer is opened only once a line has to be saved, so with saving off even an error
        // leaves it null and creates no folder.
        Assert.Null(Debuger.LogFileWriter);
        Assert.False(Directory.Exists(Path.Combine(data.Path, "DebugerLog")));
    }

    [Fact]
    public void Without_the_platform_log_lines_go_to_standard_output()
    {
        // This switch redirects lines instead of copying them: the capture must stay empty while
        // the console receives the same prefixed text.
        Debuger.UsePlatformLog = false;
        Debuger.EnableTime = false;
        using var log = new LogCapture();
        var output = new StringWriter();
        var previous = Console.Out;
        Console.SetOut(output);
        try
        {
            Debuger.LogWarning("Net", "down");
        }
        finally
        {
            // Console.Out belongs to the whole process, so it is put back even when the call
            // throws.
            Console.SetOut(previous);
        }

        Assert.Empty(log.Lines);
        Assert.Equal(DeviceInfo.Name + "> Net::down" + Environment.NewLine, output.ToString());
    }

    [Fact]
    public void Saving_opens_one_file_under_DebugerLog_with_marked_lines_and_stack_traces_after_errors()
    {
        using var data = new TempDataFolder();
        Debuger.EnableSave = true;
        Debuger.EnableLog = true;
        Debuger.EnableTime = false;
        using var log = new LogCapture();

        Debuger.LogWarning("UIManager", "w");
        Debuger.Log("i");
        Debuger.LogError("boom");
        // The writer is closed before reading, so that buffered lines are on disk and the file is
        // not still held open.
        Debuger.LogFileWriter!.Dispose();

        var folder = Path.Combine(data.Path, "DebugerLog");
        var file = Assert.Single(Directory.GetFiles(folder));
        Assert.Matches(@"^\d{4}_\d\d_\d\dT\d\d_\d\d_\d\d\.log$", Path.GetFileName(file));
        Assert.Equal(Path.GetFileName(file), Debuger.LogFileName);
        var lines = File.ReadAllLines(file);
        // In the file, a letter for the level takes the place of the device prefix, which only the
        // platform lines carry.
        Assert.Equal(["[W]UIManager::w", "[I]i", "[E]boom"], lines.Take(3));
        // Stack traces are off, but an error brings its own, so the lines from the fourth onwards
        // belong to "boom" and name this test as the caller.
        Assert.Contains(nameof(Saving_opens_one_file_under_DebugerLog_with_marked_lines_and_stack_traces_after_errors), string.Join("\n", lines.Skip(3)));
        Assert.All(log.Lines, l => Assert.StartsWith(DeviceInfo.Name + "> ", l.Text));
    }

    [Fact]
    public void Every_line_carries_a_stack_trace_when_stacks_are_on()
    {
        using var data = new TempDataFolder();
        Debuger.EnableSave = true;
        // With this switch on, a plain warning is followed by a trace as well; with it off, only
        // the error had one.
        Debuger.EnableStack = true;
        Debuger.EnableTime = false;
        using var log = new LogCapture();

        Debuger.LogWarning("w");
        Debuger.LogFileWriter!.Dispose();

        var lines = File.ReadAllLines(Directory.GetFiles(Path.Combine(data.Path, "DebugerLog")).Single());
        Assert.Equal("[W]w", lines[0]);
        Assert.Contains(nameof(Every_line_carries_a_stack_trace_when_stacks_are_on), string.Join("\n", lines.Skip(1)));
    }

    [Fact]
    public void Lines_from_several_threads_reach_the_one_file_whole()
    {
        using var data = new TempDataFolder();
        Debuger.EnableSave = true;
        Debuger.EnableTime = false;
        using var log = new LogCapture();
        const int threads = 8, linesEach = 500;
        // The barrier releases the eight threads together, so their first lines compete to open
        // the file as well as to write to it.
        using var start = new Barrier(threads);

        var writers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            start.SignalAndWait();
            for (var i = 0; i < linesEach; i++)
            {
                Debuger.LogWarning($"thread {t} line {i}");
            }
        })).ToList();
        writers.ForEach(w => w.Start());
        writers.ForEach(w => w.Join());
        Debuger.LogFileWriter!.Dispose();

        var file = Assert.Single(Directory.GetFiles(Path.Combine(data.Path, "DebugerLog")));
        var lines = File.ReadAllLines(file);
        // 8 threads with 500 lines each make 4000. A lost or split line changes this count, and
        // two lines run together fail the pattern below.
        Assert.Equal(threads * linesEach, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[W\]thread \d line \d+$", line));
    }

    [Fact]
    public void A_log_file_that_cannot_be_opened_is_reported_and_tried_again_at_the_next_line()
    {
        using var data = new TempDataFolder();
        // An ordinary file stands where a folder is needed, so no log file can be created beneath
        // it.
        var blocker = Path.Combine(data.Path, "not-a-folder");
        File.WriteAllText(blocker, "");
        Debuger.EnableSave = true;
        Debuger.EnableTime = false;
        Debuger.LogFileDir = blocker + "/";
        using var log = new LogCapture();

        // The failed open does not reach the caller; it shows up as an error line on the platform
        // log. The writer is not left in a failed state, so the next line tries again with the
        // directory set by then.
        Debuger.LogWarning("first");
        Debuger.LogFileDir = Path.Combine(data.Path, "ok") + "/";
        Debuger.LogWarning("second");
        Debuger.LogFileWriter!.Dispose();

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith("LogToCache() "));
        // The line that met the failure is not kept for later; only the second one is in the file.
        Assert.Equal(["[W]second"], File.ReadAllLines(Directory.GetFiles(Path.Combine(data.Path, "ok")).Single()));
    }

    [Fact]
    public void Log_collect_appends_typed_lines_to_its_file_and_ignores_a_missing_path()
    {
        using var data = new TempDataFolder();
        var previous = LogCollect.filePath;
        try
        {
            // This message arrives before a path is assigned. The count of two lines below shows
            // that it was neither written nor held back for later.
            LogCollect.HandleLogMessage("ignored", "", LogType.Log);
            LogCollect.filePath = Path.Combine(data.Path, "collect.txt");

            LogCollect.HandleLogMessage("cond", "trace", LogType.Exception);
            LogCollect.HandleLogMessage("second", "t2", LogType.Warning);

            var lines = File.ReadAllLines(LogCollect.filePath);
            Assert.Equal(2, lines.Length);
            Assert.Matches(@"^\[\d\d:\d\d:\d\d\.\d\d\d\] \[Exception\] cond trace$", lines[0]);
            Assert.EndsWith("[Warning] second t2", lines[1]);
        }
        finally
        {
            // The path is static, so later tests would append to this test's folder if it were not
            // put back.
            LogCollect.filePath = previous;
        }
    }

    public void Dispose() => ResetDebuger();

    /// <summary>
    /// Returns Debuger to the state the tests start from: information lines, saving and stacks off,
    /// time and platform log on. The writer is disposed before it is dropped, which releases its
    /// file, and a directory left behind by one test would send the next one's lines there.
    /// </summary>
    private static void ResetDebuger()
    {
        Debuger.LogFileWriter?.Dispose();
        Debuger.LogFileWriter = null;
        Debuger.LogFileDir = "";
        Debuger.LogFileName = "";
        Debuger.EnableLog = false;
        Debuger.EnableTime = true;
        Debuger.EnableSave = false;
        Debuger.EnableStack = false;
        Debuger.UsePlatformLog = true;
    }

    /// <summary>
    /// Shows that a constant LOG_TAG is found and used instead of the class name.
    /// </summary>
    private sealed class UiRootLike
    {
        public const string LOG_TAG = "UIRoot";
    }

    /// <summary>
    /// Here the tag is an instance field, so the lookup has to read it from the object that logs.
    /// </summary>
    private sealed class InstanceTagged
    {
        public string LOG_TAG = "[Instance]";
    }

    /// <summary>
    /// Without a LOG_TAG the type name serves as the tag, giving "PlainWriter::m".
    /// </summary>
    private sealed class PlainWriter
    {
    }
}
