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
        var stderr = process.StandardError.ReadToEndAsync();
        var stdout = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), start.FileName + " did not exit");
        return (process.ExitCode, stdout + stderr.Result);
    }
}
