using System.Numerics;

namespace Vexa.Engine;

/// <summary>Editable triangle geometry: vertices, triangles as index triples, and the bounds and normals worked out from them.</summary>
public sealed class EditableMesh
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles { get; set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    public Bounds Bounds { get; private set; }

    public EditableMesh Copy() => new() { Vertices = [.. Vertices], Triangles = [.. Triangles], Normals = [.. Normals], Bounds = Bounds };

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        var min = Vertices.Aggregate(Vector3.Min);
        var max = Vertices.Aggregate(Vector3.Max);
        Bounds = new Bounds((min + max) / 2f, (max - min) / 2f);
    }

    /// <summary>Each vertex's normal: the normalised sum of the faces' normals around it.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (int t = 0; t + 2 < Triangles.Length; t += 3)
        {
            int a = Triangles[t], b = Triangles[t + 1], c = Triangles[t + 2];
            var face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }
        Normals = normals.Select(n => n == Vector3.Zero ? n : Vector3.Normalize(n)).ToArray();
    }
}
