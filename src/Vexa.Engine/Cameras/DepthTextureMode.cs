namespace Vexa.Engine;

/// <summary>The extra textures a camera renders beside its picture.</summary>
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
}
