using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The meshes of the stand-in shapes, made on the graphics device once: a unit box, a ball of diameter 1 and one
/// capsule per proportion (radius over height), all kept low in triangles so that many units draw fast.
/// </summary>
internal sealed class PlaceholderMeshes : IDisposable
{
    private const int Around = ShapeMeshes.Around;

    private readonly Dictionary<int, Mesh> _capsules = [];

    public PlaceholderMeshes()
    {
        Box = Raylib.GenMeshCube(1f, 1f, 1f);
        Sphere = BuildRevolved(ShapeMeshes.SphereRings());
    }

    public Mesh Box { get; }

    public Mesh Sphere { get; }

    /// <summary>A capsule one unit tall of the proportion of <paramref name="key"/> (see <see cref="ShapeMeshes.CapsuleKey"/>).</summary>
    public Mesh Capsule(int key)
    {
        if (!_capsules.TryGetValue(key, out var mesh))
        {
            mesh = BuildRevolved(ShapeMeshes.CapsuleRings(key / 100f));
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

    /// <summary>
    /// An indexed mesh turned round the up axis through <paramref name="rings"/>, whose first and last are the poles
    /// (radius 0): a pole is one vertex, every other ring <see cref="Around"/> vertices shared by the triangles that meet
    /// there, so that the graphics device shades each corner once.
    /// </summary>
    private static unsafe Mesh BuildRevolved((float Y, float R, float NormalY)[] rings)
    {
        int inner = rings.Length - 2;
        int vertexCount = 2 + inner * Around;
        int triangleCount = 2 * Around * (inner - 1) + 2 * Around;
        var vertices = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        var normals = (float*)Raylib.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        var indices = (ushort*)Raylib.MemAlloc((uint)(triangleCount * 3 * sizeof(ushort)));

        void Vertex(int index, Vector3 position, Vector3 normal)
        {
            vertices[index * 3] = position.X;
            vertices[index * 3 + 1] = position.Y;
            vertices[index * 3 + 2] = position.Z;
            normals[index * 3] = normal.X;
            normals[index * 3 + 1] = normal.Y;
            normals[index * 3 + 2] = normal.Z;
        }

        int top = vertexCount - 1;
        Vertex(0, new Vector3(0f, rings[0].Y, 0f), -Vector3.UnitY);
        Vertex(top, new Vector3(0f, rings[^1].Y, 0f), Vector3.UnitY);
        for (int ring = 1; ring <= inner; ring++)
        {
            var (y, r, ny) = rings[ring];
            float across = MathF.Sqrt(MathF.Max(0f, 1f - ny * ny));
            for (int s = 0; s < Around; s++)
            {
                float a = MathF.Tau * s / Around;
                Vertex(RingVertex(ring, s), new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a)), new Vector3(MathF.Cos(a) * across, ny, MathF.Sin(a) * across));
            }
        }

        int next = 0;
        void Triangle(int a, int b, int c)
        {
            indices[next++] = (ushort)a;
            indices[next++] = (ushort)b;
            indices[next++] = (ushort)c;
        }

        // Wound counter-clockwise seen from outside.
        for (int s = 0; s < Around; s++)
        {
            int s1 = (s + 1) % Around;
            Triangle(0, RingVertex(1, s), RingVertex(1, s1));
            Triangle(top, RingVertex(inner, s1), RingVertex(inner, s));
            for (int ring = 1; ring < inner; ring++)
            {
                Triangle(RingVertex(ring, s), RingVertex(ring + 1, s1), RingVertex(ring, s1));
                Triangle(RingVertex(ring, s), RingVertex(ring + 1, s), RingVertex(ring + 1, s1));
            }
        }
        var mesh = new Mesh { VertexCount = vertexCount, TriangleCount = triangleCount, Vertices = vertices, Normals = normals, Indices = indices };
        Raylib.UploadMesh(&mesh, false);
        return mesh;
    }

    private static int RingVertex(int ring, int step) => 1 + (ring - 1) * Around + step;
}
