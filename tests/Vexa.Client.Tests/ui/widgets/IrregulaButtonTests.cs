/*
 * Casts pointer positions at a button and checks whether IrregulaButton lets them through where
 * the picture is too transparent. One Button overload paints a test picture, and the other puts a
 * given sprite on a button under a canvas with a raycaster. Hits then sends a point through that
 * raycaster and looks for the button among the results. The last test does the same with sprites
 * loaded from an atlas.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>A 100 × 100 button over a picture whose left half is opaque, right half 30 % opaque.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class IrregulaButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static (GraphicRaycaster Raycaster, SceneObject Button) Button(float? threshold, bool irregular = true)
    {
        var pixels = new Texture2D(10, 10);
        for (int x = 0; x < 10; x++)
        {
            for (int y = 0; y < 10; y++)
            {
                // Alpha 77 is 77 / 255, about 0.30, which lies between the thresholds the tests
                // rely on.
                pixels.SetPixel(x, y, new Color32(255, 255, 255, (byte)(x < 5 ? 255 : 77)));
            }
        }
        return Button(new Sprite(pixels, new SpriteRect(0, 0, 10, 10), new Vector2(0.5f, 0.5f)), threshold, irregular);
    }

    private static (GraphicRaycaster Raycaster, SceneObject Button) Button(Sprite sprite, float? threshold, bool irregular = true)
    {
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<Canvas>();
        var raycaster = canvas.AddComponent<GraphicRaycaster>();
        var button = new SceneObject("Button");
        // The button is switched on once its rectangle, sprite and threshold are set, so the
        // component does not wake up half configured.
        button.SetActive(false);
        button.Transform.SetParent(canvas.Transform);
        // Anchors and pivot at zero put the lower left corner at the canvas origin, so a pointer
        // position is also a position on the button, from 0 to 100.
        var rect = button.AddComponent<RectTransform>();
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot, rect.SizeDelta) = (Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(100, 100));
        button.AddComponent<Image>().Sprite = sprite;
        if (irregular)
        {
            var shape = button.AddComponent<IrregulaButton>();
            // With null the component keeps its own default threshold, which the tests expect to
            // be above 0.30.
            if (threshold is { } value)
            {
                shape.alpahThreshold = value;
            }
        }
        button.SetActive(true);
        return (raycaster, button);
    }

    private static bool Hits(GraphicRaycaster raycaster, SceneObject button, Vector2 point)
    {
        var results = new List<RaycastResult>();
        raycaster.Raycast(new PointerEventData(null) { Position = point }, results);
        return results.Any(hit => hit.SceneObject == button);
    }

    [Theory]
    [InlineData(null, 20f, true)]
    [InlineData(null, 80f, false)]
    [InlineData(0.25f, 80f, true)]
    [InlineData(0.5f, 150f, false)]
    public void Clicks_through_pixels_more_transparent_than_the_threshold_miss_the_button(float? threshold, float x, bool hit)
    {
        var (raycaster, button) = Button(threshold);

        // At x = 80 the alpha of 0.30 misses under the default but hits with a threshold of 0.25.
        // At x = 150 the point is outside the rectangle, so the threshold does not matter.
        Assert.Equal(hit, Hits(raycaster, button, new Vector2(x, 50)));
    }

    [Fact]
    public void Without_the_component_the_whole_rectangle_is_hit()
    {
        var (raycaster, button) = Button(null, irregular: false);

        Assert.True(Hits(raycaster, button, new Vector2(80, 50)));
    }

    // The sample atlas holds two 16 × 16 sprites side by side, each with one transparent 8 × 8 corner.
    [Theory]
    [InlineData("CutTopLeft", 20f, 80f, false)]
    [InlineData("CutTopLeft", 80f, 80f, true)]
    [InlineData("CutTopLeft", 20f, 20f, true)]
    [InlineData("CutBottomRight", 80f, 20f, false)]
    [InlineData("CutBottomRight", 20f, 20f, true)]
    [InlineData("CutBottomRight", 80f, 80f, true)]
    public void An_atlas_sprite_from_a_file_lets_clicks_through_its_transparent_corner(string name, float x, float y, bool hit)
    {
        // The loader is given a dispatcher that runs actions on the spot, and the load is waited
        // for, so no frames need stepping.
        var loader = new ContentAssetLoader(ContentFolder.Path, action => action());
        var atlas = (SpriteAtlas)loader.Load("ui/common/atlas/irregularshapes", AssetKind.SpriteAtlas).WaitForCompletion()!;
        var (raycaster, button) = Button(atlas.GetSprite(name)!, threshold: null);

        // The 16 pixels stretch over 100 units, so the clear corner covers 50 × 50 and y = 80 is
        // near the top. Both sprites share a texture, so reading alpha without the sprite's own
        // offset would give wrong answers for one of them.
        Assert.Equal(hit, Hits(raycaster, button, new Vector2(x, y)));
    }
}
