namespace Vexa.Engine;

/// <summary>What renderers drawn in one instanced draw share: the shape (and capsule proportion), colours and pass.</summary>
internal readonly record struct InstanceGroup(MeshShape Shape, int Capsule, ToonColours Colours, bool Transparent);
