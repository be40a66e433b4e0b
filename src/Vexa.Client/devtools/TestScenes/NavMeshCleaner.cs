using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.DevTools;

/// <summary>Holds the walkable points and layer settings of a navigation test scene.</summary>
[TemplateComponent]
public sealed class NavMeshCleaner : Component
{
    public List<Vector3> m_WalkablePoint = [];
    public float m_Height = 1f;
    public float m_Offset;
    public int m_MidLayerCount = 3;
}
