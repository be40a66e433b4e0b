using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.UI;

/// <summary>Outlines of ground shapes in an object's ground plane (X right, Z forward), written into its line renderer.</summary>
internal static class GroundOutline
{
    private const int ArcSegments = 48;

    public static void Circle(LineRenderer? line, float radius) => Sector(line, 360f, radius, 0f);

    /// <summary>
    /// The part of a disc of <paramref name="outer"/> metres within half of <paramref name="angle"/> degrees on either side
    /// of forward; from <paramref name="inner"/> metres out, or from the tip when that is 0.
    /// </summary>
    public static void Sector(LineRenderer? line, float angle, float outer, float inner)
    {
        if (line is null)
        {
            return;
        }

        float sweep = Math.Clamp(angle, 0f, 360f);
        if (sweep >= 360f)
        {
            // A whole disc: the outer circle, closed by the line itself.
            Span<Vector3> circle = stackalloc Vector3[ArcSegments];
            Arc(circle, -180f, 360f, outer, ArcSegments);
            line.Loop = true;
            line.SetPoints(circle);
            return;
        }

        int arcPoints = ArcSegments / 2 + 1;
        Span<Vector3> points = stackalloc Vector3[arcPoints * 2];
        Arc(points[..arcPoints], -sweep / 2f, sweep, outer, arcPoints - 1);
        int count = arcPoints;
        if (inner > 0f)
        {
            Arc(points.Slice(count, arcPoints), sweep / 2f, -sweep, inner, arcPoints - 1);
            count += arcPoints;
        }
        else
        {
            points[count++] = Vector3.Zero;
        }
        line.Loop = true;
        line.SetPoints(points[..count]);
    }

    /// <summary>A rectangle that starts at the object and reaches <paramref name="length"/> metres forward, <paramref name="width"/> wide.</summary>
    public static void Rect(LineRenderer? line, float width, float length)
    {
        if (line is null)
        {
            return;
        }

        float half = width / 2f;
        ReadOnlySpan<Vector3> corners = [new(-half, 0f, 0f), new(-half, 0f, length), new(half, 0f, length), new(half, 0f, 0f)];
        line.Loop = true;
        line.SetPoints(corners);
    }

    // Points from the start angle (degrees from forward, clockwise seen from above) over the sweep, at the radius.
    private static void Arc(Span<Vector3> into, float start, float sweep, float radius, int segments)
    {
        for (int i = 0; i < into.Length; i++)
        {
            float radians = (start + sweep * i / segments) * MathF.PI / 180f;
            into[i] = new Vector3(MathF.Sin(radians) * radius, 0f, MathF.Cos(radians) * radius);
        }
    }
}
