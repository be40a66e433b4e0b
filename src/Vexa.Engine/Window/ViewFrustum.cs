using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// The six planes of what a perspective camera sees, so that the drawing passes can skip shapes wholly outside it.
/// Built once per draw from the camera and the target's aspect; the test allocates nothing.
/// </summary>
internal struct ViewFrustum
{
    private Plane _left, _right, _bottom, _top, _near, _far;

    public static ViewFrustum Of(Camera3D view, float aspect)
    {
        var look = Matrix4x4.CreateLookAt(view.Position, view.Target, view.Up);
        float fov = Math.Clamp(view.FovY, 1f, 179f) * MathF.PI / 180f;
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(fov, MathF.Max(aspect, 1e-3f), 0.01f, 10_000f);
        var m = look * projection;
        return new ViewFrustum
        {
            _left = Normalised(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41),
            _right = Normalised(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41),
            _bottom = Normalised(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42),
            _top = Normalised(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42),
            _near = Normalised(m.M13, m.M23, m.M33, m.M43),
            _far = Normalised(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43),
        };
    }

    /// <summary>Whether any part of the sphere may be seen.</summary>
    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(_left, centre, radius) && Inside(_right, centre, radius) && Inside(_bottom, centre, radius)
        && Inside(_top, centre, radius) && Inside(_near, centre, radius) && Inside(_far, centre, radius);

    private static bool Inside(Plane plane, Vector3 centre, float radius) => Vector3.Dot(plane.Normal, centre) + plane.D >= -radius;

    private static Plane Normalised(float x, float y, float z, float d)
    {
        float length = MathF.Sqrt(x * x + y * y + z * z);
        return length < 1e-12f ? new Plane(0f, 0f, 0f, 1f) : new Plane(x / length, y / length, z / length, d / length);
    }
}
