using System.Numerics;

namespace Vexa.Engine;

/// <summary>One key of a bone's track in a ".anim" file: seconds and Euler degrees.</summary>
internal sealed class BoneKeyDocument
{
    public float Time { get; init; }

    public Vector3 Angles { get; init; }
}
