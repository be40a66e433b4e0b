using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// Ground of heights over a rectangle from the object's position: a grid of samples spread over <see cref="Size"/>
/// (x and z), read between samples bilinearly. Outside the rectangle the nearest edge sample holds.
/// </summary>
[TemplateComponent]
public sealed class Terrain : Component
{
    /// <summary>Heights by row (z) and column (x); at least one sample.</summary>
    public float[,] Heights { get; set; } = new float[1, 1];

    public Vector3 Size { get; set; } = new(100f, 0f, 100f);

    /// <summary>The ground height below a world point, relative to the terrain object's height.</summary>
    public float SampleHeight(Vector3 world)
    {
        int rows = Heights.GetLength(0), columns = Heights.GetLength(1);
        var local = world - Transform.Position;
        float u = columns == 1 ? 0f : Math.Clamp(local.X / Size.X, 0f, 1f) * (columns - 1);
        float v = rows == 1 ? 0f : Math.Clamp(local.Z / Size.Z, 0f, 1f) * (rows - 1);
        int x0 = (int)u, z0 = (int)v;
        int x1 = Math.Min(x0 + 1, columns - 1), z1 = Math.Min(z0 + 1, rows - 1);
        float fx = u - x0, fz = v - z0;
        float near = Heights[z0, x0] + (Heights[z0, x1] - Heights[z0, x0]) * fx;
        float far = Heights[z1, x0] + (Heights[z1, x1] - Heights[z1, x0]) * fx;
        return near + (far - near) * fz;
    }
}
