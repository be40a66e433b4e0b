using System.Numerics;

namespace Vexa.Engine;

/// <summary>One mesh drawn straight into the frame: what, with which material, where, which part, its shadows and its layer.</summary>
public readonly record struct FrameDraw(
    MeshShape Shape,
    Material Material,
    Matrix4x4 Placement,
    int SubMeshIndex,
    ShadowCastingMode CastShadows,
    bool ReceiveShadows,
    int Layer);
