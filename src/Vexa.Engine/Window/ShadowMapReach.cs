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
    private readonly bool _all, _wrapsX, _wrapsY;

    private ShadowMapReach(in Matrix4x4 toMap, Vector2 low, Vector2 high, Vector2 slack, bool all, bool any)
    {
        (_toMap, _low, _high, _slack, _all, Any) = (toMap, low, high, slack, all, any);
        // A look-up at the map's far edge (exactly 1) wraps round to its first texels.
        (_wrapsX, _wrapsY) = (low.X <= 0f, low.Y <= 0f);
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
