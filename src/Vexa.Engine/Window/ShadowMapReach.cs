using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Which surfaces one shadow map can darken: those whose place in the map (by the matrix from the world into it, as
/// the surfaces' shader reads it) meets the parts of the map its casters were drawn in, widened by a few texels for
/// the nearest texel a look-up takes. Elsewhere the map holds its cleared depth, which shadows nothing, so a surface
/// wholly outside those parts is drawn the same without looking the map up. Kept from frame to frame and filled
/// again by <see cref="Update"/>, so a frame allocates nothing.
/// </summary>
internal sealed class ShadowMapReach
{
    // Texels of slack round the casters' parts, for the texel a look-up rounds to and the card's rounding.
    private const float SlackTexels = 2f;
    private const float DepthSlack = 1e-3f;
    private const float NearestW = 1e-6f;

    // A quad cut by six planes has at most ten corners.
    private const int MaxCorners = 12;

    private readonly Vector2[] _low = new Vector2[DepthFootprint.MaxBoxes], _high = new Vector2[DepthFootprint.MaxBoxes];
    private Matrix4x4 _toMap;
    private Vector2 _slack;
    private int _parts;
    private bool _all, _parallel;

    /// <summary>Whether the map can darken anything at all: false where nothing was drawn into it since its clear.</summary>
    public bool Any { get; private set; }

    /// <summary>The reach of a map of that many texels whose depth holds the <paramref name="footprint"/>.</summary>
    public static ShadowMapReach Of(in Matrix4x4 toMap, DepthFootprint footprint, int width, int height)
    {
        var reach = new ShadowMapReach();
        reach.Update(toMap, footprint, width, height);
        return reach;
    }

    /// <summary>Takes the map's matrix from the world and the footprint of its depth.</summary>
    public void Update(in Matrix4x4 toMap, DepthFootprint footprint, int width, int height)
    {
        _toMap = toMap;
        // A map of parallel light carries straight lines of the world to straight lines at even steps.
        _parallel = MathF.Abs(toMap.M14) < 1e-6f && MathF.Abs(toMap.M24) < 1e-6f && MathF.Abs(toMap.M34) < 1e-6f && MathF.Abs(toMap.M44 - 1f) < 1e-6f;
        _slack = new Vector2(SlackTexels / Math.Max(1, width), SlackTexels / Math.Max(1, height));
        Any = !footprint.IsEmpty;
        _all = footprint.IsWhole;
        _parts = 0;
        for (int i = 0; i < footprint.Count && !_all; i++)
        {
            var (low, high) = footprint.Box(i);
            if (!Bounds(toMap, Matrix4x4.CreateScale(high - low) * Matrix4x4.CreateTranslation((low + high) * 0.5f), out var mapLow, out var mapHigh))
            {
                _all = true;
                break;
            }
            var from = new Vector2(mapLow.X, mapLow.Y) - _slack;
            var to = new Vector2(mapHigh.X, mapHigh.Y) + _slack;
            (_low[_parts], _high[_parts]) = (from, to);
            _parts++;
        }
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
        if (Outside(low, high))
        {
            return false;
        }
        if (_all)
        {
            return true;
        }
        for (int i = 0; i < _parts; i++)
        {
            if (Meets(low, high, i))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Marks in <paramref name="tiles"/> where on a screen of that size the faces of a unit shape placed by
    /// <paramref name="world"/> can fall in the casters' parts of the map: the faces are cut to each part (for a map
    /// of parallel light; the whole screen for another) and what is left is carried onto the screen by the
    /// view-projection (row vectors).
    /// </summary>
    public void MarkLookUps(in Matrix4x4 world, in Matrix4x4 viewProjection, int width, int height, ref ScreenTiles tiles)
    {
        if (!Any || tiles.IsWhole)
        {
            return;
        }
        if (!_parallel || !Bounds(_toMap, world, out var low, out var high))
        {
            tiles.MarkWhole();
            return;
        }
        if (Outside(low, high))
        {
            return;
        }
        if (_all)
        {
            MarkPart(world, viewProjection, width, height, new Vector3(-DepthSlack), new Vector3(1f + DepthSlack), ref tiles);
            return;
        }
        for (int i = 0; i < _parts && !tiles.IsWhole; i++)
        {
            // Each side's span of the part, and where the part lies at the map's near edge also the far edge's
            // texels, whose look-ups wrap round to it.
            for (int spans = 0; spans < 4; spans++)
            {
                bool wrappedX = (spans & 1) != 0, wrappedY = (spans & 2) != 0;
                if ((wrappedX && _low[i].X > 0f) || (wrappedY && _low[i].Y > 0f))
                {
                    continue;
                }
                var from = new Vector3(wrappedX ? 1f - _slack.X : MathF.Max(-DepthSlack, _low[i].X), wrappedY ? 1f - _slack.Y : MathF.Max(-DepthSlack, _low[i].Y), -DepthSlack);
                var to = new Vector3(wrappedX ? 1f + DepthSlack : MathF.Min(1f + DepthSlack, _high[i].X), wrappedY ? 1f + DepthSlack : MathF.Min(1f + DepthSlack, _high[i].Y), 1f + DepthSlack);
                if (high.X >= from.X && low.X <= to.X && high.Y >= from.Y && low.Y <= to.Y)
                {
                    MarkPart(world, viewProjection, width, height, from, to, ref tiles);
                }
            }
        }
    }

    // The shader leaves points outside the map's unit cube unshadowed.
    private static bool Outside(Vector3 low, Vector3 high) =>
        high.Z < -DepthSlack || low.Z > 1f + DepthSlack || high.X < -DepthSlack || low.X > 1f + DepthSlack || high.Y < -DepthSlack || low.Y > 1f + DepthSlack;

    // Whether a surface's span in the map meets a casters' part, or its far edge the casters' first texels when
    // they lie at the near edge.
    private bool Meets(Vector3 low, Vector3 high, int part)
    {
        var (from, to) = (_low[part], _high[part]);
        bool x = (high.X >= from.X && low.X <= to.X) || (from.X <= 0f && high.X >= 1f - _slack.X);
        bool y = (high.Y >= from.Y && low.Y <= to.Y) || (from.Y <= 0f && high.Y >= 1f - _slack.Y);
        return x && y;
    }

    // Cuts each face to the box of the map from `from` to `to` and marks the tiles of what is left.
    private void MarkPart(in Matrix4x4 world, in Matrix4x4 viewProjection, int width, int height, Vector3 from, Vector3 to, ref ScreenTiles tiles)
    {
        Span<Vector3> mapA = stackalloc Vector3[MaxCorners], worldA = stackalloc Vector3[MaxCorners];
        Span<Vector3> mapB = stackalloc Vector3[MaxCorners], worldB = stackalloc Vector3[MaxCorners];
        Span<Vector4> clips = stackalloc Vector4[MaxCorners], seen = stackalloc Vector4[MaxCorners];
        for (int face = 0; face < 6; face++)
        {
            int count = Face(face, world, mapA, worldA);
            for (int side = 0; side < 6 && count > 0; side++)
            {
                int axis = side >> 1;
                bool above = (side & 1) == 0;
                count = Cut(mapA, worldA, count, axis, above ? from[axis] : to[axis], above, mapB, worldB);
                var map = mapA;
                mapA = mapB;
                mapB = map;
                var placed = worldA;
                worldA = worldB;
                worldB = placed;
            }
            if (count == 0)
            {
                continue;
            }
            // What is left, on the screen: cut to the camera's near plane first, as the card cuts it, since what
            // lies behind the eye shows nowhere.
            for (int i = 0; i < count; i++)
            {
                clips[i] = Vector4.Transform(new Vector4(worldA[i], 1f), viewProjection);
            }
            int shown = InFront(clips, count, seen);
            var piece = new LookUpArea();
            for (int i = 0; i < shown; i++)
            {
                var clip = seen[i];
                if (!(clip.W > NearestW))
                {
                    tiles.MarkWhole();
                    return;
                }
                piece.Add((clip.X / clip.W * 0.5f + 0.5f) * width, (clip.Y / clip.W * 0.5f + 0.5f) * height);
            }
            tiles.Mark(piece, width, height);
        }
    }

    // Keeps the part of the polygon in clip space on the near plane's far side (z + w at least 0).
    private static int InFront(Span<Vector4> clips, int count, Span<Vector4> kept)
    {
        int taken = 0;
        for (int i = 0; i < count; i++)
        {
            int next = (i + 1) % count;
            float here = clips[i].Z + clips[i].W, there = clips[next].Z + clips[next].W;
            if (here >= 0f && taken < MaxCorners)
            {
                kept[taken++] = clips[i];
            }
            if ((here >= 0f) != (there >= 0f) && taken < MaxCorners)
            {
                kept[taken++] = Vector4.Lerp(clips[i], clips[next], here / (here - there));
            }
        }
        return taken;
    }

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
