/*
 * Checks how GlobalDataConfig reads its server list from a JSON file in the built-in resources.
 * Each test gets a temporary folder of its own as BuiltInResources.Folder, and Reset runs before
 * and after, so that Instance reads the file written here and leaves nothing to later tests.
 */
using Vexa.Client.App;

namespace Vexa.Client.Tests.App.Settings;

/// <summary>The developer server list of the built-in resources, which the program reads before anything else runs.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GlobalDataConfigTests : IDisposable
{
    private readonly string _folder = BuiltInResources.Folder;
    private readonly string _fixture = Path.Combine(Path.GetTempPath(), "vexa-resources-" + Guid.NewGuid().ToString("N"));

    public GlobalDataConfigTests()
    {
        Directory.CreateDirectory(_fixture);
        BuiltInResources.Folder = _fixture;
        GlobalDataConfig.Reset();
    }

    public void Dispose()
    {
        GlobalDataConfig.Reset();
        BuiltInResources.Folder = _folder;
        Directory.Delete(_fixture, recursive: true);
    }

    /// <summary>
    /// In the first row ipType "dev" selects the entry whose E_IP is "dev", and the null entry is
    /// not counted, leaving 1. A null list reads as an empty one with an empty address.
    /// </summary>
    [Theory]
    [InlineData("""{ "Ips": [ null, { "E_IP": "dev", "ip": "http://127.0.0.1:9/" } ], "ipType": "dev" }""", "http://127.0.0.1:9/", 1)]
    [InlineData("""{ "Ips": null, "ipType": "dev" }""", "", 0)]
    public void Entries_left_null_are_passed_over_and_the_address_is_found_among_the_others(string document, string address, int entries)
    {
        File.WriteAllText(Path.Combine(_fixture, GlobalDataConfig.ResourceName + ".json"), document);

        Assert.Equal(address, GlobalDataConfig.Instance.GetUrl());
        Assert.Equal(entries, GlobalDataConfig.Instance.Ips.Count);
    }
}
