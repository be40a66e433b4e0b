namespace Vexa.Engine;

/// <summary>
/// What renderers drawn in one instanced draw share: the mesh (shape and capsule proportion), the pass and the shadow
/// maps their surfaces look up; colours go per instance.
/// </summary>
internal readonly record struct InstanceGroup(MeshShape Shape, int Capsule, bool Transparent, ShadowMaps Shadows = ShadowMaps.None);
