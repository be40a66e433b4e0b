namespace Vexa.Engine;

/// <summary>The pixel layout of a render target. The stand-in keeps every format as 8-bit RGBA pixels.</summary>
public enum RenderTextureFormat
{
    Default,
    DefaultHDR,
    ARGB32,
    RGB111110Float,
    RFloat,
    RGFloat,
    Shadowmap,
    Depth,
}
