namespace Vexa.Engine;

/// <summary>The stand-in geometry a renderer draws: real meshes are not available, so each model is built from these.</summary>
public enum MeshShape
{
    /// <summary>An upright capsule: diameter the size's x, height its y.</summary>
    Capsule,

    Box,

    /// <summary>A ball of diameter the size's x.</summary>
    Sphere,
}
