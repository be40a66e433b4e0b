using System.Numerics;

namespace Vexa.Engine.Tests.Rendering;

public sealed class GroundIndicatorRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<Vector3> _triangles = [];

    public void Dispose() => _host.Dispose();

    private GroundIndicatorRenderer Indicator(GroundIndicatorShape shape, float yaw, params (string Name, float Value)[] values)
    {
        var indicator = new SceneObject("indicator").AddComponent<GroundIndicatorRenderer>();
        indicator.Shape = shape;
        indicator.Transform.Position = new Vector3(10f, 0f, 5f);
        indicator.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        foreach (var (name, value) in values)
        {
            indicator.Material.SetFloat(name, value);
        }
        indicator.BuildTriangles(_triangles);
        return indicator;
    }

    private IEnumerable<Vector3> Local => _triangles.Select(p => p - new Vector3(10f, p.Y, 5f));

    [Fact]
    public void A_sector_stays_within_its_radius_and_half_angle_around_the_object_s_facing()
    {
        Indicator(GroundIndicatorShape.Sector, 90f, ("_Radius", 4f), ("_Angle", 60f));

        Assert.NotEmpty(_triangles);
        foreach (var p in Local)
        {
            Assert.True(p.Length() <= 4.001f);
            if (p.Length() > 0.01f)
            {
                // Facing +X after a yaw of 90 degrees: every point lies within 30 degrees of it.
                Assert.True(p.X / p.Length() >= MathF.Cos(MathF.PI / 6f) - 1e-3f, $"{p} is outside the slice");
            }
        }
    }

    [Fact]
    public void A_ring_leaves_its_inner_radius_empty_and_the_fill_shortens_the_reach()
    {
        Indicator(GroundIndicatorShape.Ring, 0f, ("_Radius", 3f), ("_InnerRadius", 2f), ("_Fill", 1f));
        Assert.All(Local, p => Assert.InRange(p.Length(), 1.99f, 3.01f));

        Indicator(GroundIndicatorShape.Rectangle, 0f, ("_Width", 2f), ("_Length", 6f), ("_Fill", 0.5f));
        Assert.Equal(3f, Local.Max(p => p.Z), 3);
        Assert.Equal(1f, Local.Max(p => MathF.Abs(p.X)), 3);
    }

    [Fact]
    public void A_shape_without_its_size_draws_nothing()
    {
        Indicator(GroundIndicatorShape.Circle, 0f);

        Assert.Empty(_triangles);
    }

    [Fact]
    public void The_indicator_s_own_values_win_over_its_material_s_and_its_ground_scale_sizes_the_shape()
    {
        var indicator = Indicator(GroundIndicatorShape.Rectangle, 0f, ("_Width", 9f), ("_Length", 9f));
        var block = new MaterialPropertyBlock();
        block.SetFloat("_Width", 1f);
        block.SetFloat("_Length", 3f);
        indicator.SetPropertyBlock(block);
        indicator.Transform.LocalScale = new Vector3(2f, 5f, 2f);

        indicator.BuildTriangles(_triangles);

        Assert.Equal(6f, Local.Max(p => p.Z), 3);
        Assert.Equal(1f, Local.Max(p => MathF.Abs(p.X)), 3);
        Assert.All(_triangles, p => Assert.Equal(0.02f, p.Y, 3));
        Assert.Equal(9f, indicator.Material.GetFloat("_Width"));
    }

    [Fact]
    public void An_arrow_reaches_its_length_with_a_head_as_wide_as_the_arrow_and_a_narrower_shaft()
    {
        Indicator(GroundIndicatorShape.Arrow, 0f, ("_Width", 2f), ("_Length", 6f));

        Assert.Equal(6f, Local.Max(p => p.Z), 3);
        Assert.Equal(1f, Local.Max(p => MathF.Abs(p.X)), 3);
        // Behind the head the arrow is half as wide.
        Assert.All(Local.Where(p => p.Z < 3.99f), p => Assert.True(MathF.Abs(p.X) <= 0.501f, $"{p} is wider than the shaft"));
    }
}
