using System.Numerics;

namespace Vexa.Engine;

/// <summary>
/// The six planes of what a camera's view and projection (row vectors, clip depth −1 to 1) let through, perspective,
/// parallel or oblique alike; the test allocates nothing.
/// </summary>
internal readonly struct CameraFrustum
{
    private readonly Plane _left, _right, _bottom, _top, _near, _far;

    private CameraFrustum(in Matrix4x4 m)
    {
        _left = Normalised(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41);
        _right = Normalised(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41);
        _bottom = Normalised(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42);
        _top = Normalised(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42);
        _near = Normalised(m.M14 + m.M13, m.M24 + m.M23, m.M34 + m.M33, m.M44 + m.M43);
        _far = Normalised(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43);
    }

    public static CameraFrustum Of(Camera camera) => new(camera.worldToCameraMatrix * camera.projectionMatrix);

    /// <summary>Whether any part of the box may be seen: the sphere round it lies inside or across every plane.</summary>
    public bool Meets(Bounds bounds)
    {
        var centre = bounds.Center;
        float radius = bounds.Extents.Length();
        return Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
            && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);
    }

    private static bool Inside(Plane plane, Vector3 centre, float radius) => Vector3.Dot(plane.Normal, centre) + plane.D >= -radius;

    private static Plane Normalised(float x, float y, float z, float d)
    {
        float length = MathF.Sqrt(x * x + y * y + z * z);
        return length < 1e-12f ? new Plane(0f, 0f, 0f, 1f) : new Plane(x / length, y / length, z / length, d / length);
    }
}
