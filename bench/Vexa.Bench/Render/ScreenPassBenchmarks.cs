using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vexa.Client.Render;
using Vexa.Engine;

namespace Vexa.Bench.Render;

/// <summary>
/// One 1280 × 720 window frame of a stand-in of the sample world (a long ground, 300 placeholder units, the town's
/// fog volume with a shock and a colour split) through the game's pipeline, with no screen pass (the baseline), each
/// pass drawn on the graphics card alone, the hair mask that redraws the units with a mask material, and all of them. The mean is the frame time, the ratio its share of the
/// frame without passes; the allocated column is bytes per steady-state frame. Needs a display (the virtual one with
/// the software renderer serves).
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class ScreenPassBenchmarks
{
    // The layer of the units, which the hair mask redraws.
    private const int UnitLayer = 9;

    private WindowHost _host = null!;

    [Params("None", "Fog", "Sharpen", "Bloom", "Cloud", "Shock", "RgbSplit", "HairMask", "All")]
    public string Passes { get; set; } = "None";

    [GlobalSetup]
    public void Setup()
    {
        _host = new WindowHost(new WindowOptions("screen passes", [], 1280, 720));
        QualitySettings.VSyncCount = 0;
        QualitySettings.TargetFrameRate = -1;
        var pipeline = GameRenderPipeline.Create();
        QualitySettings.RenderPipeline = pipeline;
        foreach (var feature in pipeline.RendererDataList[0].RendererFeatures)
        {
            feature.SetActive(Passes == "All" || Passes == Name(feature));
            if (feature is CharacterHairShadowRF hair)
            {
                hair.hairShadowMaskMaterial = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!);
                hair.faceShadowMaskMaterial = new Material(Shader.Find(GameRenderPipeline.BloomMaskShaderName)!);
                hair.cartoonHairLayerMask = 1 << UnitLayer;
            }
        }
        if (!_host.Open())
        {
            throw new InvalidOperationException("No window: run the benchmark under a display.");
        }

        World();
        for (int i = 0; i < 30; i++)
        {
            _host.RunFrame(null, out _);
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _host.Close();
        _host.Dispose();
    }

    [Benchmark]
    public bool Frame() => _host.RunFrame(null, out _);

    private static string Name(ScriptableRendererFeature feature) => feature switch
    {
        ScreenFogAndCloudShadowRenderFeature => "Fog",
        SGSRRenderPassFeature => "Sharpen",
        OmbrixBloomRF => "Bloom",
        ScreenCloudRenderPassFeature => "Cloud",
        ScreenShockyRenderPassFeature => "Shock",
        ScreenRgbSplitterRenderFeature => "RgbSplit",
        CharacterHairShadowRF => "HairMask",
        _ => "Other",
    };

    private static void World()
    {
        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 8f, -14f);
        eye.Transform.EulerAngles = new Vector3(20f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.RenderPostProcessing = true;

        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 150f);
        var plane = ground.AddComponent<MeshRenderer>();
        plane.Shape = MeshShape.Box;
        plane.Size = new Vector3(300f, 1f, 330f);
        plane.BaseColor = new Color32(60, 110, 60, 255);
        for (int i = 0; i < 300; i++)
        {
            var unit = new SceneObject("Unit " + i) { Layer = UnitLayer };
            unit.Transform.Position = new Vector3(i % 20 - 10f, 0.8f, i / 20 * 2f);
            var body = unit.AddComponent<MeshRenderer>();
            body.Shape = (MeshShape)(i % 3);
            body.Size = new Vector3(0.6f, 1.6f, 0.6f);
            body.BaseColor = new Color32((byte)(120 + i % 12 * 10), 90, 200, 255);
            body.sharedMaterial = PlaceholderModel.SharedToonMaterial;
        }

        var volume = new SceneObject("Volume").AddComponent<Volume>();
        volume.Profile = new VolumeProfile
        {
            Components =
            {
                new ScreenFogAndCloudShadow
                {
                    IsFogEnable = { value = true },
                    FogBlendMode = { value = ScreenFogBlendMode.Blend },
                    FogBlendFactor = { value = 0.85f },
                    IsCloudShadowEnable = { value = true },
                },
                new ScreenShockyVolume { Size = { value = 0.25f, overrideState = true }, Magnification = { value = 0.4f, overrideState = true } },
                new ScreenRgbSplitter { SplitOffset = { value = 8 }, Radius = { value = 0.6f } },
                new ScreenCloudVolume(),
                new SGSRVolume(),
            },
        };
    }
}
