using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The ground grid lies under what a camera draws: a see-through shape over it lets its lines show through, an
/// opaque one hides them.
/// </summary>
public sealed class GroundGridWindowTests
{
    private const int Size = 160;

    [WindowTheory]
    [InlineData(128, true)]
    [InlineData(255, false)]
    public void A_grid_line_shows_through_a_see_through_shape_and_not_through_an_opaque_one(int alpha, bool lineShows)
    {
        using var host = new WindowHost(new WindowOptions("ground grid", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var camera = EyeAbove();
            // A flat red slab over the lines x = 0 and x = 1, between the lines z = 0 and z = 1.
            var slab = new SceneObject("Slab");
            slab.Transform.Position = new Vector3(0.5f, 0.5f, 0.5f);
            var renderer = slab.AddComponent<MeshRenderer>();
            renderer.Shape = MeshShape.Box;
            renderer.Size = new Vector3(3f, 0.1f, 0.9f);
            renderer.BaseColor = new Color32(200, 0, 0, (byte)alpha);
            renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);

            camera.Render();

            // The grid's grey is the only green in the picture: the slab is red and the background black.
            var pixels = camera.TargetTexture!.Surface;
            int GreenAround(Vector3 point)
            {
                var screen = camera.WorldToScreenPoint(point);
                int most = 0;
                for (int dy = -2; dy <= 2; dy++)
                {
                    for (int dx = -2; dx <= 2; dx++)
                    {
                        most = Math.Max(most, pixels.GetPixel((int)screen.X + dx, (int)screen.Y + dy).G);
                    }
                }
                return most;
            }

            int onTheLine = GreenAround(new Vector3(1f, 0f, 0.5f));
            int besideIt = GreenAround(new Vector3(0.5f, 0f, 0.5f));
            Assert.True(besideIt < 10, $"green {besideIt} between the lines");
            if (lineShows)
            {
                Assert.True(onTheLine > 50, $"the line shows green {onTheLine} through the see-through slab");
            }
            else
            {
                Assert.True(onTheLine < 10, $"the line shows green {onTheLine} through the opaque slab");
            }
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
