using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Builds the triangles of a picture over four screen corners (lower left, upper left, upper right, lower right): the
/// whole quad, a part of it cut along one axis, or a radial sector. Points of the unit square map onto the quad and
/// onto the picture's texture coordinates.
/// </summary>
public static class QuadMesh
{
    /// <summary>Most vertices any fill writes.</summary>
    public const int MaxVertices = 15;

    /// <summary>Writes the two triangles of the quad; answers 6.</summary>
    public static int Whole(ReadOnlySpan<Vector2> corners, Vector2 uvMin, Vector2 uvMax, Span<UIVertex> into) =>
        Box(corners, uvMin, uvMax, 0f, 0f, 1f, 1f, into);

    /// <summary>Writes the part of the quad a filled image shows; answers how many vertices (0 for nothing).</summary>
    public static int Filled(ReadOnlySpan<Vector2> corners, Vector2 uvMin, Vector2 uvMax, FillMethod method, int origin, float amount, bool clockwise, Span<UIVertex> into)
    {
        amount = float.IsFinite(amount) ? Math.Clamp(amount, 0f, 1f) : 0f;
        if (amount <= 0f)
        {
            return 0;
        }

        return method switch
        {
            FillMethod.Horizontal => origin == 1
                ? Box(corners, uvMin, uvMax, 1f - amount, 0f, 1f, 1f, into)
                : Box(corners, uvMin, uvMax, 0f, 0f, amount, 1f, into),
            FillMethod.Vertical => origin == 1
                ? Box(corners, uvMin, uvMax, 0f, 1f - amount, 1f, 1f, into)
                : Box(corners, uvMin, uvMax, 0f, 0f, 1f, amount, into),
            _ => Radial(corners, uvMin, uvMax, origin, amount, clockwise, into),
        };
    }

    private static int Box(ReadOnlySpan<Vector2> corners, Vector2 uvMin, Vector2 uvMax, float s0, float t0, float s1, float t1, Span<UIVertex> into)
    {
        UIVertex a = Point(corners, uvMin, uvMax, s0, t0);
        UIVertex b = Point(corners, uvMin, uvMax, s0, t1);
        UIVertex c = Point(corners, uvMin, uvMax, s1, t1);
        UIVertex d = Point(corners, uvMin, uvMax, s1, t0);
        into[0] = a;
        into[1] = b;
        into[2] = c;
        into[3] = a;
        into[4] = c;
        into[5] = d;
        return 6;
    }

    // A fan round the centre: the start point, every corner of the square the sweep passes, and the end point.
    private static int Radial(ReadOnlySpan<Vector2> corners, Vector2 uvMin, Vector2 uvMax, int origin, float amount, bool clockwise, Span<UIVertex> into)
    {
        float start = origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f };
        float sweep = amount * 360f;
        float direction = clockwise ? -1f : 1f;

        // How far along the sweep each corner (45°, 135°, 225°, 315° from the centre) lies, nearest first.
        Span<float> passed = stackalloc float[4];
        int corners4 = 0;
        for (int k = 0; k < 4; k++)
        {
            float offset = Wrap((45f + 90f * k - start) * direction);
            if (offset > 0f && offset < sweep)
            {
                int at = corners4++;
                while (at > 0 && passed[at - 1] > offset)
                {
                    passed[at] = passed[at - 1];
                    at--;
                }
                passed[at] = offset;
            }
        }

        Span<Vector2> edge = stackalloc Vector2[6];
        int count = 0;
        edge[count++] = OnSquare(start);
        for (int i = 0; i < corners4; i++)
        {
            edge[count++] = OnSquare(start + direction * passed[i]);
        }
        edge[count++] = OnSquare(start + direction * sweep);

        UIVertex centre = Point(corners, uvMin, uvMax, 0.5f, 0.5f);
        int written = 0;
        for (int i = 0; i + 1 < count; i++)
        {
            into[written++] = centre;
            into[written++] = Point(corners, uvMin, uvMax, edge[i].X, edge[i].Y);
            into[written++] = Point(corners, uvMin, uvMax, edge[i + 1].X, edge[i + 1].Y);
        }
        return written;
    }

    private static float Wrap(float degrees)
    {
        float wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }

    // Where a ray from the square's centre at that angle leaves the unit square.
    private static Vector2 OnSquare(float degrees)
    {
        float radians = degrees * (MathF.PI / 180f);
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        float reach = MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        Vector2 point = new Vector2(0.5f, 0.5f) + direction * (0.5f / reach);
        return Vector2.Clamp(point, Vector2.Zero, Vector2.One);
    }

    private static UIVertex Point(ReadOnlySpan<Vector2> corners, Vector2 uvMin, Vector2 uvMax, float s, float t)
    {
        Vector2 low = Vector2.Lerp(corners[0], corners[3], s);
        Vector2 high = Vector2.Lerp(corners[1], corners[2], s);
        return new UIVertex(Vector2.Lerp(low, high, t), new Vector2(float.Lerp(uvMin.X, uvMax.X, s), float.Lerp(uvMin.Y, uvMax.Y, t)));
    }
}
