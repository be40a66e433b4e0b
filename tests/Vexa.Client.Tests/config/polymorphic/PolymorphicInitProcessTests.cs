using System.Diagnostics;

namespace Vexa.Client.Tests.Config.Polymorphic;

/// <summary>Init changes process-wide MessagePack state, so the real one runs in a child process of its own.</summary>
public sealed class PolymorphicInitProcessTests
{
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

    private static async Task<Dictionary<string, string>> RunChild()
    {
        var start = new ProcessStartInfo("dotnet")
        {
            ArgumentList = { Path.Combine(AppContext.BaseDirectory, "Vexa.PolymorphicInit.dll") },
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEndAsync();
        var errors = child.StandardError.ReadToEndAsync();
        await child.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(2));

        Assert.Equal("", await errors);
        Assert.Equal(0, child.ExitCode);
        return (await output).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(line => line.Split('=', 2))
            .ToDictionary(parts => parts[0], parts => parts[1]);
    }
}
