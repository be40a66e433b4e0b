/*
 * Checks the ground shapes of skills (cone, rectangle, arrow and circle) at two levels: the values
 * their setters write to the renderers, and the triangles those renderers then draw. A test builds
 * a shape with Shape or Cone, hangs parts under it with Part and assigns them to the component
 * before calling its setters. Float and Yaw read back what was written, while Drawn and Extent
 * measure the resulting geometry. Measuring both catches a value that is stored correctly but
 * drawn wrongly.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Combat;

[Collection(SharedStateCollection.Name)]
public sealed class ShapeIndicatorTests : IDisposable
{
    /// <summary>
    /// Created anew for each test, before its body makes any scene object.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The three angles differ on purpose. The expansion is one degree short of the opening, 59 /
    /// 360 or about 0.164, and each border stands one degree outside the half angle, 30 + 1 = 31.
    /// The drawn cone keeps the full 60 degrees, so its widest points lie at 4 * sin 30 = 2 metres
    /// to each side.
    /// </summary>
    [Fact]
    public void A_cone_of_60_degrees_expands_by_59_of_360_turns_its_borders_to_31_degrees_and_is_drawn_60_wide()
    {
        var cone = Cone(out var body, out var left, out var right);

        cone.SetSectorRange(4f);
        cone.SetSectorAngle(60f);

        Assert.Equal(59f / 360f, Float(body, "_Expand"), 5);
        Assert.Equal(-31f, Yaw(left), 3);
        Assert.Equal(31f, Yaw(right), 3);
        var drawn = Drawn(body);
        Assert.Equal(4f, drawn.Max(p => p.Length()), 3);
        // The widest points lie on the edges, 30 degrees on either side of forward.
        Assert.Equal(4f * MathF.Sin(MathF.PI / 6f), drawn.Max(p => p.X), 3);
        Assert.Equal(-4f * MathF.Sin(MathF.PI / 6f), drawn.Min(p => p.X), 3);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-20f, 0f, 0f)]
    [InlineData(181f, 0.5f, 181f)]
    [InlineData(361f, 1f, 360f)]
    [InlineData(500f, 1f, 360f)]
    public void A_cone_opening_clamps_its_expansion_to_0_and_1_and_is_drawn_within_a_turn(float angle, float expand, float drawnAngle)
    {
        // The expansion is (angle - 1) / 360 held within 0 and 1, so 181 gives 0.5 and 500 gives
        // 1. The drawn angle is clamped separately to 0..360, which leaves 181 as it is.
        var cone = Cone(out var body, out _, out _);

        cone.SetSectorAngle(angle);

        Assert.Equal(expand, Float(body, "_Expand"), 5);
        Assert.Equal(drawnAngle, Float(body, "_Angle"), 3);
    }

    [Fact]
    public void A_cone_range_and_middle_ring_reach_the_cone_and_both_borders()
    {
        var cone = Cone(out var body, out var left, out var right);

        cone.SetSectorRange(8f);
        cone.SetRingFanMiddleRingSize(0.25f);

        foreach (var part in new[] { body, left, right })
        {
            // Both values must arrive at the body and the borders alike, or the borders would no
            // longer match the cone's reach.
            Assert.Equal((8f, 0.25f), (Float(part, "_OutsideRingRadious"), Float(part, "_InsideRingRadious")));
        }
        // The middle ring is a share of the reach: the cone is drawn from 2 to 8 metres out.
        cone.SetSectorAngle(90f);
        // A quarter of 8 metres puts the inner edge at 2; the centimetre on either side only
        // absorbs rounding.
        Assert.All(Drawn(body), p => Assert.InRange(p.Length(), 1.99f, 8.01f));
        Assert.Equal(2f, Drawn(body).Min(p => p.Length()), 3);
    }

    [Fact]
    public void A_rect_2_wide_and_6_long_scales_its_base_to_2_stretches_the_top_by_2_and_is_drawn_2_by_6()
    {
        var rect = Shape<OMBRIXRect>(out var root);
        var body = Part(root, "BaseRect", GroundIndicatorShape.Rectangle);
        rect.BaseRect = body;

        rect.SetRectWidthAndLength(2f, 6f);

        // The width scales the base along both ground axes, which alone would make it 2 by 2. The
        // missing length comes from the top stretch, counted in widths: 6 / 2 - 1 = 2.
        Assert.Equal(new Vector3(2f, 1f, 2f), body.Transform.LocalScale);
        Assert.Equal((2f, 0f, 0.5f), (Float(body, "_ScaleTop"), Float(body, "_ScaleLeftAndRight"), Float(body, "_FillAngle")));
        Assert.True(body.GetComponent<GroundIndicatorRenderer>()!.Material.IsKeywordEnabled("_START_BACK"));
        // Half filled: the filled part reaches halfway.
        Assert.Equal((3f, 1f), Extent(body));

        rect.SetGlowRange(1f);
        Assert.Equal((6f, 1f), Extent(body));
    }

    [Theory]
    [InlineData(6f, 1f, true, 3f, 0f)]
    [InlineData(4f, 2f, false, 1f, 1f)]
    [InlineData(3f, 1f, true, 0f, 0f)]
    [InlineData(9f, 2f, true, 3f, 1f)]
    public void An_arrow_stretches_beyond_its_3_by_1_mesh_keeps_the_head_of_a_long_thin_one_and_is_drawn_at_its_size(
        float length, float width, bool longHead, float top, float sides)
    {
        // The expected top stretch follows two rules. With the keyword on, the head grows with the
        // width, so 9 by 2 leaves 9 - 3 * 2 = 3. With it off, only the mesh length is taken away,
        // so 4 by 2 leaves 4 - 3 = 1. The rows put a ratio of 3 on the long side and a ratio of 2
        // on the other. The sides stretch by the width minus 1.
        var arrow = Shape<OMBRIXArrow>(out var root);
        var body = Part(root, "BaseRect", GroundIndicatorShape.Arrow);
        arrow.BaseRect = body;

        arrow.SetRectLength(length);
        arrow.SetRectRange(width);

        Assert.Equal(longHead, body.GetComponent<GroundIndicatorRenderer>()!.Material.IsKeywordEnabled(OMBRIXArrow.ScaleOffsetKeyword));
        Assert.Equal((top, sides), (Float(body, "_ScaleTop"), Float(body, "_ScaleLeftAndRight")));
        Assert.Equal((length, width / 2f), Extent(body));
    }

    [Fact]
    public void A_glow_on_a_circle_whose_renderers_were_not_found_yet_finds_them_and_writes_the_fill()
    {
        var circle = Shape<OMBRIXCircle>(out var root);
        var ring = Part(root, "BaseCone", GroundIndicatorShape.Ring);
        circle.BaseCone = ring;

        circle.SetSectorRange(4f);
        // The test never looks up renderers itself, so BCmpb must be filled by the setters. A fill
        // of 0.75 on a reach of 4 is drawn out to 3.
        circle.SetGlowRange(0.75f);

        Assert.NotNull(circle.BCmpb);
        Assert.Equal(0.75f, Float(ring, "_FillAngle"));
        Assert.Equal(3f, Drawn(ring).Max(p => p.Length()), 3);
    }

    [Fact]
    public void An_operation_a_kind_does_not_take_changes_nothing()
    {
        var circle = Shape<OMBRIXCircle>(out var root);
        var ring = Part(root, "BaseCone", GroundIndicatorShape.Ring);
        circle.BaseCone = ring;
        circle.SetSectorRange(2f);

        // These calls belong to rectangles and cones. A circle must accept them without throwing,
        // since callers may work through the common base type, and must keep its radius of 2.
        circle.SetRectLength(9f);
        circle.SetRectWidthAndLength(3f, 9f);
        circle.SetSectorAngle(90f);

        Assert.Equal(2f, circle.outsideRingRadious);
        Assert.Equal(0f, Float(ring, "_Expand"));
        Assert.Equal(2f, Float(ring, "_OutsideRingRadious"));
    }

    [Fact]
    public void Hiding_a_shape_deactivates_its_object_and_keeps_its_values()
    {
        var cone = Cone(out _, out _, out _);
        cone.SetSectorRange(5f);

        // Only the object's active state changes, so the range of 5 is still there when the shape
        // is shown again.
        cone.SetShapeActive(false);

        Assert.False(cone.SceneObject.ActiveSelf);
        Assert.Equal(5f, cone.outsideRingRadious);
    }

    // A 90-degree cone of 4 m, half filled: the drawn angles (degrees from forward, positive to the right) and reach.
    [Theory]
    [InlineData(FillingOptions.Middle, -45f, 45f, 0f, 2f)]
    [InlineData(FillingOptions.Left, -45f, 0f, 0f, 4f)]
    [InlineData(FillingOptions.Right, 0f, 45f, 0f, 4f)]
    [InlineData(FillingOptions.Side2Middle, -45f, 45f, 22.5f, 4f)]
    [InlineData(FillingOptions.Middle2Side, -22.5f, 22.5f, 0f, 4f)]
    public void A_cone_is_filled_from_where_its_fill_option_says(FillingOptions option, float from, float to, float nearestToForward, float reach)
    {
        var cone = Cone(out var body, out _, out _);
        // The option is set before SetAngle, so the values written by that call already go with
        // it.
        cone.fillOptions = option;

        // Opening 90 degrees, reach 4, no inner ring, fill 0.5. Middle fills outward and stops at
        // 2 metres; the other options keep the full reach and halve the angle instead, so
        // Side2Middle leaves the inner 22.5 degrees on either side of forward empty.
        cone.SetAngle(90f, 4f, 0f, 0.5f);

        // Points at the tip have no direction, yet Atan2 returns 0 for them, which would spoil the
        // smallest angle. X comes first so that 0 means forward and positive means right.
        var angles = Drawn(body).Where(p => p.Length() > 0.01f).Select(p => MathF.Atan2(p.X, p.Z) * 180f / MathF.PI).ToList();
        Assert.Equal((from, to, nearestToForward, reach),
            (MathF.Round(angles.Min(), 1), MathF.Round(angles.Max(), 1), MathF.Round(angles.Min(MathF.Abs), 1), MathF.Round(Drawn(body).Max(p => p.Length()), 2)));
    }

    [Theory]
    [InlineData(FillingOptionsCircle.Middle, 0f, 2f)]
    [InlineData(FillingOptionsCircle.Side, 2f, 4f)]
    public void A_circle_is_filled_from_its_centre_or_from_its_rim(FillingOptionsCircle option, float nearest, float farthest)
    {
        var circle = Shape<OMBRIXCircle>(out var root);
        circle.BaseCone = Part(root, "BaseCone", GroundIndicatorShape.Ring);
        circle.fillOptions = option;

        // Half of a 4 metre radius is 2, so the fill covers either 0 to 2 or 2 to 4.
        circle.SetAngle(4f, 0f, 0.5f);

        var distances = Drawn(circle.BaseCone).Select(p => p.Length()).ToList();
        Assert.Equal((nearest, farthest), (MathF.Round(distances.Min(), 2), MathF.Round(distances.Max(), 2)));
    }

    /// <summary>
    /// Assigns all three parts before returning, so a test can call the setters straight away and
    /// inspect each part through its out parameter.
    /// </summary>
    private static OMBRIXConeCircle Cone(out SceneObject body, out SceneObject left, out SceneObject right)
    {
        var cone = Shape<OMBRIXConeCircle>(out var root);
        cone.BaseCone = body = Part(root, "BaseCone");
        cone.LBorder = left = Part(root, "LBorder");
        cone.RBorder = right = Part(root, "RBorder");
        return cone;
    }

    private static T Shape<T>(out SceneObject root) where T : OMBRIXSkillShapeIndicator, new()
    {
        root = new SceneObject("shape");
        return root.AddComponent<T>();
    }

    /// <summary>
    /// The default shape serves the cone's body and borders; the ring, rectangle and arrow tests
    /// pass their own.
    /// </summary>
    private static SceneObject Part(SceneObject root, string name, GroundIndicatorShape shape = GroundIndicatorShape.Sector)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(root.Transform, false);
        part.AddComponent<GroundIndicatorRenderer>().Shape = shape;
        return part;
    }

    private static float Float(SceneObject part, string name) => part.GetComponent<GroundIndicatorRenderer>()!.GetFloat(name);

    /// <summary>The points of the part's drawn triangles, on the ground around the shape's object.</summary>
    private static List<Vector3> Drawn(SceneObject part)
    {
        var triangles = new List<Vector3>();
        part.GetComponent<GroundIndicatorRenderer>()!.BuildTriangles(triangles);
        // An empty list would let Assert.All pass without checking anything and would make Max and
        // Min throw.
        Assert.NotEmpty(triangles);
        // Height is dropped so that Length measures distance on the ground.
        return triangles.Select(p => p with { Y = 0f }).ToList();
    }

    /// <summary>How far forward the drawn part reaches, and how far to either side.</summary>
    private static (float Length, float HalfWidth) Extent(SceneObject part)
    {
        var drawn = Drawn(part);
        // Rounding lets callers compare the pair exactly. The absolute value takes the wider side,
        // so it doesn't show whether the part is symmetrical.
        return (MathF.Round(drawn.Max(p => p.Z), 3), MathF.Round(drawn.Max(p => MathF.Abs(p.X)), 3));
    }

    private static float Yaw(SceneObject part)
    {
        float yaw = part.Transform.LocalEulerAngles.Y;
        // Folds the upper half of the turn into negative angles, so a left border stored as 329
        // reads as -31.
        return yaw > 180f ? yaw - 360f : yaw;
    }
}
