using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// The matrices of shadow cameras, in System.Numerics form (row vectors; A * B applies A first) and the OpenGL
/// conventions of the host: clip depth from −1 to 1, texture coordinates starting at the bottom.
/// </summary>
public static class ShadowMatrices
{
    /// <summary>World → view of a camera at the position looking along the rotation's forward axis, view z negative ahead.</summary>
    public static Matrix4x4 View(Vector3 position, Quaternion rotation)
    {
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position), out var worldToLocal);
        // Flip the view z so that ahead is negative, as the projections expect.
        return worldToLocal * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>World → view through an object's own world-to-local matrix (its scale included), view z negative ahead.</summary>
    public static Matrix4x4 View(Transform light)
    {
        Matrix4x4.Invert(light.LocalToWorldMatrix, out var worldToLocal);
        return worldToLocal * Matrix4x4.CreateScale(1f, 1f, -1f);
    }

    /// <summary>Orthographic projection of a square of side <paramref name="orthSize"/> between the near and far planes.</summary>
    public static Matrix4x4 Directional(float orthSize, float near, float far)
    {
        float half = orthSize * 0.5f;
        var m = Matrix4x4.Identity;
        m.M11 = 1f / half;
        m.M22 = 1f / half;
        m.M33 = -2f / (far - near);
        m.M43 = -(far + near) / (far - near);
        return m;
    }

    /// <summary>Perspective projection of a square cone of the given full angle, from 0.01 to <paramref name="far"/>.</summary>
    public static Matrix4x4 Perspective(float fieldOfViewDegrees, float far)
    {
        const float near = 0.01f;
        float f = 1f / MathF.Tan(fieldOfViewDegrees * MathF.PI / 360f);
        var m = new Matrix4x4
        {
            M11 = f,
            M22 = f,
            M33 = -(far + near) / (far - near),
            M34 = -1f,
            M43 = -2f * far * near / (far - near),
        };
        return m;
    }

    /// <summary>Clip space → shadow-texture space: x and y from [−1, 1] to [0, 1], and z as the device keeps depth.</summary>
    public static Matrix4x4 ClipToTexture()
    {
        bool openGl = DeviceInfo.GraphicsDeviceType == GraphicsDeviceType.OpenGLCore;
        (float zScale, float zOffset) = openGl ? (0.5f, 0.5f) : (1f, 0f);
        return Matrix4x4.CreateScale(0.5f, 0.5f, zScale) * Matrix4x4.CreateTranslation(0.5f, 0.5f, zOffset);
    }
}
