/*
 * Draws a particle burst and a warning ring in a real window and passes when the colour of both
 * turns up in a screenshot. The test runs the host for a few frames, while a component inside the
 * scene makes its own loader, resource service and effect service and plays the effects through
 * them. That component replaces process-wide statics when it is created and restores the loader
 * when it is destroyed, so the class belongs to the shared-state collection. The pixels are
 * counted after the host has been disposed.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProject.Service.LocalDynamic;
using VexaProject.Service.Resource;
using VexaProjectDef;
using Xunit.Abstractions;

namespace Vexa.Client.Tests.Resources.Effects;

/// <summary>Effects played through the effect service, drawn in a real window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EffectWindowTests(ITestOutputHelper output)
{
    [WindowFact]
    public void A_burst_and_a_warning_ring_show_in_their_colours_in_the_window()
    {
        var shot = Path.Combine(Path.GetTempPath(), "vexa-fx-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            using (var host = new WindowHost(new WindowOptions("effects", [], 320, 240) { FixedFrameSeconds = 1f / 60f }))
            {
                var driver = new SceneObject("Driver").AddComponent<EffectDriver>();
                // Twelve frames of 1/60 s make 0.2 s, well inside the burst's default duration of
                // 2 s, so its particles are still alive when the run ends.
                Assert.Equal(0, host.Run(frameLimit: 12, screenshotPath: shot));
                Assert.True(driver.Played);
            }

            Assert.True(CountNear(shot, EffectTemplates.BurstColour) > 30, "the burst's colour is not in the frame");
            Assert.True(CountNear(shot, EffectTemplates.RingColour) > 30, "the ring's colour is not in the frame");
        }
        finally
        {
            // Keeping the picture has to come before deleting it, and both sit in the finally
            // block so that a failed colour check still leaves the picture to look at.
            TestArtefacts.Keep(shot, "effects.png");
            File.Delete(shot);
        }
    }

    private int CountNear(string file, Color32 colour)
    {
        int count = ScreenshotPixels.CountNear(file, colour);
        output.WriteLine($"{colour}: {count} pixels");
        return count;
    }

    /// <summary>Plays a burst and a warning ring on the first frame and completes the loads every frame.</summary>
    private sealed class EffectDriver : Component
    {
        private readonly ManualAssetLoader _loader = new();
        /// <summary>
        /// Read while the component is constructed, before OnCreate puts the manual loader in
        /// place; read any later, it would restore the wrong loader.
        /// </summary>
        private readonly IAssetLoader _previousLoader = AssetLoaders.Current;
        private ResourceFormalManager? _resources;
        private LocalFxManager? _fx;

        public bool Played { get; private set; }

        protected override void OnCreate()
        {
            _loader.Add("perfab/fx/scenefx/burst", EffectTemplates.Burst("perfab/fx/scenefx/burst"));
            _loader.Add("effects/skill/warningring/warningring_area", EffectTemplates.Ring("effects/skill/warningring/warningring_area"));
            AssetLoaders.Current = _loader;
            // The manual loader is already current here, so a resource service made by the next
            // line starts out with it.
            Singletons.Forget<ResourceFormalManager>();
            _resources = ResourceFormalManager.Instance;
            var config = new LocalDataManager();
            _fx = new LocalFxManager(() => _resources, () => config, _ => true) { FxSceneRoot = new SceneObject("LocalDynamicRoot").Transform };
        }

        protected override void OnUpdate()
        {
            // Played turns true once the burst comes back non-null, so a null result makes the
            // next frame try both effects again.
            if (!Played)
            {
                Played = _fx!.AddEnvEffect("Burst", new Vector3(0f, 1f, 0f), Vector3.Zero, LocalEffectTags.Env, Vector3.One) is not null;
                _fx.AddWarningRingEffect("WarningRing_Area", Vector3.Zero, Vector3.Zero, 0f, 5000f,
                    new ShapeSerialize { ShapeType = Shape.Round, Round = { Radius = 400 } });
            }
            // The service runs first and the loader second, so loads begun in this frame also
            // complete in it.
            _resources!.OnMyUpdate();
            _loader.CompleteAll();
        }

        protected override void OnDestroy()
        {
            EffectBed.Unsubscribe(_fx!);
            Singletons.Forget<ResourceFormalManager>();
            AssetLoaders.Current = _previousLoader;
        }
    }
}
