using Vexa.Client.Tests.UI.Widgets;
using Vexa.Engine;
using VexaProject.Module;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>A row of the gather list over the sample tables and the content folder's atlases.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GatherMapUIItemTests : IDisposable
{
    private readonly WidgetBed _bed = new();

    public void Dispose() => _bed.Dispose();

    // The sample's iron ore (mine 501) yields item 70001, of quality 2: its row wears the atlas's quality-2 frame.
    [Fact]
    public void A_row_shows_the_frame_of_its_output_items_quality()
    {
        var root = new SceneObject("ItemGrid");
        var frame = new SceneObject("BgRare");
        frame.Transform.SetParent(root.Transform, keepWorld: false);
        var image = frame.AddComponent<Image>();

        new GatherMapUIItem(root).SetData(10001, 501, null);
        _bed.Frames(3);

        Assert.Equal("Bag_Grid_sq2.png", image.Sprite?.Name);
        SceneObject.DestroyImmediate(root);
    }
}
