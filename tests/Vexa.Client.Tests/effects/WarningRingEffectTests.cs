/*
 * Tests the life of a warning ring: Init sizes and shows its indicator, each engine step advances
 * the glow, and the ring hides once its time is past. Several tests put a recording indicator
 * beside the ring and read its call list and latest glow; the last ones use material-driven and
 * drawn ground indicators and measure the generated triangles. Times given to Init are in
 * milliseconds and shape sizes in hundredths of a metre, while the host steps in seconds.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.LocalDynamic.Fx;

namespace Vexa.Client.Tests.Resources.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class WarningRingEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The indicator is added first so that it is already on the object when the ring component
    /// arrives.
    /// </summary>
    private static (WarningRingEffect Ring, RecordingIndicator Indicator) NewRing()
    {
        var root = new SceneObject("WarningRing_Area");
        var indicator = root.AddComponent<RecordingIndicator>();
        return (root.AddComponent<WarningRingEffect>(), indicator);
    }

    /// <summary>
    /// Each row pairs a shape with the size calls it must cause. Lengths are divided by 100 and the
    /// sector and ring fan angles doubled, so 20 gives 40. The ring fan's middle value is inner
    /// over outer radius, 200 / 800 = 0.25. The arrow takes the Rect sizes, not its own 900 by 300,
    /// and the last two shapes set no size.
    /// </summary>
    public static TheoryData<ShapeSerialize, string[]> Shapes() => new()
    {
        { new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 500 } }, ["range 5"] },
        { new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 250 } }, ["range 2.5"] },
        { new ShapeSerialize { ShapeType = Shape.HollowCircle, HollowCircle = { MinRadius = 100, MaxRadius = 300 } }, ["range 3"] },
        { new ShapeSerialize { ShapeType = Shape.Sector, Sector = { Radius = 500, Angle = 20 } }, ["range 5", "angle 40"] },
        { new ShapeSerialize { ShapeType = Shape.RingFan, RingFan = { MinRadius = 200, MaxRadius = 800, Angle = 45 } }, ["range 8", "angle 90", "middle 0.25"] },
        { new ShapeSerialize { ShapeType = Shape.Rect, Rect = { Length = 600, Width = 200 } }, ["rect 2 x 6"] },
        { new ShapeSerialize { ShapeType = Shape.Arrow, Rect = { Length = 600, Width = 200 }, Arrow = { Length = 900, Width = 300 } }, ["rect 2 x 6"] },
        { new ShapeSerialize { ShapeType = Shape.InputTarget }, [] },
        { new ShapeSerialize { ShapeType = Shape.PosRoute }, [] },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_ring_is_sized_in_metres_from_the_skill_shape_and_shown(ShapeSerialize shape, string[] sizes)
    {
        var (ring, indicator) = NewRing();

        ring.Init(shape, 0f, 1000f);

        // Comparing the lists also fixes the order: sizes first, then show, which is expected even
        // for shapes without a size.
        Assert.Equal([.. sizes, "show"], indicator.Calls);
        Assert.True(ring.Playing);
    }

    /// <summary>
    /// The last number includes the frame that hides the ring. From 200 in steps of 100, frame 8
    /// reaches exactly 1000 and still shows with a glow of 1; frame 9 passes the end and hides it.
    /// Starting at 950, the first frame already reaches 1050.
    /// </summary>
    [Theory]
    [InlineData(200f, 1000f, 100f, 9)]
    [InlineData(0f, 500f, 100f, 6)]
    [InlineData(0f, 1000f, 250f, 5)]
    [InlineData(950f, 1000f, 100f, 1)]
    public void A_ring_glows_with_the_elapsed_share_of_its_warning_and_hides_on_the_first_frame_past_it(float start, float max, float frameMs, int framesShown)
    {
        var (ring, indicator) = NewRing();
        ring.Init(new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 300 } }, start, max);

        for (int frame = 1; frame < framesShown; frame++)
        {
            _host.Step(frameMs / 1000f);
            Assert.True(ring.Playing, $"hidden after {frame} frames");
            Assert.Equal((start + frame * frameMs) / max, indicator.Glow, 3);
        }

        _host.Step(frameMs / 1000f);
        Assert.False(ring.Playing);
        Assert.Null(ring.m_OMBRIXSkillShapeIndicator);
    }

    [Theory]
    [InlineData(1000f, 1000f)]
    [InlineData(1200f, 1000f)]
    [InlineData(0f, -1f)]
    public void A_ring_whose_start_is_not_before_its_end_is_not_started(float start, float max)
    {
        var (ring, indicator) = NewRing();
        // Switched off by hand so that a false value after Init means Init did not turn the ring
        // on.
        ring.Playing = false;

        ring.Init(new ShapeSerialize { ShapeType = Shape.Round }, start, max);

        Assert.False(ring.Playing);
        Assert.Empty(indicator.Calls);
    }

    [Fact]
    public void A_fresh_ring_that_was_never_started_hides_on_its_next_frame()
    {
        var (ring, _) = NewRing();

        _host.Step(0.02f);

        Assert.False(ring.Playing);
    }

    [Fact]
    public void No_shape_hides_the_ring()
    {
        var (ring, _) = NewRing();
        ring.Init(new ShapeSerialize { ShapeType = Shape.Round }, 0f, 1000f);

        ring.SetShap(null);

        Assert.False(ring.Playing);
    }

    [Fact]
    public void A_ring_switched_off_by_other_means_takes_its_glow_back_to_nothing()
    {
        var (ring, indicator) = NewRing();
        ring.Init(new ShapeSerialize { ShapeType = Shape.Round }, 500f, 1000f);
        _host.Step(0.1f);
        // 500 ms already elapsed plus a 100 ms step, over 1000, is 0.6.
        Assert.Equal(0.6f, indicator.Glow, 3);

        ring.SceneObject.SetActive(false);

        // The recorder starts at -1 and held 0.6 just now, so 0 can only come from a reset on
        // deactivation.
        Assert.Equal(0f, indicator.Glow);
    }

    [Fact]
    public void The_material_driven_indicator_scales_its_shape_and_passes_the_glow_to_its_materials()
    {
        var root = new SceneObject("WarningRing_RingFan");
        var shape = new SceneObject("Shape");
        shape.Transform.SetParent(root.Transform);
        var indicator = shape.AddComponent<GroundIndicatorRenderer>();
        var material = indicator.Material;
        material.SetFloat(SkillShapeIndicator.RangeKey, 4f);
        root.AddComponent<SkillShapeIndicator>();
        var ring = root.AddComponent<WarningRingEffect>();
        ring.Init(new ShapeSerialize { ShapeType = Shape.RingFan }, 0f, 1000f);
        _host.Step(0.25f);

        // This indicator shows and hides through scale: one here while shown, zero after
        // SetShapeActive(false) below.
        Assert.Equal(Vector3.One, shape.Transform.LocalScale);
        Assert.Equal(0.25f, material.GetFloat(SkillShapeIndicator.GlowRangeKey), 3);
        // A quarter of the play time fills a quarter of the 4 m reach.
        var drawn = new List<Vector3>();
        indicator.BuildTriangles(drawn);
        Assert.Equal(1f, drawn.Max(p => p.Z - root.Transform.Position.Z), 2);

        ring.m_SkillShapeIndicator!.SetShapeActive(false);
        Assert.Equal(Vector3.Zero, shape.Transform.LocalScale);
    }

    [Theory]
    [InlineData("OMBRIXCircle", Shape.Round, 5f)]
    [InlineData("OMBRIXConeCircle", Shape.Sector, 5f)]
    [InlineData("OMBRIXRect", Shape.Rect, 6f)]
    public void The_ground_indicators_draw_the_shape_at_its_size(string kind, Shape type, float reach)
    {
        var root = EffectTemplates.Ring("effects/skill/warningring/x", kind).Instantiate();
        var ring = root.AddComponent<WarningRingEffect>();
        var shape = new ShapeSerialize { ShapeType = type, Round = { Radius = 500 }, Sector = { Radius = 500, Angle = 30 }, Rect = { Length = 600, Width = 200 } };

        ring.Init(shape, 0f, 1000f);
        // The drawn reach grows with the glow, so it is set to 1 to measure the full size: radius
        // 500 becomes 5 m and rect length 600 becomes 6 m.
        ring.m_OMBRIXSkillShapeIndicator!.SetGlowRange(1f);

        var points = new List<Vector3>();
        root.Transform.Find("Shape")!.SceneObject.GetComponent<GroundIndicatorRenderer>()!.BuildTriangles(points);
        Assert.NotEmpty(points);
        Assert.Equal(reach, points.Max(p => p.Z), 2);
    }
}
