using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A camera with a drawn area draws its scene, clear included, into that part of its target alone: the rest keeps
/// what the last drawing left there.
/// </summary>
public sealed class CameraDrawnAreaWindowTests
{
    private const int Size = 120;

    [WindowFact]
    public void Only_the_drawn_area_takes_the_new_picture()
    {
        using var host = new WindowHost(new WindowOptions("drawn area", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var wall = Wall(new Color32(220, 30, 30, 255));
            var eye = new SceneObject("Eye").AddComponent<Camera>();
            eye.PixelWidth = Size;
            eye.PixelHeight = Size;
            eye.TargetTexture = new RenderTexture(Size, Size, 24);
            eye.BackgroundColor = new Color32(20, 20, 200, 255);
            eye.Render();
            Assert.True(IsRed(eye, 20, 60) && IsRed(eye, 100, 60), $"the picture is {Pixel(eye, 20, 60)} and {Pixel(eye, 100, 60)}, not the red wall");

            // The wall turns green; the right half, which the camera no longer draws, keeps its red.
            wall.BaseColor = new Color32(30, 200, 30, 255);
            eye.DrawnArea = new ViewportRect(0, 0, Size / 2, Size);
            eye.Render();
            var left = Pixel(eye, 20, 60);
            Assert.True(IsGreen(left), $"the drawn left half is {left}");
            Assert.True(IsRed(eye, 100, 60), $"the right half outside the area is {Pixel(eye, 100, 60)}");

            // An area past the target's edge is cut to it; an empty one leaves every pixel as it was.
            eye.DrawnArea = new ViewportRect(Size / 2, -10, Size, Size + 20);
            eye.Render();
            var right = Pixel(eye, 100, 60);
            Assert.True(IsGreen(right), $"the drawn right half is {right}");
            wall.BaseColor = new Color32(250, 250, 250, 255);
            eye.DrawnArea = new ViewportRect(0, 0, 0, 0);
            eye.Render();
            Assert.Equal(left, Pixel(eye, 20, 60));
            Assert.Equal(right, Pixel(eye, 100, 60));
        }
        finally
        {
            host.Close();
        }
    }

    // The wall faces away from the light, which halves its colours.
    private static bool IsRed(Camera eye, int x, int y) => Pixel(eye, x, y) is var p && p.R > p.G + 50;

    private static bool IsGreen(Color32 p) => p.G > p.R + 50;

    private static Color32 Pixel(Camera eye, int x, int y) => eye.TargetTexture!.Surface.GetPixel(x, y);

    private static MeshRenderer Wall(Color32 colour)
    {
        var holder = new SceneObject("Wall");
        holder.Transform.Position = new Vector3(0f, 0f, 6f);
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(40f, 40f, 1f);
        renderer.BaseColor = colour;
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }
}
