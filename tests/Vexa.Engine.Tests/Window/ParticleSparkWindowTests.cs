using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A particle is drawn as a soft round spark as wide as its size, facing the camera: its colour at its middle,
/// fading towards its rim, and nothing at the corners of the square it fits in.
/// </summary>
public sealed class ParticleSparkWindowTests
{
    private const int Size = 128;

    [WindowFact]
    public void A_particle_is_a_round_spark_of_its_size_and_not_a_square()
    {
        using var host = new WindowHost(new WindowOptions("particle spark", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = null;
            var at = new Vector3(0f, 1f, 0f);
            var spark = new SceneObject("Spark");
            spark.Transform.Position = at;
            var particles = spark.AddComponent<ParticleSystem>();
            particles.PlayOnAwake = false;
            particles.StartSpeed = 0f;
            particles.StartSize = 2f;
            particles.StartColor = new Color32(250, 30, 30, 255);
            spark.AddComponent<ParticleSystemRenderer>();
            particles.Emit(1);
            var camera = Eye();

            camera.Render();

            var pixels = camera.TargetTexture!.Surface;
            Color32 At(Vector3 world)
            {
                var screen = camera.WorldToScreenPoint(world);
                return pixels.GetPixel((int)screen.X, (int)screen.Y);
            }
            // Radius 1: the middle and a point a third of the way out hold the colour, one at nine tenths is
            // faded, the corners of the square round it hold the background.
            Assert.True(At(at).R > 230, $"the middle is {At(at)}");
            Assert.True(At(at + new Vector3(0.33f, 0f, 0f)).R > 230, $"a third of the way out is {At(at + new Vector3(0.33f, 0f, 0f))}");
            var nearRim = At(at + new Vector3(0f, 0.9f, 0f));
            Assert.True(nearRim.R is > 0 and < 120, $"near the rim is {nearRim}");
            foreach (var corner in new[] { new Vector3(0.8f, 0.8f, 0f), new Vector3(-0.8f, -0.8f, 0f), new Vector3(0.8f, -0.8f, 0f) })
            {
                Assert.True(At(at + corner).R < 10, $"the corner {corner} is {At(at + corner)}");
            }
        }
        finally
        {
            host.Close();
        }
    }

    // A camera in front of the spark looking at it, over a black background.
    private static Camera Eye()
    {
        var holder = new SceneObject("Eye");
        holder.Transform.Position = new Vector3(0f, 1f, -5f);
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }
}
