/*
 * Opens a real window, runs it at a fixed 1/60 s per frame and saves four screenshots, which are
 * compared once the window is closed. A script called with the frame number raises the fog
 * volume's weight after the first shot and starts the wave at frame 30. The fog is judged by how
 * much closer two rows of ground come to the fog colour, and the wave by counting pixels that
 * differ from the fogged shot. Scene builds a motionless world, which the comparison depends on:
 * anything else that moved would count as wave.
 */
using System.Numerics;
using Vexa.Client.Render;
using Vexa.Client.Resources;
using Vexa.Client.Services;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.Render;

/// <summary>
/// The game's pipeline in a real 1280 × 720 window over a long ground plane: the fog volume at weight 0 and 1, then
/// the wave effect's shock around the screen's middle and the picture 0.8 s later.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class WorldLookWindowTests(ITestOutputHelper output)
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int ClearShot = 10;
    private const int FogShot = 20;
    private const int WaveFrame = 30;
    /// <summary>
    /// Three frames, or 0.05 s, after the wave starts.
    /// </summary>
    private const int DuringWave = 33;
    /// <summary>
    /// 0.8 s at 60 frames a second is 48 frames; with 4 to spare this makes frame 82, which is also
    /// the frame limit of the run.
    /// </summary>
    private const int AfterWave = WaveFrame + 48 + 4;
    /// <summary>
    /// In steps of 0 to 255, to match Mean; Scene divides it by 255 for the volume.
    /// </summary>
    private static readonly Vector3 FogTint = new(200f, 210f, 220f);

    [WindowFact]
    public void Fog_fogs_the_distance_and_the_wave_moves_pixels_only_while_it_lasts()
    {
        var shots = new Dictionary<int, string>();
        foreach (int frame in new[] { ClearShot, FogShot, DuringWave, AfterWave })
        {
            // The GUID keeps runs that share the temporary folder from overwriting each other's
            // shots.
            shots[frame] = Path.Combine(Path.GetTempPath(), $"vexa-world-look-{frame}-{Guid.NewGuid():N}.png");
        }
        try
        {
            using (var host = new WindowHost(new WindowOptions("world look", [], Width, Height) { FixedFrameSeconds = 1f / 60f }))
            {
                var volume = Scene();
                // Frames without an entry yield null, so they name no file to capture to.
                host.FrameCapture = frame => shots.GetValueOrDefault(frame);
                host.PointerScript = frame =>
                {
                    // Frame 10 still has weight 0 and frame 11 is the first with 1, which leaves
                    // the fogged shot well clear of the change.
                    volume.weight = frame > ClearShot ? 1f : 0f;
                    if (frame == WaveFrame)
                    {
                        BusinessManager.Instance.PlayWaveEffect();
                    }
                };
                Assert.Equal(0, host.Run(frameLimit: AfterWave));
            }

            var clear = PngPixels.Read(shots[ClearShot]);
            var fogged = PngPixels.Read(shots[FogShot]);
            // Rows count from the top: 700 of 720 is ground close to the camera, 262 is ground far
            // away.
            Vector3 nearClear = Mean(clear, 700), nearFog = Mean(fogged, 700), farClear = Mean(clear, 262), farFog = Mean(fogged, 262);
            output.WriteLine($"near {nearClear} → {nearFog}, far {farClear} → {farFog}");
            // The gain is the distance to the fog colour without fog less the distance with it:
            // from 150 down to 60 is a gain of 90. A negative gain means the colour moved away.
            float farGain = Vector3.Distance(farClear, FogTint) - Vector3.Distance(farFog, FogTint);
            float nearGain = Vector3.Distance(nearClear, FogTint) - Vector3.Distance(nearFog, FogTint);
            Assert.True(farGain > 40f, $"the far ground came only {farGain} nearer the fog colour");
            // Keeps an even tint over the whole picture from passing as fog: a far gain of 90
            // allows a near gain below 30.
            Assert.True(nearGain < farGain / 3f, $"the near ground came {nearGain} nearer the fog colour, the far {farGain}");

            var during = PngPixels.Read(shots[DuringWave]);
            var after = PngPixels.Read(shots[AfterWave]);
            int moved = Differing(fogged, during);
            output.WriteLine($"{moved} pixels moved during the wave, {Differing(fogged, after)} differ after it");
            Assert.True(moved > 2000, $"only {moved} pixels moved during the wave");
            // The fogged shot has the same fog weight, so a single differing pixel means that the
            // wave has left something behind.
            Assert.Equal(0, Differing(fogged, after));
        }
        finally
        {
            // Kept inside the finally block and before the deletion, so the pictures are there to
            // look at when an assertion fails.
            TestArtefacts.Keep(shots[ClearShot], "world-look-fog-weight-0.png");
            TestArtefacts.Keep(shots[FogShot], "world-look-fog-weight-1.png");
            TestArtefacts.Keep(shots[DuringWave], "world-look-wave.png");
            TestArtefacts.Keep(shots[AfterWave], "world-look-after-wave.png");
            foreach (var shot in shots.Values)
            {
                File.Delete(shot);
            }
        }
    }

    // A camera 3 above a long ground plane, looking 10° down along it, the game's pipeline and a fog volume of weight 0.
    private static Volume Scene()
    {
        QualitySettings.RenderPipeline = GameRenderPipeline.Create();
        UniRenderPipline.Instance.InitPipelineData();
        UniRenderPipline.Instance.SetScreenShockyRenderPassFeature(false);
        UniRenderPipline.Instance.SetFogRenderPassFeature(false);
        UniRenderPipline.Instance.SetSGSRRenderPassFeature(false);

        var eye = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        eye.Transform.Position = new Vector3(0f, 3f, -10f);
        eye.Transform.EulerAngles = new Vector3(10f, 0f, 0f);
        var camera = eye.AddComponent<Camera>();
        camera.RenderPostProcessing = true;
        camera.NearClipPlane = 0.3f;
        camera.FarClipPlane = 600f;

        var ground = new SceneObject("Ground");
        // The box is 1 high and centred at −0.5, so its top lies at height 0. It runs from z −20
        // to 420, under the camera at −10 and within the far plane of 600.
        ground.Transform.Position = new Vector3(0f, -0.5f, 200f);
        var renderer = ground.AddComponent<MeshRenderer>();
        renderer.Shape = MeshShape.Box;
        renderer.Size = new Vector3(400f, 1f, 440f);
        renderer.BaseColor = new Color32(60, 110, 60, 255);

        var holder = new SceneObject("Volume");
        var volume = holder.AddComponent<Volume>();
        volume.weight = 0f;
        volume.Profile = new VolumeProfile
        {
            Components =
            {
                new ScreenFogAndCloudShadow
                {
                    IsFogEnable = { value = true },
                    FogBlendMode = { value = ScreenFogBlendMode.Blend },
                    FogBlendFactor = { value = 1f },
                    FogColor = { value = new Vector4(FogTint / 255f, 1f) },
                    DepthFogStart = { value = 5f },
                    DepthFogEnd = { value = 80f },
                },
                new ScreenShockyVolume
                {
                    FocalPoint = { value = new Vector2(0.5f, 0.5f), overrideState = true },
                    Size = { value = 0.25f, overrideState = true },
                    Magnification = { value = 0.6f, overrideState = true },
                },
            },
        };
        return volume;
    }

    // The mean colour of the middle half of a row counted from the top.
    private static Vector3 Mean(PngPixels image, int row)
    {
        var sum = Vector3.Zero;
        // Columns 320 to 959 of 1280, which keeps the picture's sides out of the mean.
        int from = image.Width / 4, to = image.Width * 3 / 4;
        for (int x = from; x < to; x++)
        {
            uint p = image.Pixels[row * image.Width + x];
            // Red sits in bits 16 to 23, green in 8 to 15 and blue in the lowest eight; the shift
            // binds tighter than the mask.
            sum += new Vector3(p >> 16 & 0xFF, p >> 8 & 0xFF, p & 0xFF);
        }
        return sum / (to - from);
    }

    /// <summary>
    /// Compares whole packed pixels, so one step in one channel counts. Zip stops at the shorter
    /// image, so both must have the same size.
    /// </summary>
    private static int Differing(PngPixels a, PngPixels b) => a.Pixels.Zip(b.Pixels).Count(pair => pair.First != pair.Second);
}
