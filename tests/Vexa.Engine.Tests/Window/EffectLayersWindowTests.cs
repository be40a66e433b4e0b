/*
 * Puts one red particle and one green line side by side on the same layer, renders them once
 * through a camera with a given culling mask, and counts the pixels of each colour. Spark and Band
 * build the two effects and Eye builds the camera, which draws into its own 96 by 96 target, so
 * the window's size plays no part in the count. The scene is built after the host opens, and the
 * host is closed even when an assertion fails.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>A camera draws the particles and lines of the layers it shows, and none of the others.</summary>
public sealed class EffectLayersWindowTests
{
    private const int Size = 96;
    private const int EffectLayer = 9;

    /// <summary>
    /// The three masks are every layer, layer 9 alone (bit value 512), and every layer but 9; only
    /// the last must hide both effects.
    /// </summary>
    [WindowTheory]
    [InlineData(~0, true)]
    [InlineData(1 << EffectLayer, true)]
    [InlineData(~(1 << EffectLayer), false)]
    public void A_camera_draws_the_effects_of_its_layers_only(int cullingMask, bool drawn)
    {
        using var host = new WindowHost(new WindowOptions("effect layers", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            Spark(new Vector3(-0.8f, 1f, 0f));
            Band(new Vector3(0.8f, 1f, 0f));
            var camera = Eye(cullingMask);

            camera.Render();

            var pixels = camera.TargetTexture!.Surface;
            int red = 0, green = 0;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    var p = pixels.GetPixel(x, y);
                    // The bounds leave room around the effects' colours: 250, 30, 30 counts as red
                    // and 30, 250, 30 as green, while the black background counts as neither.
                    red += p.R > 150 && p.G < 80 && p.B < 80 ? 1 : 0;
                    green += p.G > 150 && p.R < 80 && p.B < 80 ? 1 : 0;
                }
            }
            Assert.Equal(drawn, red > 100);
            Assert.Equal(drawn, green > 30);
            // The two checks above would let a few stray pixels through on a hidden layer: 60 red
            // ones are not over 100. Here a hidden effect must leave none at all.
            Assert.True(drawn || red + green == 0, $"{red} red and {green} green pixels of effects on a hidden layer");
        }
        finally
        {
            host.Close();
        }
    }

    // A red particle on the effects' layer.
    private static void Spark(Vector3 at)
    {
        var spark = new SceneObject("Spark") { Layer = EffectLayer };
        spark.Transform.Position = at;
        var particles = spark.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        // With no speed the particle stays where it is emitted, on the left half of the picture,
        // clear of the line on the right.
        particles.StartSpeed = 0f;
        particles.StartSize = 1.2f;
        particles.StartColor = new Color32(250, 30, 30, 255);
        spark.AddComponent<ParticleSystemRenderer>();
        particles.Emit(1);
    }

    // A green line on the effects' layer, upright so that it faces the camera.
    private static void Band(Vector3 at)
    {
        var holder = new SceneObject("Band") { Layer = EffectLayer };
        holder.Transform.Position = at;
        holder.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        var line = holder.AddComponent<LineRenderer>();
        line.Color = new Color32(30, 250, 30, 255);
        line.Width = 0.4f;
        line.SetPoints([new Vector3(0f, 0f, -0.8f), new Vector3(0f, 0f, 0.8f)]);
    }

    // A camera in front of the effects looking at them, over a black background.
    private static Camera Eye(int cullingMask)
    {
        var holder = new SceneObject("Eye");
        holder.Transform.Position = new Vector3(0f, 1f, -5f);
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        camera.CullingMask = cullingMask;
        return camera;
    }
}
