/*
 * Runs a window for three frames per case, saves a screenshot and compares single pixels of it
 * with the texture's four colours. Quarters paints the texture and passes it through PNG bytes,
 * and Box puts a material on a thin box in the scene. The pipeline case also sets the static
 * render pipeline and adds a main camera, while the other case relies on the host's own view.
 * Objects the test makes go into _objects so that Dispose can destroy them after the run.
 */
using System.Numerics;
using Vexa.Engine.Tests.Support;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A box whose material holds a main texture, drawn in a real window with that texture: straight into the window, and
/// through the pipeline's camera target that the window then shows.
/// </summary>
public sealed class TexturedMeshWindowTests : IDisposable
{
    /// <summary>
    /// Written as 0xRRGGBB without alpha, the form in which the screenshot's pixels are compared.
    /// </summary>
    private const uint Red = 0xFF0000, Green = 0x00FF00, Blue = 0x0000FF, Yellow = 0xFFFF00;

    private readonly string _shot = Path.Combine(Path.GetTempPath(), "vexa-textured-" + Guid.NewGuid().ToString("N") + ".png");
    private readonly List<SceneObject> _objects = [];

    public void Dispose()
    {
        foreach (var sceneObject in _objects)
        {
            SceneObject.DestroyImmediate(sceneObject);
        }
        // Keep has to come before the delete, since it reads the same path.
        TestArtefacts.Keep(_shot, "textured-box.png");
        File.Delete(_shot);
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_facing_the_camera_shows_each_quarter_of_its_texture_upright_and_not_its_own_colour(bool throughThePipeline)
    {
        using var host = new WindowHost(new WindowOptions("textured box", [], 320, 240))
        {
            CameraPosition = new Vector3(0f, 0f, 5f),
            CameraTarget = Vector3.Zero,
        };
        if (throughThePipeline)
        {
            QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([])]);
            // The host's own view, as the game's main camera.
            var eye = new SceneObject("Eye") { Tag = Camera.MainCameraTag };
            _objects.Add(eye);
            eye.Transform.Position = host.CameraPosition;
            // The half turn makes the camera look along -z, from z = 5 towards the box at the
            // origin.
            eye.Transform.EulerAngles = new Vector3(0f, 180f, 0f);
            var camera = eye.AddComponent<Camera>();
            camera.FieldOfView = 45f;
            camera.BackgroundColor = new Color32(30, 30, 30, 255);
        }
        var material = new Material(Shader.Find("Unlit/Texture")!);
        material.SetTexture(Material.MainTextureName, Quarters());
        Box(material, new Color32(90, 90, 90, 255), Vector3.Zero);
        // An untextured neighbour under the same kind of shader keeps its own colour.
        Box(new Material(Shader.Find("Unlit/Texture")!), new Color32(0, 200, 200, 255), new Vector3(0f, -3.2f, 0f));

        try
        {
            Assert.Equal(0, host.Run(frameLimit: 3, screenshotPath: _shot));
        }
        finally
        {
            // The setting is static and would outlast this test, so it is cleared even when the
            // run throws.
            QualitySettings.RenderPipeline = null;
        }

        var image = PngPixels.Read(_shot);
        uint At(int x, int yFromTop) => image.Pixels[yFromTop * image.Width + x];
        // With a 45 degree view the box's front is about 4.95 away, so one unit is some 58 pixels
        // and the box spans about x 43 to 277 and y 32 to 208. The points lie 60 across and 45 up
        // or down from the centre (160, 120), well inside each quarter.
        Assert.Multiple(
            () => Assert.Equal(Red, At(100, 75)),
            () => Assert.Equal(Green, At(220, 75)),
            () => Assert.Equal(Blue, At(100, 165)),
            () => Assert.Equal(Yellow, At(220, 165)));
        Assert.DoesNotContain(0x5A5A5Au, image.Pixels);
        // Only a blue-green pixel passes: (0, 200, 200) does, while pure green or blue lacks one
        // channel and the (30, 30, 30) background lacks both.
        Assert.True(image.Pixels.Count(p => (p >> 16) < 40 && ((p >> 8) & 255) > 100 && (p & 255) > 100) > 500, "the untextured box lost its colour");
    }

    private void Box(Material material, Color32 colour, Vector3 at)
    {
        var sceneObject = new SceneObject("box");
        _objects.Add(sceneObject);
        sceneObject.Transform.Position = at;
        var renderer = sceneObject.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(4f, 3f, 0.1f);
        renderer.BaseColor = colour;
        renderer.sharedMaterial = material;
    }

    // Red top left, green top right, blue bottom left, yellow bottom right, as a PNG file.
    private static Texture Quarters()
    {
        var pixels = new Texture2D(16, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                // SetPixel counts rows from the bottom, so y of 8 and more is the upper half.
                bool top = y >= 8, left = x < 8;
                pixels.SetPixel(x, y, (top, left) switch
                {
                    (true, true) => new Color32(255, 0, 0, 255),
                    (true, false) => new Color32(0, 255, 0, 255),
                    (false, true) => new Color32(0, 0, 255, 255),
                    _ => new Color32(255, 255, 0, 255),
                });
            }
        }
        return Texture.FromFile("test/quarters", pixels.EncodeToPNG());
    }
}
