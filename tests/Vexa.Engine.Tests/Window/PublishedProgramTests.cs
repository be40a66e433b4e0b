/*
 * Publishes the desktop program into a temporary folder, checks which content came along, then
 * starts the published copy for 30 frames and inspects its exit code, output and screenshot. Both
 * steps go through Run, which works inside that folder and logs what the process printed. The
 * solution must already be built in the tests' configuration, since publishing is told not to
 * build.
 */
using System.Diagnostics;
using Vexa.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Engine.Tests.Window;

/// <summary>A published desktop program runs from its own folder, away from the repository.</summary>
public sealed class PublishedProgramTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "vexa-published-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The screenshot is kept first, because the delete below takes it away with the folder.
        TestArtefacts.Keep(Path.Combine(_folder, "frame.png"), "published-program.png");
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    [WindowFact]
    public void The_published_folder_carries_the_built_content_and_runs_on_its_own()
    {
        var published = Path.Combine(_folder, "program");
        // The solution build has made the program already; publishing only gathers it.
        var (publishCode, publishText) = Run("dotnet", ["publish", Path.Combine(RepositoryPaths.Root, "src", "Vexa.Desktop"),
            "-c", RepositoryPaths.Configuration, "--no-build", "-o", published]);
        Assert.True(publishCode == 0, publishText);

        // The built tables and the manifest must be there, while their sources and the content
        // builder must stay behind.
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(published, "content", "Config", "ExcelBytes"), "*.bytes"));
        Assert.True(File.Exists(Path.Combine(published, "content", "manifest.json")));
        Assert.False(Directory.Exists(Path.Combine(published, "content", "ConfigSources")), "the table sources were published");
        Assert.Empty(Directory.GetFiles(published, "Vexa.ContentBuilder*"));

        // The frame count makes the program end by itself, and the data directory is pointed into
        // the test's own folder.
        var (exitCode, text) = Run(Path.Combine(published, "Vexa.Desktop"), ["--frames", "30", "--screenshot", Path.Combine(_folder, "frame.png")],
            ("VEXA_DATA_DIR", Path.Combine(_folder, "data")));

        Assert.True(exitCode == 0, text);
        // Output is searched as well, so a run that reports a missing asset fails even with exit
        // code 0.
        Assert.DoesNotContain("does not exist", text);
        Assert.DoesNotContain("No asset at", text);
        Assert.True(File.Exists(Path.Combine(_folder, "frame.png")));
    }

    private (int ExitCode, string Output) Run(string program, IEnumerable<string> args, params (string Name, string Value)[] environment)
    {
        // The working directory has to exist before a process can start in it; on the second call
        // this does nothing.
        Directory.CreateDirectory(_folder);
        var start = new ProcessStartInfo(program) { WorkingDirectory = _folder };
        foreach (var (name, value) in environment)
        {
            // Adds to the environment the child inherits, or replaces a variable of the same name.
            start.Environment[name] = value;
        }

        var (exitCode, text) = ProgramRun.Run(start, args);
        // Logged before returning, so the text is there when a caller's assertion fails.
        output.WriteLine(text);
        return (exitCode, text);
    }
}
