using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The unit shapes that stand in for models, as both devices draw them: a unit box, a ball of diameter 1 and
/// capsules one unit tall of a proportion (radius over height), centred on the origin; and where a renderer's shape
/// is placed in the world.
/// </summary>
internal static class ShapeMeshes
{
    /// <summary>Vertices round the up axis of a ring.</summary>
    public const int Around = 10;

    private const int CapRings = 2;
    private const int SphereStacks = 5;

    private static readonly Dictionary<int, Vector3[]> Capsules = [];
    private static Vector3[]? _box;
    private static Vector3[]? _sphere;

    /// <summary>The key of the capsule whose radius is <paramref name="radiusOverHeight"/> of its height: hundredths, from 1 to 50.</summary>
    public static int CapsuleKey(float radiusOverHeight) => (int)MathF.Round(Math.Clamp(radiusOverHeight, 0.01f, 0.5f) * 100f);

    /// <summary>Latitudes of the ball from the bottom pole to the top one: height, radius and the normal's up part.</summary>
    public static (float Y, float R, float NormalY)[] SphereRings()
    {
        var rings = new (float Y, float R, float NormalY)[SphereStacks + 1];
        for (int i = 0; i <= SphereStacks; i++)
        {
            float latitude = MathF.PI * i / SphereStacks - MathF.PI * 0.5f;
            rings[i] = (0.5f * MathF.Sin(latitude), 0.5f * MathF.Cos(latitude), MathF.Sin(latitude));
        }
        return rings;
    }

    /// <summary>Rings of a capsule one unit tall from its bottom pole to its top one.</summary>
    public static (float Y, float R, float NormalY)[] CapsuleRings(float radius)
    {
        var rings = new (float Y, float R, float NormalY)[2 * (CapRings + 1)];
        float half = 0.5f - radius;
        for (int i = 0; i <= CapRings; i++)
        {
            float a = MathF.PI * 0.5f * i / CapRings;
            rings[i] = (-half - radius * MathF.Cos(a), radius * MathF.Sin(a), -MathF.Cos(a));
            rings[CapRings + 1 + i] = (half + radius * MathF.Sin(a), radius * MathF.Cos(a), MathF.Sin(a));
        }
        return rings;
    }

    /// <summary>
    /// The renderer's shape in the world: scale of the unit shape, then its centre, then the object's transform;
    /// <paramref name="capsule"/> is the capsule's key (0 for the other shapes).
    /// </summary>
    public static Matrix4x4 World(Renderer renderer, out int capsule)
    {
        var size = renderer.Size;
        Vector3 scale;
        capsule = 0;
        switch (renderer.Shape)
        {
            case MeshShape.Box:
                scale = size;
                break;
            case MeshShape.Sphere:
                scale = new Vector3(size.X);
                break;
            default:
                float height = MathF.Max(size.Y, 1e-3f);
                capsule = CapsuleKey(size.X * 0.5f / height);
                scale = new Vector3(height, height, height * size.Z / MathF.Max(size.X, 1e-3f));
                break;
        }
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateTranslation(renderer.Center) * renderer.Transform.LocalToWorldMatrix;
    }

    /// <summary>The triangles of a unit shape, three corners each; made once per shape and kept.</summary>
    public static Vector3[] Triangles(MeshShape shape, int capsule) => shape switch
    {
        MeshShape.Box => _box ??= Box(),
        MeshShape.Sphere => _sphere ??= Revolved(SphereRings()),
        _ => CapsuleTriangles(capsule),
    };

    private static Vector3[] CapsuleTriangles(int key)
    {
        if (!Capsules.TryGetValue(key, out var triangles))
        {
            Capsules[key] = triangles = Revolved(CapsuleRings(key / 100f));
        }
        return triangles;
    }

    private static Vector3[] Box()
    {
        var corners = new Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            corners[i] = new Vector3((i & 1) - 0.5f, ((i >> 1) & 1) - 0.5f, ((i >> 2) & 1) - 0.5f);
        }
        // Two triangles per face, by the corners' bits (x 1, y 2, z 4).
        int[] faces = [0, 1, 3, 2, 4, 6, 7, 5, 0, 4, 5, 1, 2, 3, 7, 6, 0, 2, 6, 4, 1, 5, 7, 3];
        var triangles = new Vector3[36];
        for (int f = 0; f < 6; f++)
        {
            int a = faces[f * 4], b = faces[f * 4 + 1], c = faces[f * 4 + 2], d = faces[f * 4 + 3];
            int at = f * 6;
            (triangles[at], triangles[at + 1], triangles[at + 2]) = (corners[a], corners[b], corners[c]);
            (triangles[at + 3], triangles[at + 4], triangles[at + 5]) = (corners[a], corners[c], corners[d]);
        }
        return triangles;
    }

    // The surface turned round the up axis through rings whose first and last are the poles.
    private static Vector3[] Revolved((float Y, float R, float NormalY)[] rings)
    {
        var triangles = new List<Vector3>();
        Vector3 Point(int ring, int step)
        {
            var (y, r, _) = rings[ring];
            float a = MathF.Tau * step / Around;
            return new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
        }
        for (int ring = 0; ring < rings.Length - 1; ring++)
        {
            for (int s = 0; s < Around; s++)
            {
                int s1 = (s + 1) % Around;
                triangles.AddRange([Point(ring, s), Point(ring + 1, s1), Point(ring, s1)]);
                triangles.AddRange([Point(ring, s), Point(ring + 1, s), Point(ring + 1, s1)]);
            }
        }
        return [.. triangles];
    }
}
