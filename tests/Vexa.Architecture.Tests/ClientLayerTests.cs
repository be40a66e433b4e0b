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
}
