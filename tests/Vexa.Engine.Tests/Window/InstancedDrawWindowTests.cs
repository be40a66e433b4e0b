using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A mesh drawn straight into the frame shows only to cameras that draw its layer, and only as the one part a
/// placeholder shape has; a camera that clears nothing draws over what its target already held.
/// </summary>
public sealed class InstancedDrawWindowTests
{
    private const int Size = 64;

    [WindowFact]
    public void Frame_meshes_follow_layer_and_part_and_a_camera_clearing_nothing_keeps_its_target()
    {
        using var host = new WindowHost(new WindowOptions("instanced draw", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var eye = new SceneObject("Eye").AddComponent<Camera>();
            eye.PixelWidth = Size;
            eye.PixelHeight = Size;
            eye.TargetTexture = new RenderTexture(Size, Size, 24);
            eye.BackgroundColor = new Color32(20, 20, 200, 255);
            eye.CullingMask = 1 << 3;
            var red = new Material(Shader.Find("OMBRIX/Unlit")!);
            red.SetColor("_Color", new Color32(220, 30, 30, 255));
            Matrix4x4[] wall = [Matrix4x4.CreateScale(40f, 40f, 1f) * Matrix4x4.CreateTranslation(0f, 0f, 6f)];

            Graphics.DrawMeshInstanced(MeshShape.Box, 0, red, wall, 1, ShadowCastingMode.On, false, 5);
            Graphics.DrawMeshInstanced(MeshShape.Box, 1, red, wall, 1, ShadowCastingMode.On, false, 3);
            eye.Render();
            Assert.Equal(eye.BackgroundColor, Pixel(eye));

            Graphics.DrawMeshInstanced(MeshShape.Box, 0, red, wall, 1, ShadowCastingMode.Off, true, 3);
            eye.Render();
            var drawn = Pixel(eye);
            Assert.True(drawn.R > drawn.B + 50, $"the wall on the camera's layer shows as {drawn}");

            // Cleared with nothing and drawing no layer, the camera leaves the red wall of the last drawing.
            eye.ClearFlags = CameraClearFlags.Nothing;
            eye.CullingMask = 0;
            eye.Render();
            Assert.Equal(drawn, Pixel(eye));
        }
        finally
        {
            host.Close();
        }
    }

    // Away from the middle row, where the ground grid lies edge-on.
    private static Color32 Pixel(Camera eye) => eye.TargetTexture!.Surface.GetPixel(12, 12);
}
