using Vexa.Engine;

namespace SkillEditor;

/// <summary>An editor component that keeps the simplified mesh a proxy model is made from; nothing in the game reads it.</summary>
public sealed class ProxyModelGeneratorData : Component
{
    public static EditableMesh? simMesh;
}
