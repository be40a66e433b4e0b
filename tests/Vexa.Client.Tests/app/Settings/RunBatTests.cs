/*
 * Runs GameApp.RunBat with the system shell as the tool and reads the captured log: standard
 * output becomes info lines, standard error becomes error lines, and a tool that cannot be started
 * becomes a warning.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The build settings' tool runner, with the system's own command interpreter as the tool.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RunBatTests
{
    /// <summary>
    /// The quotes make the script a single argument of sh, so a script passed in here must not
    /// contain double quotes itself.
    /// </summary>
    private static (string Program, string Arguments) Shell(string script) =>
        OperatingSystem.IsWindows() ? ("cmd.exe", "/c " + script) : ("/bin/sh", "-c \"" + script + "\"");

    [Fact]
    public void A_tool_run_logs_its_output_and_error_lines_and_skips_the_empty_ones()
    {
        using var log = new LogCapture();
        // In sh the bare echo prints the empty line that must be skipped, and 1>&2 sends the last
        // text to standard error.
        var (program, arguments) = Shell("echo built && echo && echo missing-file 1>&2");
        var enableLog = SGF.Debuger.EnableLog;
        try
        {
            SGF.Debuger.EnableLog = true;
            GameApp.RunBat(program, arguments);
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
        }

        // Nothing waits here, so RunBat may return only after the tool's output has been logged.
        Assert.Contains(log.TextsAt(LogLevel.Info), line => line.EndsWith("Info:built", StringComparison.Ordinal));
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("Error:missing-file", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Lines, line => line.Text.EndsWith("Info:", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tool_that_does_not_exist_is_a_warning_not_a_crash()
    {
        using var log = new LogCapture();

        GameApp.RunBat(Path.Combine(Path.GetTempPath(), "no-such-tool-" + Guid.NewGuid().ToString("N")), string.Empty);

        Assert.Contains(log.TextsAt(LogLevel.Warning), line => line.Contains("Exception Occurred :", StringComparison.Ordinal));
    }
}
