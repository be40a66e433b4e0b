/*
 * Checks how baked light-map slots get from a scene's light-map data onto its renderers. Most
 * tests build the data component by hand through Scene and call its apply method themselves; the
 * last loads a sample town and lets a frame of the loop do it. Applying depends on the static list
 * of light maps, which must hold at least one entry or the renderers are left alone. That list,
 * the asset loader and the log switch are shared, so the class runs in the shared collection.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class SceneLightmapDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A renderer starts at -1, so the 65534 row shows an entry being passed over, while 65535 is
    /// written like any other slot.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(65535, 65535)]
    [InlineData(-1, -1)]
    [InlineData(65534, -1)]
    public void Entries_with_a_slot_are_written_onto_their_renderers(int slot, int applied)
    {
        // Only the presence of a light map matters here: slot 3 is written although the list holds
        // one.
        LightmapSettings.lightmaps = [new LightmapData()];
        var renderer = new SceneObject("Rock").AddComponent<MeshRenderer>();
        var data = Scene(new OmbrixMeshRenderLightData { LightmapIndex = slot, LightmapOffsetScale = new Vector4(0.5f, 0.5f, 0.25f, 0f), MeshRenderer = renderer });

        data.ApplyToMeshRenderersRunTime();

        Assert.Equal(applied, renderer.lightmapIndex);
    }

    [Fact]
    public void A_destroyed_renderer_is_skipped_and_a_scene_without_light_maps_applies_nothing()
    {
        var gone = new SceneObject("Gone").AddComponent<MeshRenderer>();
        // Destroyed before the data is built, and listed first, so the entry after it is reached
        // only if the dead one is stepped over.
        SceneObject.DestroyImmediate(gone.SceneObject);
        var kept = new SceneObject("Kept").AddComponent<MeshRenderer>();
        var data = Scene(new OmbrixMeshRenderLightData { LightmapIndex = 1, MeshRenderer = gone }, new OmbrixMeshRenderLightData { LightmapIndex = 2, MeshRenderer = kept });

        data.ApplyToMeshRenderersRunTime();
        // No light map is loaded yet, so even the live renderer keeps its starting -1.
        Assert.Equal(-1, kept.lightmapIndex);

        LightmapSettings.lightmaps = [new LightmapData()];
        data.ApplyToMeshRenderersRunTime();
        // The same data applies on a second call once a light map exists; the earlier call did not
        // use it up.
        Assert.Equal(2, kept.lightmapIndex);
    }

    [Fact]
    public void Applying_the_entries_writes_its_time_to_the_engines_log_as_information_even_with_the_games_information_lines_off()
    {
        // The switch is static, so its value is kept and put back in the finally block for the
        // tests that follow.
        bool enabled = SGF.Debuger.EnableLog;
        SGF.Debuger.EnableLog = false;
        try
        {
            LightmapSettings.lightmaps = [new LightmapData()];
            using var log = new Vexa.Client.Tests.Support.LogCapture();

            // The data has no entries, yet the line is still written once.
            Scene().ApplyToMeshRenderersRunTime();

            var line = Assert.Single(log.TextsAt(LogLevel.Info), text => text.Contains("Lightmap", StringComparison.Ordinal));
            // The character class admits an exponent, since a very short time may print as
            // 1.2E-05.
            Assert.Matches("^当前场景设置Lightmap数据执行时间：[0-9.E-]+ 秒$", line);
        }
        finally
        {
            SGF.Debuger.EnableLog = enabled;
        }
    }

    // The town the road opens bakes its light: its light map loads with it, its light-map data writes the slots onto
    // the wall, the signpost and the lantern as it starts, and they are drawn in that light.
    [Fact]
    public void The_sample_town_loads_its_light_map_and_its_data_applies_it_to_the_renderers_it_lists()
    {
        var previous = AssetLoaders.Current;
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        try
        {
            Scenes.Load("MainTown");
            // The data writes its slots as it starts, which takes a frame of the loop after
            // loading.
            _host.RunFrames(1);

            var wall = SceneObject.Find("StartWall")!.GetComponent<MeshRenderer>()!;
            var lantern = SceneObject.Find("GateLantern")!.GetComponent<MeshRenderer>()!;
            var ground = SceneObject.Find("Ground")!.GetComponentInChildren<MeshRenderer>()!;

            Assert.Single(LightmapSettings.lightmaps);
            // The wall and lantern share light map 0; the ground is not in the data's list and
            // keeps -1.
            Assert.Equal((0, 0, -1), (wall.lightmapIndex, lantern.lightmapIndex, ground.lightmapIndex));
            var shaded = BakedLight.Apply(wall, wall.BaseColor);
            var glowing = BakedLight.Apply(lantern, lantern.BaseColor);
            Assert.True(shaded.R < wall.BaseColor.R && shaded.G < wall.BaseColor.G, $"the wall's baked shade leaves it {shaded}");
            Assert.True(glowing.R > lantern.BaseColor.R, $"the lantern's baked glow leaves it {glowing}");
            // With no slot the baked light has to return the colour unchanged, in contrast to the
            // darkened wall and brightened lantern.
            Assert.Equal(ground.BaseColor, BakedLight.Apply(ground, ground.BaseColor));
        }
        finally
        {
            AssetLoaders.Current = previous;
        }
    }

    private static OmbrixSceneLightmapData Scene(params OmbrixMeshRenderLightData[] entries)
    {
        var holder = new SceneObject("Lightmaps");
        // Deactivated before the component is added, so that it does not start and apply the
        // entries by itself; the tests decide when that happens.
        holder.SetActive(false);
        var data = holder.AddComponent<OmbrixSceneLightmapData>();
        data.MeshRenderLightDatas.AddRange(entries);
        return data;
    }
}
