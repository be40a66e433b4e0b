using System.Diagnostics;
using System.Net.Sockets;
using Vexa.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Engine.Tests.Window;

/// <summary>Runs the desktop program as a separate process, as a player or CI would.</summary>
public sealed class DesktopProgramTests(ITestOutputHelper output)
{
    private static readonly Lazy<string> DesktopAssembly = new(BuildDesktop);

    // Enough frames to get past the loading view to the login page even when the machine is busy and loads are slow.
    [WindowFact]
    public void Frames_past_the_loading_view_write_a_screenshot_that_is_not_blank()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vexa-shot-" + Guid.NewGuid().ToString("N"), "frame.png");
        try
        {
            var (exitCode, text) = RunDesktop("--frames", "480", "--screenshot", shot);

            Assert.True(exitCode == 0, text);
            Assert.Contains("Text font: ", text); // a font with Chinese glyphs was found, not the built-in fallback
            Assert.Contains("Local login service: http://127.0.0.1:", text); // the sample configuration names a loopback login address
            var image = PngPixels.Read(shot);
            Assert.Equal((1280, 720), (image.Width, image.Height));
            var background = image.Pixels.GroupBy(p => p).MaxBy(g => g.Count())!.Key;
            var drawn = image.Pixels.Count(p => p != background);
            Assert.True(drawn > image.Pixels.Length / 50, $"only {drawn} pixels differ from the background");
            Assert.True(image.Pixels.Distinct().Count() > 16, "the frame has almost no colours");
            var textCorner = Enumerable.Range(20, 80).SelectMany(y => Enumerable.Range(20, 240).Select(x => image.Pixels[y * image.Width + x]));
            Assert.Contains(textCorner, p => p != background); // the overlay text is drawn
        }
        finally
        {
            TestArtefacts.Keep(shot, "desktop-program.png");
            var folder = Path.GetDirectoryName(shot)!;
            if (Directory.Exists(folder))
            {
                Directory.Delete(folder, recursive: true);
            }
        }
    }

    [Theory]
    [InlineData("--frames", "0")]
    [InlineData("--frames", "many")]
    [InlineData("--screenshot", "x.png")]
    [InlineData("--screenshot")]
    [InlineData("--fullscreen")]
    public void Options_that_are_not_understood_exit_with_usage_and_open_no_window(params string[] args)
    {
        var (exitCode, text) = RunDesktop(args);

        Assert.Equal(2, exitCode);
        Assert.Contains("usage: Vexa.Desktop", text);
        Assert.DoesNotContain("Text font", text);
    }

    // A display that went away, or never was, must end the program with an error, not a native crash.
    [Fact]
    public void A_display_that_does_not_answer_ends_the_program_with_an_error_instead_of_a_crash()
    {
        var (exitCode, text) = RunDesktopOn(AbsentDisplay(), "--frames", "5");

        Assert.True(exitCode == 1, $"exit code {exitCode}: {text}");
        Assert.Contains("The window could not be opened", text);
    }

    // The display's socket takes the connection, so the display seems to answer, and the window layer's own start-up
    // then fails on it (here every X connection is closed unanswered); that too must end with an error, not a crash.
    [LinuxFact]
    public void A_display_that_takes_the_connection_but_refuses_the_window_ends_the_program_with_an_error_instead_of_a_crash()
    {
        var display = AbsentDisplay();
        var socketPath = "/tmp/.X11-unix/X" + display.TrimStart(':');
        Directory.CreateDirectory(Path.GetDirectoryName(socketPath)!);
        using var listener = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        try
        {
            listener.Bind(new UnixDomainSocketEndPoint(socketPath));
            listener.Listen(16);
            var refusing = Task.Run(() => CloseEveryConnection(listener));

            var (exitCode, text) = RunDesktopOn(display, "--frames", "5");

            Assert.True(exitCode == 1, $"exit code {exitCode}: {text}");
            Assert.Contains("The window could not be opened", text);
            listener.Close();
            Assert.True(refusing.Wait(TimeSpan.FromSeconds(5)), "the refusing display did not stop");
        }
        finally
        {
            listener.Close();
            File.Delete(socketPath);
        }
    }

    private static void CloseEveryConnection(Socket listener)
    {
        try
        {
            while (true)
            {
                listener.Accept().Close();
            }
        }
        catch (Exception e) when (e is SocketException or ObjectDisposedException)
        {
            // The listener was closed: the test is over.
        }
    }

    private static string AbsentDisplay()
    {
        var number = Enumerable.Range(700, 200).First(n => !File.Exists($"/tmp/.X11-unix/X{n}") && !File.Exists($"/tmp/.X{n}-lock"));
        return ":" + number;
    }

    private (int ExitCode, string Output) RunDesktop(params string[] args) => RunDesktopOn(display: null, args);

    private (int ExitCode, string Output) RunDesktopOn(string? display, params string[] args)
    {
        var start = new ProcessStartInfo("dotnet");
        if (display is not null)
        {
            start.Environment["DISPLAY"] = display;
        }
        // The program's data (the local login service's database among it) goes to a folder of this run.
        var dataFolder = Path.Combine(Path.GetTempPath(), "vexa-desktop-data-" + Guid.NewGuid().ToString("N"));
        start.Environment["VEXA_DATA_DIR"] = dataFolder;
        var (exitCode, text) = ProgramRun.Run(start, [DesktopAssembly.Value, .. args]);
        output.WriteLine(text);
        if (Directory.Exists(dataFolder))
        {
            Directory.Delete(dataFolder, recursive: true);
        }

        return (exitCode, text);
    }

    /// <summary>The desktop program built by the solution build, or built now when the tests run on their own.</summary>
    private static string BuildDesktop()
    {
        var project = Path.Combine(RepositoryPaths.Root, "src", "Vexa.Desktop");
        var assembly = Path.Combine(project, "bin", RepositoryPaths.Configuration, "net10.0", "Vexa.Desktop.dll");
        if (!File.Exists(assembly))
        {
            using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", RepositoryPaths.Configuration]) { RedirectStandardOutput = true })!;
            build.StandardOutput.ReadToEnd();
            build.WaitForExit();
            Assert.Equal(0, build.ExitCode);
        }

        return assembly;
    }
}
