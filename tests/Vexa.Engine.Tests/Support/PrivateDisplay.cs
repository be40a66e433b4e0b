using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Vexa.Engine.Tests.Support;

/// <summary>
/// A virtual display of this test's own, named in the process's DISPLAY while it lives, so the windows other test
/// programs open on the shared display cannot come over the test's window and take the presses made on it.
/// Where no virtual display server is installed, the shared display stays in use.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private const string Variable = "DISPLAY";
    private const int FirstNumber = 180;
    private const int Attempts = 40;
    private const int Terminate = 15;
    private static readonly TimeSpan ReadyWithin = TimeSpan.FromSeconds(10);

    private readonly Process? _server;
    private readonly string? _previous;

    private PrivateDisplay(Process? server, string? previous)
    {
        _server = server;
        _previous = previous;
    }

    public static PrivateDisplay Start()
    {
        string? previous = Environment.GetEnvironmentVariable(Variable);
        for (int number = FirstNumber; number < FirstNumber + Attempts; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock"))
            {
                continue;
            }

            Process? server = Launch(number);
            if (server is null)
            {
                break;
            }

            if (WaitUntilReady(server, number))
            {
                Use($":{number}");
                return new PrivateDisplay(server, previous);
            }

            Stop(server);
        }

        return new PrivateDisplay(null, previous);
    }

    public void Dispose()
    {
        if (_server is null)
        {
            return;
        }

        Use(_previous);
        Stop(_server);
    }

    private static Process? Launch(int number)
    {
        try
        {
            return Process.Start(new ProcessStartInfo("Xvfb", $":{number} -screen 0 1280x720x24 -nolisten tcp")
            {
                UseShellExecute = false,
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            });
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }

    private static bool WaitUntilReady(Process server, int number)
    {
        server.BeginErrorReadLine();
        server.BeginOutputReadLine();
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < ReadyWithin)
        {
            if (server.HasExited)
            {
                return false;
            }

            if (File.Exists($"/tmp/.X11-unix/X{number}"))
            {
                return true;
            }

            Thread.Sleep(50);
        }

        return false;
    }

    // Asked to end rather than killed, the server takes its lock file with it and leaves the number free.
    private static void Stop(Process server)
    {
        if (!server.HasExited)
        {
            SendSignal(server.Id, Terminate);
            if (!server.WaitForExit(5000))
            {
                server.Kill();
            }
        }

        server.Dispose();
    }

    // The window library and the display connections read the variable from the native environment.
    private static void Use(string? display)
    {
        Environment.SetEnvironmentVariable(Variable, display);
        if (display is null)
        {
            UnsetNative(Variable);
        }
        else
        {
            SetNative(Variable, display, 1);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int SendSignal(int processId, int signal);

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetNative(string name, string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetNative(string name);
}
