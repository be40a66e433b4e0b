/*
 * Runs a Python script from the repository root and turns a failed start, a timeout or a nonzero
 * exit code into an exception. EmitInto finds the root through RepositoryRoot, passes the target
 * folder as an argument and returns once the script has succeeded. CommittedFolder gives the
 * checked-in location under the same root.
 */
using System.Diagnostics;

namespace Vexa.Client.Tests.Skills.Formatters;

/// <summary>Runs the repository's formatter emitter (tools/skill-formatters/emit.py) into a folder of the caller's.</summary>
public static class SkillFormatterEmitter
{
    private static readonly TimeSpan Limit = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Walks up from the test binaries until a folder holds Vexa.sln; Parent is null at the drive
    /// root, which ends the loop.
    /// </summary>
    public static string RepositoryRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Vexa.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new InvalidOperationException("Vexa.sln not found above " + AppContext.BaseDirectory);
        }
    }

    public static string CommittedFolder => Path.Combine(RepositoryRoot, "src", "Vexa.Client.Foundation", "skillmodel", "formatters");

    public static void EmitInto(string folder)
    {
        var start = new ProcessStartInfo("python3")
        {
            WorkingDirectory = RepositoryRoot,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(Path.Combine("tools", "skill-formatters", "emit.py"));
        start.ArgumentList.Add("--out");
        start.ArgumentList.Add(folder);
        using var process = Process.Start(start) ?? throw new InvalidOperationException("python3 did not start");
        // Both streams are drained before the wait, because a script that filled an unread pipe
        // would block and run into the time limit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Limit))
        {
            process.Kill();
            throw new TimeoutException("the formatter emitter ran longer than " + Limit);
        }

        if (process.ExitCode != 0)
        {
            throw new InvalidOperationException($"the formatter emitter failed ({process.ExitCode}): {errors.Result}{output.Result}");
        }
    }
}
