/*
 * Opens a real window, lets a unit create a client-only summon, and checks by counting coloured
 * pixels in a saved screenshot that both are drawn and the summon stands on its node. A pointer
 * script fires the summon during the run, and the run itself writes the picture. World positions
 * are turned into screen areas while camera, view and window still live; the PNG is read only
 * after these are disposed.
 */
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using Xunit.Abstractions;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>A summon that only the client shows, drawn beside its owner in a real window.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class SimulatedSummonWindowTests(ITestOutputHelper output)
{
    private const int WarriorModel = 1011;
    private const int SpiritWolfAvatar = 6001;

    // The show's node: a step and a half in front of the owner, towards the camera.
    private static readonly Vector3 InFront = new(0f, 0f, -1.5f);

    [WindowFact]
    public void A_simulated_summon_is_drawn_beside_its_owner_on_the_node_its_show_places()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-summon-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            ScreenArea ownerArea, summonArea, otherSide;
            using (var host = new WindowHost(new WindowOptions("summon", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                var entityRoot = EntityRoot.Instance;
                // The root belongs to a shared singleton, so one that is already there is kept,
                // and ViewFactory gets whichever root results.
                entityRoot.RemoveRoot ??= new SceneObject("RemoveRoot");
                ViewFactory.Init(entityRoot.RemoveRoot.Transform);
                var camera = new SceneObject("BattleCamera") { Tag = Camera.MainCameraTag };
                camera.Transform.Position = new Vector3(0f, 1.2f, -6f);
                var lens = camera.AddComponent<Camera>();
                var (unit, view) = WindowUnitView.Make(8, mainPlayer: false, LocalDataManager.Instance.GetModelDataCell(WarriorModel));
                bool summoned = false;
                host.PointerScript = frame =>
                {
                    // Fires once, early in the 60 frames, so the rest of the run is left for the
                    // summon to load and be drawn before the picture is checked.
                    if (frame == 5)
                    {
                        unit.ActionOnCreateSimulateSummon!(9, "9_1", InFront, SpiritWolfAvatar, false);
                        summoned = true;
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 60, screenshotPath: shot));
                Assert.True(summoned);
                // OfType drops null views and views of other kinds, so this demands exactly one
                // summon among the local entities.
                var summonView = Assert.Single(GameManager.Instance.m_LocalStaticEntityDic.Values.Select(ViewFactory.GetView).OfType<SummonView>());
                var at = summonView.Transform.Position;
                output.WriteLine($"owner at {view.Transform.Position}, summon at {at}");
                // The summon's height is replaced by the owner's, so only the distance on the
                // ground counts, with 5 cm allowed. For an owner at (0, 0, 0) the node is (0, 0,
                // -1.5).
                Assert.True(Vector3.Distance(view.Transform.Position + InFront, at with { Y = view.Transform.Position.Y }) < 0.05f, "the summon does not stand on its node");
                var stands = view.Transform.Position;
                // The owner is sampled between 1.1 and 1.5 m, above the summon's band of 0.1 to
                // 0.6 m, because the summon stands between camera and owner and can hide the lower
                // body.
                ownerArea = ScreenArea.Around(lens, stands + new Vector3(-0.3f, 1.1f, 0f), stands + new Vector3(0.3f, 1.5f, 0f));
                summonArea = ScreenArea.Around(lens, at + new Vector3(-0.25f, 0.1f, 0f), at + new Vector3(0.25f, 0.6f, 0f));
                otherSide = ScreenArea.Around(lens, stands + new Vector3(-2.5f, 0.1f, 0f), stands + new Vector3(-1.5f, 1.5f, 0f));
                GameManager.Instance.RemoveAllLocalEntity();
                view.Release();
            }

            var image = Vexa.Engine.Tests.Support.PngPixels.Read(shot);
            int owner = ownerArea.Count(image, IsWarriorBlue);
            int summon = summonArea.Count(image, IsSpiritCyan);
            int elsewhere = otherSide.Count(image, IsSpiritCyan);
            output.WriteLine($"owner {owner}, summon {summon}, elsewhere {elsewhere}");
            Assert.True(owner > 200, "the owner is not drawn");
            Assert.True(summon > 200, "the summon is not drawn in front of its owner");
            // The limit scales with the summon's own count: 1000 cyan pixels on the node allow at
            // most 99 on the other side.
            Assert.True(elsewhere < summon / 10, "the summon is drawn away from its node");
        }
        finally
        {
            // Runs on failure too, and must come before the delete, which removes the picture.
            TestArtefacts.Keep(shot, "simulated-summon.png");
            File.Delete(shot);
        }
    }

    /// <summary>
    /// For example (40, 90, 160) passes, as 160 exceeds both 100 and 120. IsSpiritCyan rejects the
    /// same pixel, since its green and blue lie 70 apart.
    /// </summary>
    private static bool IsWarriorBlue(int r, int g, int b) => b > r + 60 && b > g + 30;

    private static bool IsSpiritCyan(int r, int g, int b) => g > r + 40 && b > r + 40 && Math.Abs(g - b) < 60;
}
