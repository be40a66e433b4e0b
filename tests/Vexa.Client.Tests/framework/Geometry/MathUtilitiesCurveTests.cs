/*
 * Checks the curve and angle functions of MathUtilities against values worked out by hand: Bezier
 * curves, directions turned into Euler angles, parabolas through three points, and arcs. The
 * inputs are chosen so that the exact results are short, and most comparisons allow a small
 * distance for float error.
 */
using System.Numerics;
using Vexa.Client.Framework;

namespace Vexa.Client.Tests.Framework.Geometry;

public class MathUtilitiesCurveTests
{
    private const float Tolerance = 1e-4f;

    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    [Theory]
    [InlineData(4)]
    [InlineData(3)] // odd counts are raised to the next even one
    public void SampleBezierCurve_gives_even_steps_and_repeats_the_end(int extraPointCount)
    {
        var start = new Vector3(0, 0, 0);
        var control = new Vector3(5, 10, 0);
        var end = new Vector3(10, 0, 0);

        Vector3[] points = MathUtilities.SampleBezierCurve(start, control, end, extraPointCount);

        // Four extra points plus start and end give six samples 0.2 apart, and the repeated end
        // makes seven; a count of 3 is raised to 4 and gives the same.
        Assert.Equal(7, points.Length);
        float[] ts = { 0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f };
        for (int i = 0; i < ts.Length; i++)
        {
            float t = ts[i];
            // x runs linearly for this symmetric control point; y is 2·u·t·10.
            AssertNear(new Vector3(10 * t, 20 * (1 - t) * t, 0), points[i]);
        }
        Assert.Equal(end, points[6]);
    }

    [Fact]
    public void Cubic_points_and_tangents_follow_the_curve()
    {
        var p0 = new Vector3(0, 0, 0);
        var p1 = new Vector3(0, 3, 0);
        var p2 = new Vector3(3, 3, 0);
        var p3 = new Vector3(3, 0, 0);

        AssertNear(p0, MathUtilities.CalculateBezier3Point(p0, p1, p2, p3, 0));
        AssertNear(p3, MathUtilities.CalculateBezier3Point(p0, p1, p2, p3, 1));
        // At 0.5 the weights are 1/8, 3/8, 3/8 and 1/8, so x = 9/8 + 3/8 = 1.5 and y = 9/8 + 9/8 =
        // 2.25.
        AssertNear(new Vector3(1.5f, 2.25f, 0), MathUtilities.CalculateBezier3Point(p0, p1, p2, p3, 0.5f));
        // Despite its name this call gives the derivative and not a point: at 0 it is 3 * (p1 -
        // p0) = (0, 9, 0).
        AssertNear(new Vector3(0, 9, 0), MathUtilities.CalculateBezier3CurvePoint(p0, p1, p2, p3, 0));
        AssertNear(new Vector3(4.5f, 0, 0), MathUtilities.CalculateBezier3CurvePoint(p0, p1, p2, p3, 0.5f));
        AssertNear(new Vector3(0, -9, 0), MathUtilities.CalculateBezier3CurvePoint(p0, p1, p2, p3, 1));
    }

    /// <summary>
    /// Pairs of direction and expected pitch, yaw and roll in degrees. Length does not matter,
    /// negative angles have 360 added (-90 becomes 270), and a zero direction gives zero angles.
    /// </summary>
    public static TheoryData<Vector3, Vector3> EulerCases => new()
    {
        { new Vector3(0, 0, 1), new Vector3(0, 0, 0) },
        { new Vector3(1, 0, 0), new Vector3(0, 90, 0) },
        { new Vector3(-1, 0, 0), new Vector3(0, 270, 0) },
        { new Vector3(0, 0, -2), new Vector3(0, 180, 0) },
        { new Vector3(0, 1, 1), new Vector3(315, 0, 0) },  // looking up is a negative pitch, wrapped
        { new Vector3(0, -1, 1), new Vector3(45, 0, 0) },
        { Vector3.Zero, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(EulerCases))]
    public void CalculateDirection2EulerAngles_wraps_into_0_to_360(Vector3 direction, Vector3 expected)
    {
        AssertNear(expected, MathUtilities.CalculateDirection2EulerAngles(direction));
    }

    [Fact]
    public void Get2DParacurve_fits_three_points()
    {
        // The points lie on y = x² + 1, so the coefficients are 1, 0 and 1.
        MathUtilities.Get2DParacurve(new Vector2(0, 1), new Vector2(1, 2), new Vector2(2, 5), out double a, out double b, out double c);

        Assert.Equal(1, a, 6);
        Assert.Equal(0, b, 6);
        Assert.Equal(1, c, 6);
    }

    [Fact]
    public void GetTimeParacurvePoints_starts_peaks_and_lands_on_the_throw_inputs()
    {
        const float flight = 1.2f;
        var speed = new Vector3(2, 99, -1); // y is not used
        // The three 2D points are time and height, and the list holds fractions of the flight. At
        // 0.5 the time is 0.6, so x = 2 * 0.6 = 1.2, z = -0.6, and the height is the peak of 4.
        var points = MathUtilities.GetTimeParacurvePoints(
            new Vector2(0, 1.5f), new Vector2(flight / 2, 4f), new Vector2(flight, 0), speed, new List<float> { 0f, 0.5f, 1f });

        Assert.Equal(3, points.Count);
        AssertNear(new Vector3(0, 1.5f, 0), points[0]);
        AssertNear(new Vector3(2 * flight / 2, 4f, -flight / 2), points[1]);
        AssertNear(new Vector3(2 * flight, 0, -flight), points[2]);
    }

    [Fact]
    public void CalculateArcVertices_runs_from_the_start_angle_to_the_end_angle()
    {
        // The origin used for the centre below is the midpoint of start and middle.
        var start = new Vector3(-1, 0, 0);
        var middle = new Vector3(1, 0, 0);
        var end = new Vector3(0, 2, 0);
        // centre = midpoint of (0,0,0) and end = (0, 1, 0); radius = √2.
        Vector3[] points = MathUtilities.CalculateArcVertices(start, middle, end, 10);

        // Ten points between the two ends, plus the ends themselves.
        Assert.Equal(12, points.Length);
        float radius = MathF.Sqrt(2);
        AssertNear(new Vector3(-1, 0, 0), points[0]);
        // The arc does not finish on end itself: end lies 1 above the centre, but the radius is
        // √2, so the last point is at about y = 2.414.
        AssertNear(new Vector3(0, 1 + radius, 0), points[^1]);
        Assert.All(points, p => Assert.Equal(radius, Vector3.Distance(p, new Vector3(0, 1, 0)), 4));
        Assert.Equal(radius, MathUtilities.CalculateSphereRadius(start, middle, end), 5);
        // Seen from the centre, start lies at 225 degrees and end at 90, which leaves 135 between
        // them.
        Assert.Equal(135f, MathUtilities.CalculateSphereAngle(start, middle, end), 3);
    }
}
