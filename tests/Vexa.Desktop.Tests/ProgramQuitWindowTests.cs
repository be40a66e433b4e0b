/*
 * Starts the program as a child process, waits until it has logged in, asks it to end and checks
 * that it leaves in order. The output handlers feed two completion sources, one with the login
 * service's address and one for the login reply, and keep the lines for the later check. A zero
 * exit code, the logged quit and a refused connection together show that both game and service
 * ended.
 */
using System.Diagnostics;
using System.Net.Sockets;
using Vexa.Engine;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The program asked to end, by the system (SIGTERM, SIGINT) or by its window's close request, quits the game, then
/// its servers.
/// </summary>
public sealed class ProgramQuitWindowTests : IDisposable
{
    private const string CloseRequest = "close request";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    /// <summary>
    /// xUnit makes a new instance for each case, so every request runs on a data folder of its own,
    /// which Dispose deletes.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "vexa-signal-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_data))
        {
            Directory.Delete(_data, recursive: true);
        }
    }

    [WindowTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData(CloseRequest)]
    public async Task Asked_to_end_the_program_goes_through_the_games_quit_and_closes_its_login_service(string request)
    {
        var start = new ProcessStartInfo("dotnet", [typeof(EmbeddedLoginService).Assembly.Location])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = AppContext.BaseDirectory,
        };
        start.Environment[DataFolder.OverrideVariable] = _data;
        // Declared before the process, so it is disposed after it: the turn is given back only
        // once the finally block has dealt with a program still running.
        using var turn = ProgramRuns.InItsOwnProcess();
        using var program = Process.Start(start)!;
        var lines = new List<string>();
        var loggedIn = new TaskCompletionSource();
        var loginReady = new TaskCompletionSource<Uri>();
        // The two streams' handlers can run at the same time on other threads, hence the lock
        // around the list.
        program.ErrorDataReceived += (_, e) =>
        {
            lock (lines)
            {
                lines.Add(e.Data ?? string.Empty);
            }
        };
        program.OutputDataReceived += (_, e) =>
        {
            // A null line marks the end of the stream.
            if (e.Data is not { } line)
            {
                return;
            }

            lock (lines)
            {
                lines.Add(line);
            }

            if (line.StartsWith("Local login service: ", StringComparison.Ordinal))
            {
                loginReady.TrySetResult(new Uri(line["Local login service: ".Length..]));
            }
            else if (line.Contains("[road]::LoginReply", StringComparison.Ordinal))
            {
                loggedIn.TrySetResult();
            }
        };
        program.BeginOutputReadLine();
        program.BeginErrorReadLine();
        try
        {
            var login = await loginReady.Task.WaitAsync(Patience);
            // The request waits for the login reply, so it meets a running game and not one still
            // starting.
            await loggedIn.Task.WaitAsync(Patience);

            await AskToEnd(program, request);

            using var wait = new CancellationTokenSource(Patience);
            // With the output read asynchronously, this also waits for the streams to end, so the
            // lines are complete when checked below.
            await program.WaitForExitAsync(wait.Token);

            Assert.Equal(0, program.ExitCode);
            lock (lines)
            {
                Assert.Contains(lines, line => line.Contains("游戏退出流程", StringComparison.Ordinal));
            }

            using var probe = new TcpClient();
            // The port answered for the service earlier; a failed connection now shows that
            // nothing listens there any more.
            await Assert.ThrowsAnyAsync<SocketException>(() => probe.ConnectAsync(login.Host, login.Port));
        }
        finally
        {
            // Reached with the program alive only when a step failed or timed out; its child
            // processes are ended with it.
            if (!program.HasExited)
            {
                program.Kill(entireProcessTree: true);
            }
        }
    }

    private static async Task AskToEnd(Process program, string request)
    {
        if (request is CloseRequest)
        {
            using var window = DesktopWindow.Find(program.Id);
            Assert.NotNull(window);
            window.RequestClose();
            return;
        }

        // The request becomes the signal option, so "TERM" runs kill with -TERM and the process
        // id.
        using var kill = Process.Start("kill", ["-" + request, program.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        await kill.WaitForExitAsync();
    }
}
