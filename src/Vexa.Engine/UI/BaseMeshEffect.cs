namespace Vexa.Engine;

/// <summary>
/// A component that rewrites the mesh of its object's graphic (<see cref="ModifyMesh"/>). The window painter draws each
/// shape in one colour with the default shader, so it does not run mesh effects yet.
/// </summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>The graphic of the same object, or none.</summary>
    public Graphic? graphic => SceneObject.GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);
}
