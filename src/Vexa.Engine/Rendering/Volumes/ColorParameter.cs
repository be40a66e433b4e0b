using System.Numerics;

namespace Vexa.Engine;

/// <summary>A colour setting as RGBA floats, blended linearly; a high-range colour may pass 1.</summary>
public sealed class ColorParameter(Vector4 value, bool hdr = false, bool overrideState = false) : VolumeParameter<Vector4>(value, overrideState)
{
    public bool hdr { get; } = hdr;

    public override Vector4 Interp(Vector4 from, Vector4 to, float t) => Vector4.Lerp(from, to, t);
}
