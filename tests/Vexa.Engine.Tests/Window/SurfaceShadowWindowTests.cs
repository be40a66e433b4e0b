using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A box above a ground in a window, the sun straight above: a pass draws the casters into a shadow map on the card
/// and publishes it as the custom shadow; the ground under the box is drawn in shade, the ground beside it is not.
/// </summary>
public sealed class SurfaceShadowWindowTests
{
    private const int Size = 160;

    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_ground_under_a_caster_lies_in_its_shadow(bool shadowsOn)
    {
        using var host = new WindowHost(new WindowOptions("surface shadow", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new SunShadow(shadowsOn)])]);
            Shape("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(30f, 1f, 30f));
            Shape("Caster", new Vector3(0f, 3f, 0f), new Vector3(3f, 2f, 3f));
            var camera = Eye();

            camera.Render();

            var picture = camera.TargetTexture!.Surface;
            // Off the host's ground grid, whose lines lie on whole metres.
            Color32 under = At(picture, camera, new Vector3(0.5f, 0f, 0.5f)), beside = At(picture, camera, new Vector3(5.5f, 0f, 0.5f));
            if (shadowsOn)
            {
                Assert.True(under.G < beside.G * 0.7f, $"the ground under the box is {under}, beside it {beside}");
            }
            else
            {
                Assert.Equal(beside, under);
            }
        }
        finally
        {
            Shader.DisableKeyword("_CUSTOM_SHADOW_ON");
            host.Close();
        }
    }

    // The town's way: a ground of long strips that cast nothing, so the map holds the caster alone. The strips
    // under it are shaded there; the strips away from it look just as they do without shadows.
    [WindowFact]
    public void A_ground_of_strips_that_cast_nothing_is_shaded_under_the_caster_alone()
    {
        using var host = new WindowHost(new WindowOptions("surface shadow strips", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            StripsUnderACaster();
            var camera = Eye();
            Vector3[] away = [new(5.5f, 0f, 0.5f), new(0.5f, 0f, 4.5f), new(-3.5f, 0f, -3.5f)];

            var (shadedUnder, shadedAway) = Render(camera, shadowsOn: true, away);
            var (plainUnder, plainAway) = Render(camera, shadowsOn: false, away);

            Assert.True(shadedUnder.G < plainUnder.G * 0.7f, $"the strip under the box is {shadedUnder}, without shadows {plainUnder}");
            Assert.Equal(plainAway, shadedAway);
        }
        finally
        {
            Shader.DisableKeyword("_CUSTOM_SHADOW_ON");
            host.Close();
        }
    }

    // Where the strips under a lone caster are drawn, each pixel takes the same colour as where a second caster far
    // off widens the casters' part of the map over the whole ground, so that no strip is drawn in parts.
    [WindowFact]
    public void Strips_drawn_with_look_ups_only_under_the_caster_show_its_shadow_whole()
    {
        using var host = new WindowHost(new WindowOptions("surface shadow parts", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            StripsUnderACaster();
            var camera = Eye();
            QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new SunShadow(true)])]);

            camera.Render();
            var alone = camera.TargetTexture!.Surface.Copy();
            // Far off in a corner of the map, below the ground and out of the camera's sight, its shadow lands nowhere.
            Shape("Far caster", new Vector3(-11f, -3f, 6f), new Vector3(1f, 1f, 1f));
            camera.Render();
            var widened = camera.TargetTexture.Surface;

            var under = camera.WorldToScreenPoint(new Vector3(0.5f, 0f, 0.5f));
            Assert.True(alone.GetPixel((int)under.X, (int)under.Y).G < 150, "the strips under the caster are shaded");
            int shaded = 0;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    Assert.True(alone.GetPixel(x, y) == widened.GetPixel(x, y), $"pixel ({x}, {y}) is {alone.GetPixel(x, y)} under the lone caster, {widened.GetPixel(x, y)} with the far one");
                    shaded += alone.GetPixel(x, y).G is > 0 and < 150 ? 1 : 0;
                }
            }
            Assert.True(shaded > 100, $"{shaded} pixels are shaded");
        }
        finally
        {
            Shader.DisableKeyword("_CUSTOM_SHADOW_ON");
            host.Close();
        }
    }

    private static (Color32 Under, Color32[] Away) Render(Camera camera, bool shadowsOn, Vector3[] away)
    {
        QualitySettings.RenderPipeline = new RenderPipelineAsset([new ScriptableRendererData([new SunShadow(shadowsOn)])]);
        camera.Render();
        var picture = camera.TargetTexture!.Surface;
        return (At(picture, camera, new Vector3(0.5f, 0f, 0.5f)), away.Select(point => At(picture, camera, point)).ToArray());
    }

    private static Color32 At(Texture2D picture, Camera camera, Vector3 world)
    {
        var screen = camera.WorldToScreenPoint(world);
        return picture.GetPixel((int)screen.X, (int)screen.Y);
    }

    // The camera that looks down on the caster from behind and above, into a target of the tests' size.
    private static Camera Eye()
    {
        var eye = new SceneObject("Eye");
        eye.Transform.Position = new Vector3(0f, 8f, -12f);
        eye.Transform.EulerAngles = new Vector3(30f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.PixelWidth = Size;
        camera.PixelHeight = Size;
        camera.TargetTexture = new RenderTexture(Size, Size, 24);
        return camera;
    }

    // A ground of long strips without a caster pass, and the box above its middle that casts.
    private static void StripsUnderACaster()
    {
        for (int strip = -6; strip <= 6; strip++)
        {
            Shape($"Strip {strip}", new Vector3(0f, -0.05f, strip), new Vector3(30f, 0.1f, 1f)).sharedMaterial = null;
        }
        Shape("Caster", new Vector3(0f, 3f, 0f), new Vector3(3f, 2f, 3f));
    }

    private static MeshRenderer Shape(string name, Vector3 position, Vector3 size)
    {
        var holder = new SceneObject(name);
        holder.Transform.Position = position;
        var renderer = holder.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = size;
        renderer.BaseColor = new Color32(90, 200, 90, 255);
        renderer.sharedMaterial = new Material(Shader.Find("OMBRIX/Unlit")!);
        return renderer;
    }

    // Draws the casters seen from a parallel sun camera 20 above into a map, then hands the map and its matrix to the surfaces.
    private sealed class SunShadow(bool publish) : ScriptableRendererFeature
    {
        private readonly Pass _pass = new(publish) { renderPassEvent = RenderPassEvent.BeforeRenderingShadows };

        public override void AddRenderPasses(ScriptableRenderer renderer, ref RenderingData renderingData) => renderer.EnqueuePass(_pass);

        private sealed class Pass(bool publish) : ScriptableRenderPass
        {
            private readonly RenderTexture _map = new(256, 256, 24);

            public override void Execute(ScriptableRenderContext context, ref RenderingData renderingData)
            {
                var sun = new SceneObject("Sun").AddComponent<Camera>();
                sun.Transform.Position = new Vector3(0f, 20f, 0f);
                sun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
                sun.Orthographic = true;
                sun.OrthographicSize = 12f;
                sun.FarClipPlane = 40f;
                sun.PixelWidth = sun.PixelHeight = _map.Width;
                var cmd = CommandBufferPool.Get("sun");
                cmd.SetRenderTarget(_map);
                cmd.ClearRenderTarget(true, true, Vector4.One);
                context.ExecuteCommandBuffer(cmd);
                CommandBufferPool.Release(cmd);
                var drawing = new DrawingSettings(Shader.ShadowCasterPass);
                var filtering = new FilteringSettings(RenderQueueRange.opaque);
                context.DrawRenderers(context.Cull(sun), ref drawing, ref filtering);

                var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
                var matrices = Enumerable.Repeat(sun.worldToCameraMatrix * sun.projectionMatrix * toTexture, 9).ToArray();
                Shader.SetGlobalRenderTexture("_CustomShadowMapStatic", _map);
                Shader.SetGlobalMatrixArray("_CustomShadowMatrices", matrices);
                Shader.SetGlobalFloatArray("_LightIndicesToShadowMgr", [0f, 8f, 8f, 8f, 8f, 8f, 8f, 8f, 8f]);
                if (publish)
                {
                    Shader.EnableKeyword("_CUSTOM_SHADOW_ON");
                }
                else
                {
                    Shader.DisableKeyword("_CUSTOM_SHADOW_ON");
                }
                SceneObject.Destroy(sun.SceneObject);
            }
        }
    }
}
