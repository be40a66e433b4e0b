using System.Diagnostics;

namespace Vexa.Engine.Tests.Support;

/// <summary>Runs a program as a separate process and answers its exit code with its standard output and error.</summary>
public static class ProgramRun
{
    public static (int ExitCode, string Output) Run(ProcessStartInfo start, IEnumerable<string> args)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(120_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail(start.FileName + " did not exit");
        }

        // A process the program started can hold its output open after the program ended: wait for it only so long.
        Assert.True(Task.WaitAll([stdout, stderr], 10_000), start.FileName + " exited, but its output stayed open");
        return (process.ExitCode, stdout.Result + stderr.Result);
    }
}
