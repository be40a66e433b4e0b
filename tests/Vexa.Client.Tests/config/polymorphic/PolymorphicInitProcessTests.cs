/*
 * Runs a separate program that performs the real Init and prints its findings as name=value lines,
 * which RunChild turns into a dictionary for the assertions. A fresh process gives each test
 * untouched static state, whatever other tests have done. One test follows the normal start and a
 * second Init, the other an Init that comes too late.
 */
using System.Diagnostics;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>Init changes process-wide MessagePack state, so the real one runs in a child process of its own.</summary>
public sealed class PolymorphicInitProcessTests
{
    /// <summary>
    /// The order matters: the second Init is refused once the resolver has answered, and the
    /// options and inner chain must survive that refusal.
    /// </summary>
    [Fact]
    public async Task Init_puts_the_resolver_into_service_and_a_second_init_after_an_answer_changes_nothing()
    {
        var findings = await RunChild();

        Assert.Equal("InvalidOperationException", findings["before-init"]);
        Assert.Equal("True", findings["default-resolver-is-instance"]);
        Assert.Equal("Lz4Block", findings["default-compression"]);
        Assert.Equal("SkillEditor.BuffConfig:9001", findings["round-trip"]);
        Assert.Equal("InvalidOperationException", findings["second-init"]);
        Assert.Equal("True", findings["default-options-kept"]);
        Assert.Equal("True", findings["inner-resolver-kept"]);
    }

    [Fact]
    public async Task Init_after_the_configuration_service_has_read_a_value_is_refused_and_changes_nothing()
    {
        var findings = await RunChild("after-configuration");

        Assert.Equal("7", findings["configuration-read"]);
        Assert.Equal("InvalidOperationException", findings["init"]);
        Assert.Equal("True", findings["default-options-kept"]);
        Assert.Equal("absent", findings["inner-resolver"]);
    }

    private static async Task<Dictionary<string, string>> RunChild(params string[] arguments)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Vexa.PolymorphicInit.dll") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        using var child = Process.Start(start)!;
        // Both streams are read while the child runs. Waiting for the exit first could hang, since
        // a child blocks when a redirected pipe is full.
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));

        // Checked before the exit code so that a failure shows the child's error text.
        Assert.Equal("", await errors);
        Assert.Equal(0, child.ExitCode);
        // The configuration service's start line goes to the same output; only the findings hold an equals sign.
        return (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(line => line.Contains('='))
            .Select(line => line.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);
    }
}
