namespace Vexa.Engine;

/// <summary>
/// A component that rewrites the mesh of its object's graphic (<see cref="ModifyMesh"/>) each time the graphic
/// rebuilds its mesh: images hand it their triangles, texts one quad per character (see <see cref="IUIPainter.DrawMesh"/>).
/// </summary>
public abstract class BaseMeshEffect : Component
{
    /// <summary>The graphic of the same object, or none.</summary>
    public Graphic? graphic => SceneObject.GetComponent<Graphic>();

    public abstract void ModifyMesh(VertexHelper vh);

    /// <inheritdoc />
    protected override void OnEnable() => graphic?.SetVerticesDirty();

    /// <inheritdoc />
    protected override void OnDisable() => graphic?.SetVerticesDirty();
}
