using Vexa.Client.Resources;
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
            (float Left, float Right, float Bottom, float Top) ownerArea, summonArea, otherSide;
            using (var host = new WindowHost(new WindowOptions("summon", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                var entityRoot = EntityRoot.Instance;
                entityRoot.RemoveRoot ??= new SceneObject("RemoveRoot");
                ViewFactory.Init(entityRoot.RemoveRoot.Transform);
                var camera = new SceneObject("BattleCamera") { Tag = Camera.MainCameraTag };
                camera.Transform.Position = new Vector3(0f, 1.2f, -6f);
                var lens = camera.AddComponent<Camera>();
                var (unit, view) = Owner();
                bool summoned = false;
                host.PointerScript = frame =>
                {
                    if (frame == 5)
                    {
                        unit.ActionOnCreateSimulateSummon!(9, "9_1", InFront, SpiritWolfAvatar, false);
                        summoned = true;
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 60, screenshotPath: shot));
                Assert.True(summoned);
                var summonView = Assert.Single(GameManager.Instance.m_LocalStaticEntityDic.Values.Select(ViewFactory.GetView).OfType<SummonView>());
                var at = summonView.Transform.Position;
                output.WriteLine($"owner at {view.Transform.Position}, summon at {at}");
                Assert.True(Vector3.Distance(view.Transform.Position + InFront, at with { Y = view.Transform.Position.Y }) < 0.05f, "the summon does not stand on its node");
                var stands = view.Transform.Position;
                ownerArea = Area(lens, stands + new Vector3(-0.3f, 1.1f, 0f), stands + new Vector3(0.3f, 1.5f, 0f));
                summonArea = Area(lens, at + new Vector3(-0.25f, 0.1f, 0f), at + new Vector3(0.25f, 0.6f, 0f));
                otherSide = Area(lens, stands + new Vector3(-2.5f, 0.1f, 0f), stands + new Vector3(-1.5f, 1.5f, 0f));
                GameManager.Instance.RemoveAllLocalEntity();
                view.Release();
            }

            var image = Vexa.Engine.Tests.Support.PngPixels.Read(shot);
            int owner = Count(image, ownerArea, IsWarriorBlue);
            int summon = Count(image, summonArea, IsSpiritCyan);
            int elsewhere = Count(image, otherSide, IsSpiritCyan);
            output.WriteLine($"owner {owner}, summon {summon}, elsewhere {elsewhere}");
            Assert.True(owner > 200, "the owner is not drawn");
            Assert.True(summon > 200, "the summon is not drawn in front of its owner");
            Assert.True(elsewhere < summon / 10, "the summon is drawn away from its node");
        }
        finally
        {
            TestArtefacts.Keep(shot, "simulated-summon.png");
            File.Delete(shot);
        }
    }

    private static (TestUnit Unit, ViewVitalNPCNormal View) Owner()
    {
        var data = new VitalSignData();
        data.Create(8, E_EntityType.Player, true);
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(8, E_EntityType.Player);
        unit.SetData(data);
        unit.modelDataCell = LocalDataManager.Instance.GetModelDataCell(WarriorModel);
        var viewObject = new SceneObject("OwnerView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalNPCNormal>();
        view.Create(unit);
        return (unit, view);
    }

    private static bool IsWarriorBlue(int r, int g, int b) => b > r + 60 && b > g + 30;

    private static bool IsSpiritCyan(int r, int g, int b) => g > r + 40 && b > r + 40 && Math.Abs(g - b) < 60;

    // The screen rectangle (pixels from the bottom left) of an upright world rectangle facing the camera.
    private static (float Left, float Right, float Bottom, float Top) Area(Camera camera, Vector3 low, Vector3 high)
    {
        var a = camera.WorldToScreenPoint(low);
        var b = camera.WorldToScreenPoint(high);
        return (Math.Min(a.X, b.X), Math.Max(a.X, b.X), Math.Min(a.Y, b.Y), Math.Max(a.Y, b.Y));
    }

    private static int Count(Vexa.Engine.Tests.Support.PngPixels image, (float Left, float Right, float Bottom, float Top) area, Func<int, int, int, bool> matches)
    {
        int count = 0;
        for (int y = (int)Math.Max(0, area.Bottom); y < Math.Min(image.Height, area.Top); y++)
        {
            for (int x = (int)Math.Max(0, area.Left); x < Math.Min(image.Width, area.Right); x++)
            {
                uint pixel = image.Pixels[((image.Height - 1 - y) * image.Width) + x];
                if (matches((int)(pixel >> 16 & 0xFF), (int)(pixel >> 8 & 0xFF), (int)(pixel & 0xFF)))
                {
                    count++;
                }
            }
        }

        return count;
    }
}
