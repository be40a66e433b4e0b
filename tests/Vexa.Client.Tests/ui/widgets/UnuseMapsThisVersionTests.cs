/*
 * Reads the sample JSON from the content folder into UnuseMapsThisVersion and checks that
 * removeName holds both map names as strings, in file order.
 */
using System.Text.Json;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class UnuseMapsThisVersionTests
{
    [Fact]
    public void The_sample_list_of_unused_maps_reads_into_its_names()
    {
        string path = Path.Combine(ContentFolder.Path, "Resources", "UnuseMapsThisVersion.json");
        var unused = JsonSerializer.Deserialize<UnuseMapsThisVersion>(File.ReadAllText(path))!;

        Assert.Equal(["10002", "10003"], unused.removeName);
    }
}
