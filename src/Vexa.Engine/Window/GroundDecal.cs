using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Where a ground decal's volume shows: the volume is laid round the ground it covers, with the ground at its middle
/// height, so the decal is drawn as the volume's middle slice, lifted a little off the ground so the two do not fight
/// over the same depth.
/// </summary>
internal static class GroundDecal
{
    /// <summary>How far the patch floats above the ground, in metres.</summary>
    public const float Lift = 0.02f;

    private const float Thinness = 0.0001f;

    /// <summary>The world matrix of the volume's middle slice, from the volume's own.</summary>
    public static Matrix4x4 Flatten(Matrix4x4 volume)
    {
        var slice = Matrix4x4.CreateScale(1f, Thinness, 1f) * volume;
        slice.M42 += Lift;
        return slice;
    }
}
