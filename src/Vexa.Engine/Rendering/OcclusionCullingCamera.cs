namespace Vexa.Engine;

/// <summary>
/// Cell-based occlusion for the camera on its object: the world is cut into cubes of <see cref="CellSize"/>, and what
/// can be seen from the cells within <see cref="NeighborCellIncludeRadius"/> of the camera's, around it on the ground
/// plane, is drawn too, so that a turn or a step does not show things popping in. It acts only while the camera
/// culls by occlusion.
/// </summary>
[TemplateComponent]
public sealed class OcclusionCullingCamera : Component
{
    private static readonly List<OcclusionCullingCamera> Active = [];

    /// <summary>The side of one cell, in metres.</summary>
    public float CellSize { get; set; } = 2f;

    /// <summary>How many cells on each side of the camera's also count as seeing from; 0 for the camera's own view only.</summary>
    public int NeighborCellIncludeRadius { get; set; }

    /// <summary>The enabled cell set-up on the camera's object; null for none.</summary>
    internal static OcclusionCullingCamera? Of(Camera camera)
    {
        for (int i = 0; i < Active.Count; i++)
        {
            if (Active[i].SceneObject == camera.SceneObject)
            {
                return Active[i];
            }
        }
        return null;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var cells = (OcclusionCullingCamera)copy;
        cells.CellSize = CellSize;
        cells.NeighborCellIncludeRadius = NeighborCellIncludeRadius;
    }

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);
}
