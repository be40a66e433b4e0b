namespace Vexa.Architecture.Tests;

public sealed class ClientLayerTests
{
    private static readonly Lazy<CompiledAssembly> Client = new(() => Repository.Load("Vexa.Client", Repository.Path("src", "Vexa.Client")));

    [Fact]
    public void No_client_file_uses_a_layer_above_its_own()
    {
        var violations = LayerCheck.Violations(Client.Value);

        Assert.True(violations.Count == 0, string.Join(Environment.NewLine, violations));
    }

    [Fact]
    public void Every_named_exception_is_a_file_that_exists()
    {
        Assert.All(ClientLayers.Exceptions.Keys, file => Assert.True(File.Exists(Repository.Path("src", "Vexa.Client", file)), file));
    }

    [Fact]
    public void Client_code_logs_through_its_own_logger_only()
    {
        string[] platformLogging = ["Vexa.Engine.PlatformLog.Info", "Vexa.Engine.PlatformLog.Warning", "Vexa.Engine.PlatformLog.Error"];

        var bypasses = Client.Value.ExternalMemberUses
            .Where(use => platformLogging.Contains(use.Member) && !use.File.StartsWith(ClientLayers.LoggingFolder, StringComparison.Ordinal))
            .Select(use => $"{use.File} calls {use.Member}; log through SGF.Debuger")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(bypasses.Count == 0, string.Join(Environment.NewLine, bypasses));
    }
}
