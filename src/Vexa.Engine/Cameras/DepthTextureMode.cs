namespace Vexa.Engine;

/// <summary>The extra textures a camera renders beside its picture; flags, so a camera can ask for several.</summary>
[Flags]
public enum DepthTextureMode
{
    None = 0,
    Depth = 1,
    DepthNormals = 2,
}
