using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A camera's picture holds only what its scene holds: no ground grid of the host's own view is drawn into it, neither
/// beside a shape nor through a see-through one.
/// </summary>
public sealed class GroundGridWindowTests
{
    private const int Size = 160;

    [WindowTheory]
    [InlineData(128)]
    [InlineData(255)]
    public void A_camera_draws_no_grid_lines_beside_or_through_its_shapes(int alpha)
    {
        using var host = new WindowHost(new WindowOptions("ground grid", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var camera = EyeAbove();
            // A flat red slab over the ground's lines x = 0 and x = 1, between the lines z = 0 and z = 1.
            var slab = new SceneObject("Slab");
            slab.Transform.Position = new Vector3(0.5f, 0.5f, 0.5f);
            var renderer = slab.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Box;
            renderer.Size = new Vector3(3f, 0.1f, 0.9f);
            renderer.BaseColor = new Color32(200, 0, 0, (byte)alpha);
            renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);

            camera.Render();

            // A grid's grey would be the only green in the picture: the slab is red and the background black.
            var pixels = camera.TargetTexture!.Surface;
            int greenest = 0;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    greenest = Math.Max(greenest, pixels.GetPixel(x, y).G);
                }
            }
            Assert.True(greenest < 10, $"green {greenest} in a picture of a red slab over black");
            var centre = camera.WorldToScreenPoint(new Vector3(0.5f, 0.55f, 0.5f));
            Assert.True(pixels.GetPixel((int)centre.X, (int)centre.Y).R > 90, "the slab is drawn");
        }
        finally
        {
            host.Close();
        }
    }

    // A camera high above the slab looking straight down, into a target of the test's size, over a black background.
    private static Camera EyeAbove()
    {
        var holder = new SceneObject("Eye");
        holder.Transform.Position = new Vector3(0.5f, 5f, 0.5f);
        holder.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        return camera;
    }
}
