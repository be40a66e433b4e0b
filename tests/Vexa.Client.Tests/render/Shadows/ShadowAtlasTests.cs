/*
 * Checks how shadow records turn into atlas rectangles, shader slots, bias values and render
 * targets. Most tests go through Registered, which adds a light with its records, sizes them and
 * marks the first ready; Build then drops dead lights, packs the maps and fills LightIndex and the
 * per-slot arrays. The packing and bias tests call ShadowMapNode and the static functions
 * directly. The manager is an instance owned by the test, not the singleton, so its slots start
 * empty each time.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Client.Tests.Render;

[Collection(SharedStateCollection.Name)]
public sealed class ShadowAtlasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly CustomShadowMgr _shadows = new();

    /// <summary>
    /// The manager's maps are destroyed while the host is still up, and only then is the host torn
    /// down.
    /// </summary>
    public void Dispose()
    {
        _shadows.DestroyShadowMap();
        _host.Dispose();
    }

    private static _ShadowParams Record(int size) => new() { StaticShadowMapSize = size, DynamicShadowMapSize = size };

    /// <summary>
    /// Each row gives the map sizes, the atlas size and the static rectangles. The atlas grows one
    /// side at a time: two 1024 maps need 2048 by 1024, and a third opens a second row at y 1024. A
    /// lone 512 map still gets a 1024 atlas and fills it.
    /// </summary>
    public static TheoryData<int[], (int W, int H), Rectangle[]> Packings => new()
    {
        { [1024], (1024, 1024), [new(0, 0, 1024, 1024)] },
        { [1024, 1024], (2048, 1024), [new(0, 0, 1024, 1024), new(1024, 0, 1024, 1024)] },
        { [1024, 1024, 1024], (2048, 2048), [new(0, 0, 1024, 1024), new(1024, 0, 1024, 1024), new(0, 1024, 1024, 1024)] },
        { [2048, 1024], (4096, 2048), [new(0, 0, 2048, 2048), new(2048, 0, 1024, 1024)] },
        { [512], (1024, 1024), [new(0, 0, 1024, 1024)] },
    };

    [Theory]
    [MemberData(nameof(Packings))]
    public void Maps_are_packed_largest_first_into_the_smallest_square_that_holds_them(int[] sizes, (int W, int H) atlas, Rectangle[] rects)
    {
        var records = sizes.Select(Record).ToList();

        var root = ShadowMapNode.Build(records);

        Assert.Equal(atlas, (root.Width, root.Height));
        // BuildSize follows the longer side, so it is 2048 for an atlas of 2048 by 1024.
        Assert.Equal(Math.Max(atlas.W, atlas.H), root.BuildSize);
        Assert.Equal(rects, records.Select(r => r.ShadowViewport_S));
        // The dynamic viewport keeps the requested size even where the static one was raised: a
        // 512 record has 1024 in S and 512 in D.
        Assert.Equal(new Rectangle(0, 0, sizes[0], sizes[0]), records[0].ShadowViewport_D);
    }

    [Fact]
    public void A_map_that_finds_no_room_is_not_reported_placed()
    {
        var root = ShadowMapNode.Build([Record(1024)]);

        // The root was built for exactly one 1024 map, which fills it, so Insert has to return
        // false and not overlap the first.
        Assert.False(root.Insert(Record(1024)));
    }

    private Light Registered(string name, LightType type, int records = 1, int size = 1024)
    {
        var light = new SceneObject(name).AddComponent<Light>();
        light.Type = type;
        for (int face = 0; face < records; face++)
        {
            // A single-record light is added with face -1, yet the setters below reach that record
            // with 0. Six-faced lights use 0 to 5 in both places.
            _shadows.AddShadow(light, records == 1 ? -1 : face, null);
            _shadows.SetShadowSize(light, face, size, size);
            _shadows.SetShadowStrength(light, face, 0.8f);
        }
        _shadows.InitedShadow(light, 0);
        return light;
    }

    [Fact]
    public void Ten_records_fill_the_nine_slots_and_the_tenth_gets_none()
    {
        var lights = Enumerable.Range(0, 10).Select(i => Registered("Spot" + i, LightType.Spot)).ToList();

        Assert.True(_shadows.Build());

        Assert.Equal(Enumerable.Range(0, 9), lights.Take(9).Select(l => _shadows.LightIndex[l]));
        // A light without a slot has no key in LightIndex at all, so callers must test for the key
        // before they index by light.
        Assert.False(_shadows.LightIndex.ContainsKey(lights[9]));
        Assert.All(_shadows.CustomLightType, type => Assert.Equal((float)LightType.Spot, type));
        // Nothing changed since the first call, so the second Build reports that it did no work.
        Assert.False(_shadows.Build());
    }

    [Fact]
    public void A_point_light_takes_six_slots_and_one_starting_late_keeps_the_faces_that_fit()
    {
        var sun = Registered("Sun", LightType.Directional);
        var torch = Registered("Torch", LightType.Point, records: 6);
        var lamp = Registered("Lamp", LightType.Point, records: 6);

        _shadows.Build();
        _shadows.UpdateShadowNodeMatrix();

        // The sun takes slot 0 and the torch 1 to 6, so the lamp starts at 7 and only two of its
        // six faces fit, in slots 7 and 8.
        Assert.Equal((0, 1, 7), (_shadows.LightIndex[sun], _shadows.LightIndex[torch], _shadows.LightIndex[lamp]));
        Assert.Equal([1f, 2f, 2f, 2f, 2f, 2f, 2f, 2f, 2f], _shadows.CustomLightType);
    }

    /// <summary>
    /// Between 16 and 1024 the soft widening shrinks as the map grows, from 43.0 degrees to 0.67,
    /// and at 32 it is wider than the hard one. The sizes 8 and 2048 lie outside that span and both
    /// give 4.0.
    /// </summary>
    [Theory]
    [InlineData(8, false, 4.0f)]
    [InlineData(16, true, 43.0f)]
    [InlineData(32, false, 18.55f)]
    [InlineData(32, true, 27.9f)]
    [InlineData(64, true, 12.7f)]
    [InlineData(128, true, 5.9f)]
    [InlineData(256, false, 2.03f)]
    [InlineData(512, true, 1.39f)]
    [InlineData(1024, true, 0.67f)]
    [InlineData(2048, true, 4.0f)]
    public void A_point_lights_faces_are_widened_by_the_degrees_its_map_size_and_softness_give(int mapSize, bool soft, float degrees) =>
        Assert.Equal(degrees, CustomShadowMgr.GetPointLightShadowFrustumFovBiasInDegrees(mapSize, soft), 4);

    [Fact]
    public void A_directional_records_bias_is_its_biases_in_world_texels()
    {
        var light = new SceneObject("Sun").AddComponent<Light>();
        // An M11 of 0.02 means a view 2 / 0.02 = 100 units wide, so one of 1024 texels covers
        // 0.09765625. Each bias is multiplied by that and negated: 1.5 gives -0.146484375 and
        // -0.02 gives 0.001953125.
        var projection = Matrix4x4.Identity with { M11 = 0.02f };

        var bias = CustomShadowMgr.GetShadowBias(light, projection, 1.5f, -0.02f, 1024);

        Assert.Equal(-0.146484375f, bias.X, 6);
        Assert.Equal(0.001953125f, bias.Y, 6);
        Assert.Equal((0f, 0f), (bias.Z, bias.W));
    }

    [Fact]
    public void The_exponential_kind_keeps_its_atlas_as_a_filtered_float_colour_map()
    {
        // The kind is chosen before Build, because Build is what creates the render target; the
        // plain static shadow map then stays null.
        _shadows.staticShadowType = CustomShadowMgr.ShadowType.ESM;
        Registered("Sun", LightType.Directional, size: 2048);

        Assert.True(_shadows.Build());

        var atlas = _shadows.curStaticRenderTarget!;
        Assert.Same(_shadows.m_CustomESMStatic, atlas);
        Assert.Equal(("CustomESMStatic", 2048, 2048, RenderTextureFormat.RFloat, FilterMode.Bilinear), (atlas.name, atlas.Width, atlas.Height, atlas.format, atlas.filterMode));
        Assert.Null(_shadows.CustomShadowMapStatic);
    }

    [Fact]
    public void A_dynamic_map_of_no_size_is_missing_and_reported()
    {
        var sun = Registered("Sun", LightType.Directional);
        _shadows.SetShadowSize(sun, 0, 1024, 0);
        using var log = new Support.LogCapture();

        // Build still returns true here: the missing dynamic map is reported in the log and the
        // static map is made all the same.
        Assert.True(_shadows.Build());

        Assert.Null(_shadows.CustomShadowMapDynamic);
        Assert.NotNull(_shadows.CustomShadowMapStatic);
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.EndsWith("CreateShadowMap: create custom shadowmap failed!!!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_light_is_dropped_at_the_next_build()
    {
        var gone = Registered("Old", LightType.Spot);
        var kept = Registered("New", LightType.Spot);
        SceneObject.DestroyImmediate(gone.SceneObject);

        _shadows.Build();

        Assert.Equal([kept], _shadows.DictShadows.Keys);
        // The survivor registered second, so slot 0 shows that the dead light was removed before
        // slots were handed out.
        Assert.Equal(0, _shadows.LightIndex[kept]);
    }

    [Fact]
    public void A_directional_slot_maps_into_its_atlas_rectangle()
    {
        // This light is needed for its place only: it fills the left half of the 2048 by 1024
        // atlas and pushes the second to x 1024, which is 0.5 in UV.
        var first = Registered("A", LightType.Directional);
        var second = Registered("B", LightType.Directional);

        _shadows.Build();

        Assert.Equal(new Vector4(0.5f, 0f, 0.5f, 1f), _shadows.StaticShadowUVRects[_shadows.LightIndex[second]]);
        // Clip X of 1 becomes 0.5 * 1 + 0.5 = 1 within the rectangle, then 0.5 + 1 * 0.5 = 1
        // across the atlas. Y spans the full height and also ends at 1.
        var corner = Vector4.Transform(new Vector4(1f, 1f, 0f, 1f), _shadows.CustomMatrixToShadow[_shadows.LightIndex[second]]);
        Assert.Equal(new Vector4(1f, 1f, 0f, 1f), corner);
        Assert.Equal(new Vector4(0.65f / 1024f, 0.65f / 1024f, 1f / 1024f, 1f / 1024f), _shadows.ShadowDynamicPCFSize);
        Assert.NotNull(first);
    }
}
