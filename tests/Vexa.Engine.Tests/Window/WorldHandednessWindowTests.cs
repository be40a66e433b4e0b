/*
 * Places a red box to the left of a camera, renders it through a real window host and checks that
 * the drawn columns centre on the x that WorldToViewportPoint gives. One test reads the window's
 * screenshot and also checks the name over the box; the other reads the picture of a camera that
 * draws into a texture. Both build their scene after creating the host, through helpers that
 * register each object in a list for Dispose to destroy.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The window draws the world the way the camera projects it: looking along +z with y up, +x is on the right of the
/// picture, so whatever the game places over a point with <see cref="Camera.WorldToScreenPoint"/> lands on it.
/// </summary>
public sealed class WorldHandednessWindowTests : IDisposable
{
    private const int Width = 320, Height = 240;
    /// <summary>
    /// The camera stands at x = 0, y = 1, so the box is off centre sideways only, and a mirrored
    /// picture would show it on the wrong side.
    /// </summary>
    private static readonly Vector3 BoxPlace = new(-2f, 1f, 0f);

    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-handedness-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly List<SceneObject> _objects = [];

    public void Dispose()
    {
        foreach (var sceneObject in _objects)
        {
            SceneObject.DestroyImmediate(sceneObject);
        }
        TestArtefacts.Keep(_shot, "world-handedness.png");
        // The copy is kept before this deletes the shot. The texture test takes no screenshot, and
        // File.Delete accepts a missing file.
        File.Delete(_shot);
    }

    [WindowFact]
    public void A_box_left_of_the_main_camera_and_its_name_stand_where_the_camera_projects_them_on_the_screen()
    {
        using var host = new WindowHost(new WindowOptions("handedness", [], Width, Height));
        MarkedBox(withName: true);
        var camera = LookingAlongZ();
        camera.SceneObject.Tag = Camera.MainCameraTag;

        Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));

        var image = PngPixels.Read(_shot);
        float expected = camera.WorldToViewportPoint(BoxPlace).X * image.Width;
        // This guards the test itself: the middle is x = 160, so a mirrored box would centre
        // between 200 and 260, far outside the 6 pixel tolerance.
        Assert.InRange(expected, 60f, 120f);
        // The index modulo the width is the column, so index 650 at width 320 is column 10; the
        // row plays no part.
        var columns = Enumerable.Range(0, image.Pixels.Length)
            .Where(i => IsMarked(image.Pixels[i] >> 16, (image.Pixels[i] >> 8) & 255, image.Pixels[i] & 255))
            .Select(i => i % image.Width).ToList();
        AssertCentredOn(expected, columns, "box");
        var text = Enumerable.Range(0, image.Pixels.Length).Where(i => (image.Pixels[i] & 0xFFFFFF) == 0xFFFFFF).Select(i => i % image.Width).ToList();
        AssertCentredOn(expected, text, "name");
    }

    [WindowFact]
    public void A_camera_rendering_into_a_texture_draws_a_box_left_of_its_centre_where_it_projects_it()
    {
        using var host = new WindowHost(new WindowOptions("handedness texture", [], Width, Height));
        MarkedBox(withName: false);
        var camera = LookingAlongZ();
        camera.TargetTexture = new RenderTexture(Width, Height, 16);
        var shooter = camera.SceneObject.AddComponent<RenderOnce>();

        Assert.Equal(0, host.Run(frameLimit: 3));

        var picture = shooter.Picture!;
        float expected = camera.WorldToViewportPoint(BoxPlace).X * Width;
        var columns = new List<int>();
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                var p = picture.GetPixel(x, y);
                if (IsMarked(p.R, p.G, p.B))
                {
                    columns.Add(x);
                }
            }
        }
        AssertCentredOn(expected, columns, "box");
    }

    /// <summary>
    /// Shaded red such as (100, 20, 20) passes, while greys and white fail. Adding 60 on the right
    /// avoids a subtraction, which would wrap below zero in uint.
    /// </summary>
    private static bool IsMarked(uint r, uint g, uint b) => r > g + 60 && r > b + 60;

    private static void AssertCentredOn(float expected, List<int> columns, string what)
    {
        // The count is checked first because Average throws on an empty list.
        Assert.True(columns.Count > 30, $"only {columns.Count} pixels of the {what} drawn");
        float centre = (float)columns.Average();
        Assert.True(MathF.Abs(centre - expected) < 6f, $"the {what} is drawn around x = {centre:0}, the camera puts it at x = {expected:0}");
    }

    private Camera LookingAlongZ()
    {
        var eye = new SceneObject("eye");
        _objects.Add(eye);
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        return eye.AddComponent<Camera>();
    }

    private void MarkedBox(bool withName)
    {
        var box = new SceneObject("marked box");
        _objects.Add(box);
        box.Transform.Position = BoxPlace;
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(0.8f, 0.8f, 0.8f);
        renderer.BaseColor = new Color32(230, 0, 0, 255);
        if (withName)
        {
            var label = box.AddComponent<WorldLabel>();
            label.Text = "III";
            // The box reaches 0.4 above its centre, so the name clears it; with no sideways offset
            // both share one expected x.
            label.Offset = new Vector3(0f, 0.9f, 0f);
        }
    }
}
