/*
 * Compares the two ways of running a list of named boot steps. RunUntilFailure stops at the first
 * step that throws and returns its name, while Run carries on and returns the names of all that
 * failed. Both log the failure as an error with the step's name and the exception.
 */
using Vexa.Client.App;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Root;

[Collection(SharedStateCollection.Name)]
public sealed class BootSequenceTests
{
    [Fact]
    public void A_boot_that_stops_at_a_failure_runs_no_later_step_and_logs_where_it_ended()
    {
        using var log = new LogCapture();
        var ran = new List<string>();

        var failed = BootSequence.RunUntilFailure(
        [
            new("First", () => ran.Add("First")),
            new("Broken", ReadTheMissingTable),
            new("Login", () => ran.Add("Login")),
        ]);

        // Login stands after the broken step and must not have run.
        Assert.Equal(["First"], ran);
        Assert.Equal("Broken", failed);
        // Where it broke, as the engine logs an uncaught exception: the message and the stack.
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("Broken failed: InvalidOperationException: no table", StringComparison.Ordinal)
            && line.Contains(nameof(ReadTheMissingTable), StringComparison.Ordinal));
        // With no failure the result is null, which tells a complete boot from a stopped one.
        Assert.Null(BootSequence.RunUntilFailure([new("Only", () => ran.Add("Only"))]));
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_name_and_the_later_steps_still_run_in_order()
    {
        using var log = new LogCapture();
        var ran = new List<string>();

        var failed = BootSequence.Run(
        [
            new("First", () => ran.Add("First")),
            new("Broken", () => throw new InvalidOperationException("no table")),
            new("Second", () => ran.Add("Second")),
            new("AlsoBroken", () => throw new KeyNotFoundException()),
            new("Login", () => ran.Add("Login")),
        ]);

        // Two failing steps stand between the others, yet the rest keep their order.
        Assert.Equal(["First", "Second", "Login"], ran);
        Assert.Equal(["Broken", "AlsoBroken"], failed);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("Broken failed: InvalidOperationException: no table", StringComparison.Ordinal));
    }

    /// <summary>
    /// A named method, not a lambda, so that its name can be looked for in the logged stack.
    /// </summary>
    private static void ReadTheMissingTable() => throw new InvalidOperationException("no table");
}
