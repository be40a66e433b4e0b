using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a target's depth may hold anything but its cleared value: boxes in the world round the shapes drawn into it
/// since its depth was last cleared (up to <see cref="MaxBoxes"/>, the nearest merged beyond that), or everywhere once
/// anything else wrote it (a blit, a camera, a target made or given back). A shadow map's texels outside the boxes
/// keep the cleared depth, which shadows nothing, so a surface wholly outside them needs no look-up into the map.
/// </summary>
internal sealed class DepthFootprint
{
    public const int MaxBoxes = 16;

    private readonly Vector3[] _low = new Vector3[MaxBoxes], _high = new Vector3[MaxBoxes];

    /// <summary>Nothing was drawn since the depth was cleared.</summary>
    public bool IsEmpty => !IsWhole && Count == 0;

    /// <summary>What the depth holds is not known: it may hold anything anywhere.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>How many boxes hold what was drawn; meaningful only while not whole.</summary>
    public int Count { get; private set; }

    /// <summary>The corner with the least coordinates of the box round all the boxes; meaningful only while neither empty nor whole.</summary>
    public Vector3 Min => Bound(_low, static (a, b) => Vector3.Min(a, b));

    public Vector3 Max => Bound(_high, static (a, b) => Vector3.Max(a, b));

    /// <summary>One of the boxes: its corners with the least and the greatest coordinates.</summary>
    public (Vector3 Low, Vector3 High) Box(int index) => (_low[index], _high[index]);

    /// <summary>The depth was cleared over the whole target.</summary>
    public void Clear() => (Count, IsWhole) = (0, false);

    /// <summary>Something wrote the depth that is not followed here.</summary>
    public void MarkWhole() => (Count, IsWhole) = (0, true);

    /// <summary>A unit shape (within the cube of side 1 round the origin) placed by <paramref name="world"/> was drawn.</summary>
    public void Add(in Matrix4x4 world)
    {
        if (IsWhole)
        {
            return;
        }
        // The placed cube's box: its centre, and per axis the half-lengths of its three edges added up.
        var centre = world.Translation;
        var reach = 0.5f * new Vector3(
            MathF.Abs(world.M11) + MathF.Abs(world.M21) + MathF.Abs(world.M31),
            MathF.Abs(world.M12) + MathF.Abs(world.M22) + MathF.Abs(world.M32),
            MathF.Abs(world.M13) + MathF.Abs(world.M23) + MathF.Abs(world.M33));
        if (!float.IsFinite(reach.X + reach.Y + reach.Z + centre.X + centre.Y + centre.Z))
        {
            MarkWhole();
            return;
        }
        (var low, var high) = (centre - reach, centre + reach);
        if (Count < MaxBoxes)
        {
            (_low[Count], _high[Count]) = (low, high);
            Count++;
            return;
        }
        // Full: the box grown least by taking the new one takes it.
        int best = 0;
        float least = float.PositiveInfinity;
        for (int i = 0; i < Count; i++)
        {
            float growth = Volume(Vector3.Min(_low[i], low), Vector3.Max(_high[i], high)) - Volume(_low[i], _high[i]);
            if (growth < least)
            {
                (best, least) = (i, growth);
            }
        }
        (_low[best], _high[best]) = (Vector3.Min(_low[best], low), Vector3.Max(_high[best], high));
    }

    // The boxes together reach as far as every shape drawn: a full list widens a box to take the next.
    private Vector3 Bound(Vector3[] corners, Func<Vector3, Vector3, Vector3> pick)
    {
        var bound = corners[0];
        for (int i = 1; i < Count; i++)
        {
            bound = pick(bound, corners[i]);
        }
        return bound;
    }

    private static float Volume(Vector3 low, Vector3 high)
    {
        var size = high - low;
        // Flat boxes still count their extent.
        return (size.X + 1e-3f) * (size.Y + 1e-3f) * (size.Z + 1e-3f);
    }
}
