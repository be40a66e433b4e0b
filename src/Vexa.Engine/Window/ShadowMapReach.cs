using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Which surfaces one shadow map can darken: those whose place in the map (by the matrix from the world into it, as
/// the surfaces' shader reads it) meets the part of the map its casters were drawn in, widened by a few texels for
/// the nearest texel a look-up takes. Elsewhere the map holds its cleared depth, which shadows nothing, so a surface
/// wholly outside that part is drawn the same without looking the map up.
/// </summary>
internal readonly struct ShadowMapReach
{
    // Texels of slack round the casters' part, for the texel a look-up rounds to and the card's rounding.
    private const float SlackTexels = 2f;
    private const float DepthSlack = 1e-3f;
    private const float NearestW = 1e-6f;

    private readonly Matrix4x4 _toMap;
    private readonly Vector2 _low, _high, _slack;
    private readonly bool _all, _wrapsX, _wrapsY, _parallel;

    private ShadowMapReach(in Matrix4x4 toMap, Vector2 low, Vector2 high, Vector2 slack, bool all, bool any)
    {
        (_toMap, _low, _high, _slack, _all, Any) = (toMap, low, high, slack, all, any);
        // A look-up at the map's far edge (exactly 1) wraps round to its first texels.
        (_wrapsX, _wrapsY) = (low.X <= 0f, low.Y <= 0f);
        // A map of parallel light carries straight lines of the world to straight lines at even steps.
        _parallel = MathF.Abs(toMap.M14) < 1e-6f && MathF.Abs(toMap.M24) < 1e-6f && MathF.Abs(toMap.M34) < 1e-6f && MathF.Abs(toMap.M44 - 1f) < 1e-6f;
    }

    /// <summary>Whether the map can darken anything at all: false where nothing was drawn into it since its clear.</summary>
    public bool Any { get; }

    /// <summary>The reach of a map of that many texels whose depth holds the <paramref name="footprint"/>.</summary>
    public static ShadowMapReach Of(in Matrix4x4 toMap, DepthFootprint footprint, int width, int height)
    {
        if (footprint.IsEmpty)
        {
            return new ShadowMapReach(toMap, Vector2.One, Vector2.Zero, default, all: false, any: false);
        }
        if (footprint.IsWhole || !Bounds(toMap, Matrix4x4.CreateScale(footprint.Max - footprint.Min) * Matrix4x4.CreateTranslation((footprint.Min + footprint.Max) * 0.5f), out var low, out var high))
        {
            return new ShadowMapReach(toMap, Vector2.One, Vector2.Zero, default, all: true, any: true);
        }
        var slack = new Vector2(SlackTexels / Math.Max(1, width), SlackTexels / Math.Max(1, height));
        return new ShadowMapReach(toMap, new Vector2(low.X, low.Y) - slack, new Vector2(high.X, high.Y) + slack, slack, all: false, any: true);
    }

    /// <summary>Whether a unit shape (within the cube of side 1 round the origin) placed by <paramref name="world"/> may fall in the map's shadow.</summary>
    public bool Reaches(in Matrix4x4 world)
    {
        if (!Any)
        {
            return false;
        }
        if (!Bounds(_toMap, world, out var low, out var high))
        {
            return true;
        }
        // The shader leaves points outside the map's unit cube unshadowed.
        if (high.Z < -DepthSlack || low.Z > 1f + DepthSlack || high.X < -DepthSlack || low.X > 1f + DepthSlack || high.Y < -DepthSlack || low.Y > 1f + DepthSlack)
        {
            return false;
        }
        return _all || (Meets(low.X, high.X, _low.X, _high.X, _wrapsX, _slack.X) && Meets(low.Y, high.Y, _low.Y, _high.Y, _wrapsY, _slack.Y));
    }

    /// <summary>
    /// Adds to <paramref name="area"/> the screen pixels where the faces of a unit shape placed by <paramref name="world"/>
    /// can fall in the casters' part of the map: the faces are cut to that part (for a map of parallel light; the whole
    /// screen for another) and what is left is carried onto a screen of that size by the view-projection (row vectors).
    /// </summary>
    public void AddLookUpArea(in Matrix4x4 world, in Matrix4x4 viewProjection, float width, float height, ref LookUpArea area)
    {
        if (!Any)
        {
            return;
        }
        if (!_parallel)
        {
            area.MarkWhole();
            return;
        }
        const float Open = float.PositiveInfinity;
        var low = new Vector3(Math.Max(-DepthSlack, _all ? -Open : _low.X), Math.Max(-DepthSlack, _all ? -Open : _low.Y), -DepthSlack);
        var high = new Vector3(Math.Min(1f + DepthSlack, _all || _wrapsX ? Open : _high.X), Math.Min(1f + DepthSlack, _all || _wrapsY ? Open : _high.Y), 1f + DepthSlack);
        Span<Vector3> mapA = stackalloc Vector3[MaxCorners], worldA = stackalloc Vector3[MaxCorners];
        Span<Vector3> mapB = stackalloc Vector3[MaxCorners], worldB = stackalloc Vector3[MaxCorners];
        for (int face = 0; face < 6; face++)
        {
            int count = Face(face, world, mapA, worldA);
            for (int side = 0; side < 6 && count > 0; side++)
            {
                int axis = side >> 1;
                bool below = (side & 1) == 0;
                float bound = below ? low[axis] : high[axis];
                count = float.IsInfinity(bound) ? Copy(mapA, worldA, mapB, worldB, count) : Cut(mapA, worldA, count, axis, bound, below, mapB, worldB);
                var map = mapA;
                mapA = mapB;
                mapB = map;
                var placed = worldA;
                worldA = worldB;
                worldB = placed;
            }
            for (int i = 0; i < count; i++)
            {
                var clip = Vector4.Transform(new Vector4(worldA[i], 1f), viewProjection);
                if (!(clip.W > NearestW))
                {
                    area.MarkWhole();
                    return;
                }
                area.Add((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
            }
        }
    }

    // A quad cut by six planes has at most ten corners.
    private const int MaxCorners = 12;

    // The four corners of one face of the unit cube, placed in the world and carried into the map.
    private int Face(int face, in Matrix4x4 world, Span<Vector3> map, Span<Vector3> placed)
    {
        int axis = face >> 1;
        float side = (face & 1) == 0 ? -0.5f : 0.5f;
        for (int corner = 0; corner < 4; corner++)
        {
            // Round the face in order: (-,-), (+,-), (+,+), (-,+) over its other two axes.
            float a = corner is 1 or 2 ? 0.5f : -0.5f, b = corner >= 2 ? 0.5f : -0.5f;
            var local = axis switch
            {
                0 => new Vector3(side, a, b),
                1 => new Vector3(b, side, a),
                _ => new Vector3(a, b, side),
            };
            placed[corner] = Vector3.Transform(local, world);
            var inMap = Vector4.Transform(new Vector4(placed[corner], 1f), _toMap);
            map[corner] = new Vector3(inMap.X, inMap.Y, inMap.Z);
        }
        return 4;
    }

    private static int Copy(Span<Vector3> map, Span<Vector3> placed, Span<Vector3> mapOut, Span<Vector3> placedOut, int count)
    {
        map[..count].CopyTo(mapOut);
        placed[..count].CopyTo(placedOut);
        return count;
    }

    // Keeps the part of the polygon on the kept side of the plane where the map's coordinate on the axis is the bound.
    private static int Cut(Span<Vector3> map, Span<Vector3> placed, int count, int axis, float bound, bool keepAbove, Span<Vector3> mapOut, Span<Vector3> placedOut)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            float here = map[i][axis] - bound, there = map[next][axis] - bound;
            bool inside = keepAbove ? here >= 0f : here <= 0f;
            bool nextInside = keepAbove ? there >= 0f : there <= 0f;
            if (inside && kept < MaxCorners)
            {
                (mapOut[kept], placedOut[kept]) = (map[i], placed[i]);
                kept++;
            }
            if (inside != nextInside && kept < MaxCorners)
            {
                float t = here / (here - there);
                (mapOut[kept], placedOut[kept]) = (Vector3.Lerp(map[i], map[next], t), Vector3.Lerp(placed[i], placed[next], t));
                kept++;
            }
        }
        return kept;
    }

    // Whether a surface's span along one side of the map meets the casters' span there, or its far edge the
    // casters' first texels when they lie at the near edge.
    private static bool Meets(float low, float high, float castersLow, float castersHigh, bool wraps, float slack) =>
        (high >= castersLow && low <= castersHigh) || (wraps && high >= 1f - slack);

    // The box round the unit cube's corners placed by the world matrix, then carried into the map; false where a
    // corner lies on or behind the map's eye, where the box says nothing.
    private static bool Bounds(in Matrix4x4 toMap, in Matrix4x4 world, out Vector3 low, out Vector3 high)
    {
        low = new Vector3(float.PositiveInfinity);
        high = new Vector3(float.NegativeInfinity);
        for (int corner = 0; corner < 8; corner++)
        {
            var local = new Vector3((corner & 1) == 0 ? -0.5f : 0.5f, (corner & 2) == 0 ? -0.5f : 0.5f, (corner & 4) == 0 ? -0.5f : 0.5f);
            var placed = Vector4.Transform(new Vector4(Vector3.Transform(local, world), 1f), toMap);
            if (!(placed.W > NearestW) || !float.IsFinite(placed.X + placed.Y + placed.Z))
            {
                return false;
            }
            var point = new Vector3(placed.X, placed.Y, placed.Z) / placed.W;
            low = Vector3.Min(low, point);
            high = Vector3.Max(high, point);
        }
        return true;
    }
}
