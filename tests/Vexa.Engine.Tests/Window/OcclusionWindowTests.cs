/*
 * Renders one scene twice through the same camera and reads the same pixel after each render. The
 * wall is on a layer outside the camera's mask, so it can affect the picture only by hiding the
 * box behind it. The first render leaves UseOcclusionCulling as a new camera has it and must show
 * bare background; the second turns it off and must show the box.
 */
namespace Vexa.Engine.Tests.Window;

/// <summary>A red box behind an occluder the camera does not draw: it shows only while the camera does not cull by occlusion.</summary>
public sealed class OcclusionWindowTests
{
    private const int Size = 64;

    [WindowFact]
    public void A_camera_without_occlusion_culling_draws_what_an_occluder_hides()
    {
        using var host = new WindowHost(new WindowOptions("occlusion", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var eye = new SceneObject("Eye").AddComponent<Camera>();
            eye.Transform.Position = new System.Numerics.Vector3(0f, 50f, 0f);
            eye.PixelWidth = Size;
            eye.PixelHeight = Size;
            eye.TargetTexture = new RenderTexture(Size, Size, 24);
            eye.BackgroundColor = new Color32(20, 20, 200, 255);
            // The mask 1 << 3 admits layer 3 alone, the box's; the wall on layer 5 falls outside
            // it.
            eye.CullingMask = 1 << 3;
            var wall = new SceneObject("Wall") { Layer = 5 };
            wall.Transform.Position = new System.Numerics.Vector3(0f, 50f, 4f);
            var occluder = wall.AddComponent<MeshRenderer>();
            occluder.Shape = MeshShape.Box;
            // Nearer and twice as wide as the box, the wall covers it completely from the eye.
            occluder.Size = new System.Numerics.Vector3(40f, 40f, 0.5f);
            occluder.IsOccluder = true;
            var box = new SceneObject("Box") { Layer = 3 };
            box.Transform.Position = new System.Numerics.Vector3(0f, 50f, 8f);
            var red = box.AddComponent<MeshRenderer>();
            red.Shape = MeshShape.Box;
            red.Size = new System.Numerics.Vector3(20f, 20f, 1f);
            red.BaseColor = new Color32(220, 30, 30, 255);

            eye.Render();
            Assert.Equal(eye.BackgroundColor, Pixel(eye));

            eye.UseOcclusionCulling = false;
            eye.Render();
            var drawn = Pixel(eye);
            // A margin, not an exact colour, leaves room for shading; the background, 20 red
            // against 200 blue, would fail it.
            Assert.True(drawn.R > drawn.B + 50, $"the box behind the occluder shows as {drawn}");
        }
        finally
        {
            host.Close();
        }
    }

    // High above the ground grid, which then lies out of the view.
    private static Color32 Pixel(Camera eye) => eye.TargetTexture!.Surface.GetPixel(12, 12);
}
