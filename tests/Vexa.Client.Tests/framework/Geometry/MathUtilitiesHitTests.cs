using System.Numerics;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Geometry;

public class MathUtilitiesHitTests
{
    private static readonly Vector3 Forward = new(0, 0, 1);
    private static readonly Vector3 Right = new(1, 0, 0);

    [Theory]
    [InlineData(0, 0, 2.999f, 3, true)]
    [InlineData(0, 0, 3, 3, false)] // exactly on the radius is outside
    [InlineData(0, 3, 0, 3, false)] // height counts like horizontal distance
    [InlineData(0, 2, 2, 3, true)]
    public void CircleAttack_is_strict_at_the_radius(float x, float y, float z, float radius, bool hit)
    {
        Assert.Equal(hit, MathUtilities.CircleAttack(new Vector3(x, y, z), Vector3.Zero, radius));
    }

    [Theory]
    [InlineData(1f, 0f, false)]     // the target's own radius reaches the skill, but the skill has none
    [InlineData(1f, -1f, false)]
    [InlineData(0.5f, 0.5f, false)] // radii sum to the distance exactly
    [InlineData(0.5f, 0.51f, true)]
    public void CalIntersection_needs_a_positive_skill_radius_and_a_strict_overlap(float aRadius, float bRadius, bool hit)
    {
        Assert.Equal(hit, MathUtilities.CalIntersection(Vector3.Zero, aRadius, new Vector3(1, 0, 0), bRadius));
    }

    public static TheoryData<Vector3, float, float, bool> FanCases => new()
    {
        { Vector3.Zero, 90.01f, 1, true },              // apex: direction is zero, so 90° off the axis
        { Vector3.Zero, 90f, 1, false },
        { Vector3.Zero, 180f, 0, false },               // no radius, no hit even at the apex
        { new Vector3(0, 0, 2), 10, 2, false },         // exactly at the radius
        { new Vector3(0, 0, 1.999f), 10, 2, true },
        { new Vector3(0, 1, 1), 45.01f, 5, true },      // raised by its horizontal distance: 45° off
        { new Vector3(0, 1, 1), 44.99f, 5, false },
        { new Vector3(1, 0, 1), 44.9f, 5, false },
        { new Vector3(0, 0, -1), 179f, 5, false },      // straight behind
    };

    [Fact]
    public void A_target_on_the_fan_axis_is_hit_whatever_the_heading()
    {
        for (int degrees = 0; degrees < 360; degrees++)
        {
            float radians = degrees * MathF.PI / 180f;
            var axis = Vector3.Normalize(new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians)));

            Assert.True(MathUtilities.UmbrellaAttact(Vector3.Zero, axis, axis * 3.7f, 1f, 5f), $"heading {degrees}");
        }
    }

    [Theory]
    [MemberData(nameof(FanCases))]
    public void UmbrellaAttact_takes_the_half_opening_and_full_3D_distance(Vector3 target, float angle, float radius, bool hit)
    {
        Assert.Equal(hit, MathUtilities.UmbrellaAttact(Vector3.Zero, Forward, target, angle, radius));
    }

    [Theory]
    [InlineData(1f, 5f, 1f, true)]      // exactly at the inner edge is inside
    [InlineData(0.999f, 5f, 1f, false)]
    [InlineData(5f, 5f, 1f, false)]     // outer edge is outside
    [InlineData(2f, 2f, 2f, false)]     // inner radius reaches the outer one: nothing hits
    [InlineData(2f, 1f, 3f, false)]
    public void RingFanAttact_includes_the_inner_edge_only(float distance, float maxRadius, float minRadius, bool hit)
    {
        var target = new Vector3(0, 0, distance);
        Assert.Equal(hit, MathUtilities.RingFanAttact(Vector3.Zero, Forward, target, 30, maxRadius, minRadius));
    }

    [Theory]
    [InlineData(0f, 4f, true)]      // far edge
    [InlineData(0f, 4.001f, false)]
    [InlineData(0f, 0f, false)]     // the attacker's own line
    [InlineData(0f, -1f, false)]    // behind
    [InlineData(1f, 2f, true)]      // side edge: exactly half the width
    [InlineData(-1f, 2f, true)]
    [InlineData(1.001f, 2f, false)]
    public void RectangleAttack_includes_far_and_side_edges(float x, float z, bool hit)
    {
        foreach (float height in new[] { 0f, 100f, -100f }) // with horizontal axes, height never matters
        {
            var target = new Vector3(x, height, z);
            Assert.Equal(hit, MathUtilities.RectangleAttack(Vector3.Zero, Forward, Right, target, 4, 2));
        }
    }

    [Theory]
    [InlineData(1f, 4f)]
    [InlineData(3f, 7f)]
    [InlineData(-2f, 5f)]
    public void A_target_exactly_on_the_aim_axis_is_hit_by_fans_and_ring_fans(float x, float z)
    {
        var target = new Vector3(x, 0, z);
        var axis = Vector3.Normalize(target);

        Assert.True(MathUtilities.UmbrellaAttact(Vector3.Zero, axis, target, 60f, 100f));
        Assert.True(MathUtilities.RingFanAttact(Vector3.Zero, axis, target, 60f, 100f, 0f));
    }

    [Fact]
    public void RectangleAttack_normalises_its_axes()
    {
        var target = new Vector3(0.9f, 0, 3.9f);
        Assert.True(MathUtilities.RectangleAttack(Vector3.Zero, Forward * 7, Right * 3, target, 4, 2));
    }
}
