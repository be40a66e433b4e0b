/*
 * Checks how light maps reach LightmapSettings when a scene loads, and how BakedLight.Apply tints
 * a renderer's colour with them. The loader and the light maps are global, so the constructor puts
 * a ManualAssetLoader in place and Dispose brings the previous one back. Both tests draw on the
 * same small map, one setting it directly and the other serving it as a scene's asset.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.Rendering;

/// <summary>A scene's light maps load with it, and a renderer with a slot is drawn in the baked light of its rectangle.</summary>
public sealed class BakedLightTests : IDisposable
{
    private readonly IAssetLoader _previous = AssetLoaders.Current;
    private readonly HeadlessHost _host = new();
    private readonly ManualAssetLoader _loader = new();

    public BakedLightTests() => AssetLoaders.Current = _loader;

    public void Dispose()
    {
        AssetLoaders.Current = _previous;
        _host.Dispose();
    }

    // A 4 × 1 light map: dark, mid grey, mid grey, bright.
    private static Texture Map()
    {
        var pixels = new Texture2D(4, 1);
        pixels.SetPixel(0, 0, new Color32(64, 64, 64, 255));
        pixels.SetPixel(1, 0, new Color32(128, 128, 128, 255));
        pixels.SetPixel(2, 0, new Color32(128, 128, 128, 255));
        pixels.SetPixel(3, 0, new Color32(255, 192, 128, 255));
        return Texture.FromFile("scenes/lit/lightmap_0", pixels.EncodeToPNG());
    }

    [Theory]
    [InlineData(0, 0.25f, 0f, 50, 50, 50)]
    [InlineData(0, 0.5f, 0.25f, 100, 100, 100)]
    [InlineData(0, 0.5f, 0f, 75, 75, 75)]
    [InlineData(0, 0.25f, 0.75f, 199, 150, 100)]
    [InlineData(-1, 0.25f, 0f, 100, 100, 100)]
    [InlineData(3, 0.25f, 0f, 100, 100, 100)]
    public void A_renderer_takes_the_mean_light_of_its_rectangle_and_one_without_a_slot_is_unchanged(int slot, float width, float left, int r, int g, int b)
    {
        // One map is set, so slot 3 points past the end and, like -1, leaves the colour alone. The
        // expected numbers fit colour × mean ÷ 128: a width of 0.25 takes one texel, 100 × 64 ÷
        // 128 = 50, and a width of 0.5 from the left averages 64 and 128 to 96, giving 75.
        LightmapSettings.lightmaps = [new LightmapData { lightmapColor = Map() }];
        var renderer = new SceneObject("Rock").AddComponent<MeshRenderer>();
        renderer.lightmapIndex = slot;
        // X and Y hold the rectangle's size, Z and W its offset, as fractions of the map.
        renderer.lightmapScaleOffset = new System.Numerics.Vector4(width, 1f, left, 0f);

        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 200), BakedLight.Apply(renderer, new Color32(100, 100, 100, 200)));
    }

    [Fact]
    public void A_scene_loads_its_light_maps_in_order_and_a_scene_without_them_clears_them()
    {
        _loader.Add("scenes/lit/lightmap_0", Map());
        _loader.Add("scenes/lit/lightmap_1", Map());

        Scenes.Load("Lit");
        // The count is taken before the second load, which replaces the list.
        int lit = LightmapSettings.lightmaps.Length;
        Scenes.Load("Unlit");

        Assert.Equal(2, lit);
        Assert.Empty(LightmapSettings.lightmaps);
    }
}
