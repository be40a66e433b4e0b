using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a target's depth may hold anything but its cleared value: a box in the world round every shape drawn into
/// it since its depth was last cleared, or everywhere once anything else wrote it (a blit, a camera, a target made
/// or given back). A shadow map's texels outside the box keep the cleared depth, which shadows nothing, so a surface
/// wholly outside it needs no look-up into the map.
/// </summary>
internal sealed class DepthFootprint
{
    private Vector3 _min, _max;

    /// <summary>Nothing was drawn since the depth was cleared.</summary>
    public bool IsEmpty { get; private set; }

    /// <summary>What the depth holds is not known: it may hold anything anywhere.</summary>
    public bool IsWhole { get; private set; } = true;

    /// <summary>The corner of the box with the least coordinates; meaningful only while neither empty nor whole.</summary>
    public Vector3 Min => _min;

    public Vector3 Max => _max;

    /// <summary>The depth was cleared over the whole target.</summary>
    public void Clear() => (IsEmpty, IsWhole) = (true, false);

    /// <summary>Something wrote the depth that is not followed here.</summary>
    public void MarkWhole() => (IsEmpty, IsWhole) = (false, true);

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
        (_min, _max) = IsEmpty ? (low, high) : (Vector3.Min(_min, low), Vector3.Max(_max, high));
        IsEmpty = false;
    }
}
