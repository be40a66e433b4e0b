namespace Vexa.Engine;

/// <summary>A component that rewrites the mesh of its object's graphic each time the graphic rebuilds it.</summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>The graphic of the same object, or none.</summary>
    public Graphic? graphic => SceneObject.GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);
}
