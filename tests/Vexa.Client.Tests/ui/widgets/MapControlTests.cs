/*
 * Builds a layout whose root names MapControl as a component and checks that instantiating the
 * layout puts it there. The name is resolved at run time, so MapControl must stay known to the
 * template code.
 */
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class MapControlTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_map_layout_naming_the_marker_gets_it_on_its_root()
    {
        var layout = new Template("ui/map/sample", new TemplateNode
        {
            Name = "MapRoot",
            Components = [TemplateComponent.Of(nameof(MapControl))],
        });

        var root = layout.Instantiate();

        Assert.NotNull(root.GetComponent<MapControl>());
    }
}
