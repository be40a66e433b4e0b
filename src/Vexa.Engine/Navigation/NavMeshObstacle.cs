using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// An obstacle on the navigation grid: while it is active, enabled and carving, the cells whose centres lie in
/// its footprint (a turned box, or the circle of an upright capsule) are blocked. The footprint is taken from
/// the transform when carving starts, and again after <see cref="Refresh"/>.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private readonly List<int> _blocked = [];
    private NavGrid? _carvedGrid;
    private bool _carving;

    public NavObstacleShape Shape { get; set; } = NavObstacleShape.Box;

    /// <summary>The centre in local space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>The box's size in local space.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>The capsule's radius (scaled by the larger of the transform's x and z scale).</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>The capsule's height; the footprint ignores it.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Whether the obstacle blocks cells.</summary>
    public bool Carving
    {
        get => _carving;
        set
        {
            if (_carving != value)
            {
                _carving = value;
                Refresh();
            }
        }
    }

    /// <summary>How many cells it blocks now.</summary>
    public int BlockedCellCount => _blocked.Count;

    /// <summary>Takes the footprint again from the current placement and settings.</summary>
    public void Refresh()
    {
        Uncarve();
        if (IsAttached && Carving && IsActiveAndEnabled && NavMesh.Current is { } grid)
        {
            Carve(grid);
        }
    }

    /// <summary>Whether a ground point lies in the footprint.</summary>
    public bool Covers(Vector3 point)
    {
        if (Shape == NavObstacleShape.Box)
        {
            Vector3 world = Transform.TransformPoint(Center);
            Vector3 local = Transform.InverseTransformPoint(point with { Y = world.Y });
            Vector3 half = Size * 0.5f;
            return MathF.Abs(local.X - Center.X) <= half.X && MathF.Abs(local.Z - Center.Z) <= half.Z;
        }

        Vector3 center = Transform.TransformPoint(Center);
        Vector3 scale = Transform.LossyScale;
        float radius = Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z));
        float dx = point.X - center.X, dz = point.Z - center.Z;
        return dx * dx + dz * dz <= radius * radius;
    }

    /// <inheritdoc />
    protected override void CopyTo(Component copy)
    {
        base.CopyTo(copy);
        var obstacle = (NavMeshObstacle)copy;
        obstacle.Shape = Shape;
        obstacle.Center = Center;
        obstacle.Size = Size;
        obstacle.Radius = Radius;
        obstacle.Height = Height;
        obstacle._carving = _carving;
    }

    protected override void OnEnable()
    {
        NavMesh.AddObstacle(this);
        Refresh();
    }

    protected override void OnDisable()
    {
        NavMesh.RemoveObstacle(this);
        Uncarve();
    }

    internal void Carve(NavGrid grid)
    {
        Uncarve();
        _carvedGrid = grid;
        Vector3 center = Transform.TransformPoint(Center);
        float reach = Reach();
        var (minX, minZ) = grid.CellOf(center - new Vector3(reach, 0f, reach));
        var (maxX, maxZ) = grid.CellOf(center + new Vector3(reach, 0f, reach));
        for (int z = Math.Max(0, minZ); z <= Math.Min(grid.Depth - 1, maxZ); z++)
        {
            for (int x = Math.Max(0, minX); x <= Math.Min(grid.Width - 1, maxX); x++)
            {
                if (Covers(grid.CenterOf(x, z)))
                {
                    int index = grid.IndexOf(x, z);
                    grid.AddBlocker(index);
                    _blocked.Add(index);
                }
            }
        }
    }

    // How far the footprint can reach from its centre on the ground.
    private float Reach()
    {
        Vector3 scale = Vector3.Abs(Transform.LossyScale);
        return Shape == NavObstacleShape.Box
            ? (Size * scale * 0.5f).Length()
            : Radius * MathF.Max(scale.X, scale.Z);
    }

    internal void Uncarve()
    {
        if (_carvedGrid is { } grid)
        {
            foreach (int index in _blocked)
            {
                grid.RemoveBlocker(index);
            }
        }

        _blocked.Clear();
        _carvedGrid = null;
    }
}
