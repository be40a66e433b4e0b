namespace Vexa.Engine;

/// <summary>What a texture reads beyond its edges: the edge pixels (clamp) or the picture again (repeat).</summary>
public enum TextureWrapMode
{
    Clamp,
    Repeat,
}
