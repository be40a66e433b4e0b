namespace Vexa.Client.Render;

/// <summary>The side of a shadow map in texels.</summary>
public enum ShadowMapSize
{
    _64 = 64,
    _128 = 128,
    _256 = 256,
    _512 = 512,
    _1024 = 1024,
    _2048 = 2048,
    _4096 = 4096,
}
