using System.Numerics;
using System.Runtime.InteropServices;

namespace Vexa.Engine;

/// <summary>
/// What the toon shader reads of one instance: its world transform, its lit colour with its transparency, and its rim
/// colour with the rim's width, so that renderers of one mesh in different colours share a draw.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly record struct InstanceData(Matrix4x4 Transform, Vector4 Lit, Vector4 Rim)
{
    public static readonly int Size = Marshal.SizeOf<InstanceData>();

    public const int LitOffset = 64;

    public const int RimOffset = 80;
}
