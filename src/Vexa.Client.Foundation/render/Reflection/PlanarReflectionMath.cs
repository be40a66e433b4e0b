using System.Numerics;

namespace Vexa.Client.Render;

/// <summary>
/// The maths of mirrored cameras. Matrices here are in column-vector form (M12 is row 1, column 2; A × B applies B
/// first); the engine's camera matrices are their transposes.
/// </summary>
public static class PlanarReflectionMath
{
    /// <summary>The mirror in the plane a·x + b·y + c·z + d = 0 of unit normal (a, b, c).</summary>
    public static Matrix4x4 ReflectionMatrix(Vector4 plane)
    {
        float a = plane.X, b = plane.Y, c = plane.Z, d = plane.W;
        return new Matrix4x4(
            1f - 2f * a * a, -2f * a * b, -2f * a * c, -2f * a * d,
            -2f * a * b, 1f - 2f * b * b, -2f * b * c, -2f * b * d,
            -2f * a * c, -2f * b * c, 1f - 2f * c * c, -2f * c * d,
            0f, 0f, 0f, 1f);
    }

    public static Vector4 Apply(Matrix4x4 m, Vector4 v) => new(
        m.M11 * v.X + m.M12 * v.Y + m.M13 * v.Z + m.M14 * v.W,
        m.M21 * v.X + m.M22 * v.Y + m.M23 * v.Z + m.M24 * v.W,
        m.M31 * v.X + m.M32 * v.Y + m.M33 * v.Z + m.M34 * v.W,
        m.M41 * v.X + m.M42 * v.Y + m.M43 * v.Z + m.M44 * v.W);

    public static Vector3 ApplyPoint(Matrix4x4 m, Vector3 point)
    {
        var v = Apply(m, new Vector4(point, 1f));
        return new Vector3(v.X, v.Y, v.Z);
    }

    /// <summary>The plane through <paramref name="position"/> moved by <paramref name="offset"/> along <paramref name="normal"/>, in camera space.</summary>
    public static Vector4 CameraSpacePlane(Matrix4x4 worldToCamera, Vector3 position, Vector3 normal, float sideSign, float offset)
    {
        var q = ApplyPoint(worldToCamera, position + normal * offset);
        var turned = Apply(worldToCamera, new Vector4(normal, 0f));
        var m = new Vector3(turned.X, turned.Y, turned.Z);
        m = m.Length() > 0.00001f ? Vector3.Normalize(m) * sideSign : Vector3.Zero;
        return new Vector4(m, -Vector3.Dot(q, m));
    }

    /// <summary>The projection whose near plane is the camera-space plane <paramref name="clipPlane"/>.</summary>
    public static Matrix4x4 CalculateObliqueMatrix(Matrix4x4 projection, Vector4 clipPlane)
    {
        Matrix4x4.Invert(projection, out var inverse);
        var q = Apply(inverse, new Vector4(Sign(clipPlane.X), Sign(clipPlane.Y), 1f, 1f));
        var c = clipPlane * (2f / Vector4.Dot(clipPlane, q));
        projection.M31 = c.X - projection.M41;
        projection.M32 = c.Y - projection.M42;
        projection.M33 = c.Z - projection.M43;
        projection.M34 = c.W - projection.M44;
        return projection;
    }

    /// <summary>A camera's size divided down, each side rounded to the nearest whole pixel, halves to even.</summary>
    public static (int Width, int Height) TextureSize(int pixelWidth, int pixelHeight, float downsample) =>
        ((int)MathF.Round(pixelWidth / downsample, MidpointRounding.ToEven), (int)MathF.Round(pixelHeight / downsample, MidpointRounding.ToEven));

    private static float Sign(float value) => value >= 0f ? 1f : -1f;
}
