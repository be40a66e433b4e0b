using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A camera drawn through view and projection matrices of its own keeps the faces a camera drawn through its
/// transform keeps, turned over while the culling is inverted (a mirror turns every face's winding): a lit box and a
/// half-transparent particle look the same through both, and the particle is blended once, not once per face.
/// </summary>
public sealed class MirroredCameraWindowTests
{
    private const int Size = 96;

    [WindowFact]
    public void Own_matrices_equal_to_the_transforms_draw_the_same_picture()
    {
        using var host = Open();
        try
        {
            Scene();
            var eye = Eye("Eye", new Vector3(0f, 3f, -4f), new Vector3(25f, 0f, 0f));
            var plain = Draw(eye);
            var own = Eye("Own", new Vector3(0f, 3f, -4f), new Vector3(25f, 0f, 0f));
            own.worldToCameraMatrix = eye.worldToCameraMatrix;
            own.projectionMatrix = eye.projectionMatrix;
            var drawn = Draw(own);

            AssertSame(plain, drawn, (x, y) => (x, y));
        }
        finally
        {
            host.Close();
        }
    }

    [WindowFact]
    public void A_mirror_in_the_ground_draws_what_the_eye_below_it_sees_upside_down()
    {
        using var host = Open();
        try
        {
            Scene();
            var below = Eye("Below", new Vector3(0f, -3f, -4f), new Vector3(-25f, 0f, 0f));
            var seen = Draw(below);
            // The view of the world reflected in y = 0, placed where the reflection puts the eye.
            var eye = Eye("Eye", new Vector3(0f, 3f, -4f), new Vector3(25f, 0f, 0f));
            var mirror = Eye("Mirror", new Vector3(0f, -3f, -4f), new Vector3(-25f, 0f, 0f));
            mirror.worldToCameraMatrix = Matrix4x4.CreateScale(1f, -1f, 1f) * eye.worldToCameraMatrix;
            mirror.projectionMatrix = eye.projectionMatrix;
            GL.invertCulling = true;
            Texture2D mirrored;
            try
            {
                mirrored = Draw(mirror);
            }
            finally
            {
                GL.invertCulling = false;
            }

            AssertSame(seen, mirrored, (x, y) => (x, Size - 1 - y));
        }
        finally
        {
            host.Close();
        }
    }

    private static WindowHost Open()
    {
        var host = new WindowHost(new WindowOptions("mirrored camera", [], 160, 120));
        Assert.True(host.Open());
        QualitySettings.RenderPipeline = null;
        return host;
    }

    // A lit box above the ground plane and, before it, a red particle at half strength over the black background.
    private static void Scene()
    {
        var box = new SceneObject("Box");
        box.Transform.Position = new Vector3(-0.8f, 1.2f, 2f);
        box.Transform.EulerAngles = new Vector3(0f, 35f, 0f);
        var renderer = box.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(1.5f, 1.2f, 1.5f);
        renderer.BaseColor = new Color32(40, 120, 220, 255);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);

        var spark = new SceneObject("Spark");
        spark.Transform.Position = new Vector3(0.4f, 1.2f, 0.6f);
        var particles = spark.AddComponent<ParticleSystem>();
        particles.PlayOnAwake = false;
        particles.StartSpeed = 0f;
        // Wide enough that the round spark's strong middle covers many pixels.
        particles.StartSize = 2.6f;
        particles.StartColor = new Color32(250, 40, 40, 128);
        spark.AddComponent<ParticleSystemRenderer>();
        particles.Emit(1);
    }

    private static Camera Eye(string name, Vector3 position, Vector3 angles)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        holder.Transform.EulerAngles = angles;
        var camera = holder.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.BackgroundColor = new Color32(0, 0, 0, 255);
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    private static Texture2D Draw(Camera camera)
    {
        camera.Render();
        return camera.TargetTexture!.Surface;
    }

    // The pictures match pixel for pixel, where `place` finds the second's pixel for each of the first's, but for
    // the outlines' rounding; the particle covers enough of them to tell once blended from twice.
    private static void AssertSame(Texture2D expected, Texture2D actual, Func<int, int, (int X, int Y)> place)
    {
        int particle = 0, differing = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var a = expected.GetPixel(x, y);
                var (px, py) = place(x, y);
                var b = actual.GetPixel(px, py);
                particle += a.R > a.G + 40 && a.R > a.B + 40 ? 1 : 0;
                differing += Math.Abs(a.R - b.R) > 8 || Math.Abs(a.G - b.G) > 8 || Math.Abs(a.B - b.B) > 8 ? 1 : 0;
            }
        }
        Assert.True(particle > Size * Size / 20, $"the particle covers only {particle} pixels");
        Assert.True(differing <= Size / 2, $"{differing} pixels differ");
    }
}
