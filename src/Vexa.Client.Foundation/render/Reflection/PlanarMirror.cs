using System.Numerics;
using Vexa.Engine;

namespace Vexa.Client.Render;

/// <summary>
/// Renders a viewing camera's picture mirrored in a surface's plane through a mirrored camera: reflection matrix,
/// oblique near plane at the clip offset, inverted culling, the reflections' renderer; drawn only where the surface
/// shows, since its material reads the reflection nowhere else.
/// </summary>
public static class PlanarMirror
{
    /// <summary>Whether a mirrored camera is rendering now: its own begin-rendering must not start another mirror.</summary>
    public static bool Rendering { get; private set; }

    /// <summary>
    /// Places <paramref name="reflection"/> as the mirror of <paramref name="viewing"/> in the surface's plane and renders
    /// it once, into the part of its texture where the surface's <paramref name="shape"/> shows on the viewing camera's
    /// screen (the whole texture without a shape).
    /// </summary>
    public static void Render(Transform surface, Renderer? shape, Camera viewing, Camera reflection, float clipPlaneOffset)
    {
        bool culling = GL.invertCulling;
        GL.invertCulling = true;
        Rendering = true;
        try
        {
            var angles = viewing.Transform.EulerAngles;
            Vector3 position = surface.Position, normal = surface.Up;
            float d = -Vector3.Dot(normal, position) - clipPlaneOffset;
            var mirror = PlanarReflectionMath.ReflectionMatrix(new Vector4(normal, d));
            var reflected = PlanarReflectionMath.ApplyPoint(mirror, viewing.Transform.Position);

            var worldToCamera = Matrix4x4.Transpose(viewing.worldToCameraMatrix) * mirror;
            reflection.worldToCameraMatrix = Matrix4x4.Transpose(worldToCamera);
            var clip = PlanarReflectionMath.CameraSpacePlane(worldToCamera, position, normal, 1f, clipPlaneOffset);
            var oblique = PlanarReflectionMath.CalculateObliqueMatrix(Matrix4x4.Transpose(viewing.projectionMatrix), clip);
            reflection.projectionMatrix = Matrix4x4.Transpose(oblique);
            reflection.Transform.Position = reflected;
            reflection.Transform.EulerAngles = new Vector3(-angles.X, angles.Y, angles.Z);
            reflection.RendererIndex = (int)OmbrixRenderingPaths.PlanarReflectionRenderData;
            reflection.DrawnArea = shape is not null && reflection.TargetTexture is { } texture
                ? MirrorFootprint.Of(viewing, shape, texture.Width, texture.Height, MirrorFootprint.EdgeMargin + MirrorFootprint.BlurReach())
                : null;
            reflection.Render();
        }
        finally
        {
            Rendering = false;
            GL.invertCulling = culling;
        }
    }
}
