using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The meshes of the stand-in shapes, made on the graphics device once: a unit box, a ball of diameter 1 and one
/// capsule per proportion (radius over height), all kept low in triangles so that many units draw fast.
/// </summary>
internal sealed class PlaceholderMeshes : IDisposable
{
    private const int Around = 10;
    private const int CapRings = 3;

    private readonly Dictionary<int, Mesh> _capsules = [];

    public PlaceholderMeshes()
    {
        Box = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = Raylib.GenMeshSphere(0.5f, 6, Around);
    }

    public Mesh Box { get; }

    public Mesh Sphere { get; }

    /// <summary>The key of the capsule whose radius is <paramref name="radiusOverHeight"/> of its height: hundredths, from 1 to 50.</summary>
    public static int CapsuleKey(float radiusOverHeight) => (int)MathF.Round(Math.Clamp(radiusOverHeight, 0.01f, 0.5f) * 100f);

    /// <summary>A capsule one unit tall of the proportion of <paramref name="key"/> (see <see cref="CapsuleKey"/>).</summary>
    public Mesh Capsule(int key)
    {
        if (!_capsules.TryGetValue(key, out var mesh))
        {
            mesh = BuildCapsule(key / 100f);
            _capsules[key] = mesh;
        }
        return mesh;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(Box);
        Raylib.UnloadMesh(Sphere);
        foreach (var mesh in _capsules.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _capsules.Clear();
    }

    // Rings from the bottom pole to the top pole, centred on the origin, one unit tall.
    private static unsafe Mesh BuildCapsule(float radius)
    {
        var rings = new List<(float Y, float R, float NormalY)>();
        float half = 0.5f - radius;
        for (int i = 0; i <= CapRings; i++)
        {
            float a = MathF.PI * 0.5f * i / CapRings;
            rings.Add((-half - radius * MathF.Cos(a), radius * MathF.Sin(a), -MathF.Cos(a)));
        }
        for (int i = 0; i <= CapRings; i++)
        {
            float a = MathF.PI * 0.5f * i / CapRings;
            rings.Add((half + radius * MathF.Sin(a), radius * MathF.Cos(a), MathF.Sin(a)));
        }

        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        for (int ring = 0; ring < rings.Count - 1; ring++)
        {
            var (y0, r0, n0) = rings[ring];
            var (y1, r1, n1) = rings[ring + 1];
            for (int s = 0; s < Around; s++)
            {
                float a0 = MathF.Tau * s / Around, a1 = MathF.Tau * (s + 1) / Around;
                Vector3 P(float y, float r, float a) => new(r * MathF.Cos(a), y, r * MathF.Sin(a));
                Vector3 N(float ny, float a) => Vector3.Normalize(new Vector3(MathF.Cos(a) * MathF.Sqrt(1f - ny * ny), ny, MathF.Sin(a) * MathF.Sqrt(1f - ny * ny)));
                // Two triangles per quad, wound counter-clockwise seen from outside.
                positions.AddRange([P(y0, r0, a0), P(y1, r1, a1), P(y0, r0, a1), P(y0, r0, a0), P(y1, r1, a0), P(y1, r1, a1)]);
                normals.AddRange([N(n0, a0), N(n1, a1), N(n0, a1), N(n0, a0), N(n1, a0), N(n1, a1)]);
            }
        }

        var mesh = new Mesh { VertexCount = positions.Count, TriangleCount = positions.Count / 3 };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(positions.Count * 3 * sizeof(float)));
        for (int i = 0; i < positions.Count; i++)
        {
            mesh.Vertices[i * 3] = positions[i].X;
            mesh.Vertices[i * 3 + 1] = positions[i].Y;
            mesh.Vertices[i * 3 + 2] = positions[i].Z;
            mesh.Normals[i * 3] = normals[i].X;
            mesh.Normals[i * 3 + 1] = normals[i].Y;
            mesh.Normals[i * 3 + 2] = normals[i].Z;
        }
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }
}
