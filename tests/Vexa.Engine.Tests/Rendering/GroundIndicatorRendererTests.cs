/*
 * Checks the triangles GroundIndicatorRenderer builds for sectors, rings, strips, arrows and
 * circles. Indicator sets up an object, its shape and material values, then builds into the shared
 * list _triangles, which the tests read through Local as offsets from the object. Simple shapes
 * are checked by their extents. Fill directions are checked with probes: Rebuild switches the
 * keywords and builds again, and AssertCovered asks Covers whether each probe point lies in some
 * triangle.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering;

public sealed class GroundIndicatorRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Three points in a row make one triangle. Each build has to replace the old content, since
    /// tests build more than once and measure the whole list.
    /// </summary>
    private readonly List<Vector3> _triangles = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Everything is set before the build, so later changes need another BuildTriangles. The object
    /// stands away from the origin, so points that ignore its position would show.
    /// </summary>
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

    /// <summary>
    /// Subtracting the point's own height flattens it to the ground. The yaw isn't undone, so
    /// directions remain the world's. The query runs anew at each use and so follows the latest
    /// build.
    /// </summary>
    private IEnumerable<Vector3> Local => _triangles.Select(p => p - new Vector3(10f, p.Y, 5f));

    [Fact]
    public void A_sector_stays_within_its_radius_and_half_angle_around_the_object_s_facing()
    {
        Indicator(GroundIndicatorShape.Sector, 90f, ("_Radius", 4f), ("_Angle", 60f));

        Assert.NotEmpty(_triangles);
        foreach (var p in Local)
        {
            Assert.True(p.Length() <= 4.001f);
            // A point at the tip has no direction, and dividing by its length would go wrong.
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
        // Half of the length 6 is 3 forward, while the width stays 1 to either side: the fill
        // shortens only the length. The last argument is the number of decimals compared.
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
        // The scale turns the block's 1 × 3 into 2 × 6, hence 6 forward and 1 to either side
        // below. It is set after Indicator's own build, so the shape has to be built again.
        indicator.Transform.LocalScale = new Vector3(2f, 5f, 2f);

        indicator.BuildTriangles(_triangles);

        Assert.Equal(6f, Local.Max(p => p.Z), 3);
        Assert.Equal(1f, Local.Max(p => MathF.Abs(p.X)), 3);
        // The height stays at 0.02 although the object is scaled by 5 upwards; only the ground
        // axes size the shape.
        Assert.All(_triangles, p => Assert.Equal(0.02f, p.Y, 3));
        // The block overrides the value for this indicator without writing to the material.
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

    // Probes are "degrees@metres" around the facing (positive to the right): a 90-degree slice of 4 m, half filled.
    [Theory]
    [InlineData("", "0@1", "0@3")]
    [InlineData("_START_MIDDLE", "0@1", "0@3")]
    [InlineData("_START_MIDDLE _FILL_INVERSE", "0@3", "0@1")]
    [InlineData("_START_LEFT", "-30@3", "30@3")]
    [InlineData("_START_ROTATE", "-30@3", "30@3")]
    [InlineData("_START_RIGHT", "30@3", "-30@3")]
    [InlineData("_START_ROTATE _FILL_INVERSE", "30@3", "-30@3")]
    [InlineData("_START_MIDDLE2SIDE", "0@3 -15@3 15@3", "-35@3 35@3")]
    [InlineData("_START_SIDE2MIDDLE", "-35@3 35@3", "0@3 -15@3 15@3")]
    [InlineData("_FROMMIDDLE", "0@3 -15@3 15@3", "-35@3 35@3")]
    [InlineData("_FROMSIDE", "-35@3 35@3", "0@3 -15@3 15@3")]
    [InlineData("_FROMSIDE _FROMMIDDLE", "0@3 -15@3 15@3", "-35@3 35@3")]
    public void A_slice_fills_from_where_its_keywords_say(string keywords, string drawn, string empty)
    {
        // Filling from the tip covers the first 2 of 4 metres, so 1 is drawn and 3 is empty.
        // Filling from a side covers 45 of the 90 degrees, and from the middle 22.5 to each side,
        // so 15 is in and 35 out. With both _FROMSIDE and _FROMMIDDLE set, the middle wins.
        var indicator = Indicator(GroundIndicatorShape.Sector, 0f, ("_Radius", 4f), ("_Angle", 90f), ("_Fill", 0.5f));
        Rebuild(indicator, keywords);

        AssertCovered(drawn, empty, Polar);
    }

    [Fact]
    public void A_whole_circle_sweeps_from_its_facing_clockwise_or_back()
    {
        // A quarter of the circle is 90 degrees, so the sweep takes in 45 on one side and leaves
        // the other side and the back empty.
        var indicator = Indicator(GroundIndicatorShape.Circle, 0f, ("_Radius", 4f), ("_Fill", 0.25f));
        Rebuild(indicator, "_START_ROTATE");
        AssertCovered("45@2", "-45@2 180@2", Polar);

        Rebuild(indicator, "_START_ROTATE _FILL_INVERSE");
        AssertCovered("-45@2", "45@2 180@2", Polar);
    }

    // Probes are "across,forward" in metres on a 2 × 6 strip, half filled.
    [Theory]
    [InlineData("", "0,1", "0,5")]
    [InlineData("_START_BACK", "0,1", "0,5")]
    [InlineData("_START_CENTER", "0,3", "0,1 0,5")]
    [InlineData("_START_MIDDLE", "0,5 0,1", "0.8,3 -0.8,3")]
    [InlineData("_START_SIDE2MIDDLE", "0.8,3 -0.8,5", "0,3 0,1")]
    [InlineData("_FROMMIDDLE", "0,5 0,1", "0.8,3 -0.8,3")]
    [InlineData("_FROMSIDE", "0.8,3 -0.8,5", "0,3 0,1")]
    [InlineData("_FROMSIDE _FROMMIDDLE", "0,5 0,1", "0.8,3 -0.8,3")]
    public void A_strip_fills_from_where_its_keywords_say(string keywords, string drawn, string empty)
    {
        // Half of 6 metres is 3: from the back that holds 1 but not 5, and from the centre it runs
        // from 1.5 to 4.5. Across the strip, half is 0.5 to either side of the middle, which
        // leaves 0.8 out.
        var indicator = Indicator(GroundIndicatorShape.Rectangle, 0f, ("_Width", 2f), ("_Length", 6f), ("_Fill", 0.5f));
        Rebuild(indicator, keywords);

        AssertCovered(drawn, empty, probe =>
        {
            var parts = probe.Split(',');
            return new Vector2(float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture), float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture));
        });
    }

    /// <summary>
    /// The keywords used by the cases are turned off first, so none stays on from an earlier call
    /// with the same indicator. A keyword new to the cases has to be added to this list too.
    /// </summary>
    private void Rebuild(GroundIndicatorRenderer indicator, string keywords)
    {
        foreach (var keyword in new[] { "_START_MIDDLE", "_START_ROTATE", "_FILL_INVERSE", "_START_LEFT", "_START_RIGHT", "_START_MIDDLE2SIDE", "_START_SIDE2MIDDLE", "_START_BACK", "_START_CENTER", "_FROMMIDDLE", "_FROMSIDE" })
        {
            indicator.Material.DisableKeyword(keyword);
        }
        // Splitting an empty string gives one empty entry, which would otherwise be enabled as a
        // keyword.
        foreach (var keyword in keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            indicator.Material.EnableKeyword(keyword);
        }
        indicator.BuildTriangles(_triangles);
    }

    /// <summary>
    /// The angle is measured from forward towards the right, so sine gives the distance across and
    /// cosine the distance forward: "30@3" becomes about (1.5, 2.6). The invariant culture keeps
    /// the decimal point the same on any machine.
    /// </summary>
    private static Vector2 Polar(string probe)
    {
        var parts = probe.Split('@');
        float radians = float.Parse(parts[0], System.Globalization.CultureInfo.InvariantCulture) * MathF.PI / 180f;
        float distance = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians)) * distance;
    }

    /// <summary>
    /// Works on the ground plane, with the world's Z in the vector's Y. Both probe lists need at
    /// least one entry, because an empty string would still be split into one probe that can't be
    /// parsed.
    /// </summary>
    private void AssertCovered(string drawn, string empty, Func<string, Vector2> place)
    {
        var points = Local.Select(p => new Vector2(p.X, p.Z)).ToList();
        foreach (var probe in drawn.Split(' '))
        {
            Assert.True(Covers(points, place(probe)), $"{probe} is not drawn");
        }
        foreach (var probe in empty.Split(' '))
        {
            Assert.False(Covers(points, place(probe)), $"{probe} is drawn");
        }
    }

    /// <summary>
    /// A probe is inside when it lies on the same side of all three edges, whichever way round the
    /// triangle is wound. A zero means on an edge's line and counts for either side, so borders are
    /// covered; three zeros come from a triangle without area, which is passed over.
    /// </summary>
    private static bool Covers(List<Vector2> points, Vector2 probe)
    {
        for (int i = 0; i + 2 < points.Count; i += 3)
        {
            float d1 = Cross(points[i], points[i + 1], probe);
            float d2 = Cross(points[i + 1], points[i + 2], probe);
            float d3 = Cross(points[i + 2], points[i], probe);
            bool negative = d1 < 0f || d2 < 0f || d3 < 0f;
            bool positive = d1 > 0f || d2 > 0f || d3 > 0f;
            if (!(negative && positive) && (d1 != 0f || d2 != 0f || d3 != 0f))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Positive when p lies to the left of the line from a to b: for (0, 0), (1, 0) and (0, 1) it
    /// gives 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b, Vector2 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
