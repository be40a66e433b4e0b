using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>The main player's footprints on the sample map that asks for them, drawn in a real window.</summary>
public sealed class FootprintWindowTests(ITestOutputHelper output)
{
    private const int FootprintMap = 10027;
    private static readonly Color32 PrintColour = new(92, 58, 140, 255);

    [WindowFact]
    public void The_main_player_walking_on_the_snow_path_leaves_footprints_behind_it_and_none_elsewhere()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-footprints-" + Guid.NewGuid().ToString("N") + ".png");
        try
        {
            (float Left, float Right, float Bottom, float Top) path, elsewhere;
            using (var host = new WindowHost(new WindowOptions("footprints", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var factories = new FactoryScope())
            {
                // The sample map stands on the base map whose ground keeps footprints.
                var row = MapTableRows.Current.GetMapCfgData(FootprintMap);
                Assert.NotNull(row);
                Assert.Equal(GameConfig.FOOTPRINT_MAP_ID, MapTableRows.Current.GetMapBaseDataCell(row.MapBaseID)?.ID);
                GameMap.IsCreateFootprint = true;

                var camera = Camera(new Vector3(0f, 6f, -6f), new Vector3(45f, 0f, 0f));
                var view = MainPlayerView();
                GlobalEvent.onSceneBeginChange.Invoke(true);
                view.Transform.Position = new Vector3(-3f, 0f, 0f);
                host.PointerScript = frame =>
                {
                    if (frame > 10 && view.Transform.Position.X < 2f)
                    {
                        view.Transform.Position += new Vector3(0.05f, 0f, 0f);
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 130, screenshotPath: shot));
                Assert.NotNull(view.FootprintRoot);
                path = Area(camera, new Vector3(-3f, 0f, -0.5f), new Vector3(2f, 0f, 0.5f));
                elsewhere = Area(camera, new Vector3(-3f, 0f, 2f), new Vector3(2f, 0f, 3f));
                view.Release();
                GameMap.IsCreateFootprint = false;
            }

            var image = Vexa.Engine.Tests.Support.PngPixels.Read(shot);
            int onPath = CountNear(image, path), off = CountNear(image, elsewhere);
            output.WriteLine($"footprint pixels: {onPath} on the path, {off} beside it");
            Assert.True(onPath > 40, "no footprints are drawn along the walk");
            Assert.True(off < onPath / 10, "footprints are drawn away from the walk");
        }
        finally
        {
            TestArtefacts.Keep(shot, "footprints.png");
            File.Delete(shot);
        }
    }

    private static Camera Camera(Vector3 position, Vector3 angles)
    {
        var camera = new SceneObject("BattleCamera") { Tag = Vexa.Engine.Camera.MainCameraTag };
        camera.Transform.Position = position;
        camera.Transform.LocalEulerAngles = angles;
        return camera.AddComponent<Camera>();
    }

    private static ViewVitalNPCNormal MainPlayerView()
    {
        var data = new VitalSignData();
        data.Create(7, E_EntityType.Player, true);
        data.isMainPlayer = true;
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(7, E_EntityType.Player);
        unit.SetData(data);
        unit.IsMainPlayer = true;
        var viewObject = new SceneObject("MainPlayerView");
        new SceneObject(ViewAOI.ModelOffsetName).Transform.SetParent(viewObject.Transform, keepWorld: false);
        var view = viewObject.AddComponent<ViewVitalNPCNormal>();
        view.Create(unit);
        return view;
    }

    // The screen rectangle (pixels from the bottom left) that a ground rectangle covers.
    private static (float Left, float Right, float Bottom, float Top) Area(Camera camera, Vector3 near, Vector3 far)
    {
        var a = camera.WorldToScreenPoint(near);
        var b = camera.WorldToScreenPoint(far);
        var c = camera.WorldToScreenPoint(new Vector3(near.X, 0f, far.Z));
        var d = camera.WorldToScreenPoint(new Vector3(far.X, 0f, near.Z));
        float[] xs = [a.X, b.X, c.X, d.X], ys = [a.Y, b.Y, c.Y, d.Y];
        return (xs.Min(), xs.Max(), ys.Min(), ys.Max());
    }

    private static int CountNear(Vexa.Engine.Tests.Support.PngPixels image, (float Left, float Right, float Bottom, float Top) area)
    {
        int count = 0;
        for (int y = (int)Math.Max(0, area.Bottom); y < Math.Min(image.Height, area.Top); y++)
        {
            for (int x = (int)Math.Max(0, area.Left); x < Math.Min(image.Width, area.Right); x++)
            {
                uint pixel = image.Pixels[((image.Height - 1 - y) * image.Width) + x];
                if (Math.Abs((int)(pixel >> 16 & 0xFF) - PrintColour.R) <= 30 && Math.Abs((int)(pixel >> 8 & 0xFF) - PrintColour.G) <= 30 && Math.Abs((int)(pixel & 0xFF) - PrintColour.B) <= 30)
                {
                    count++;
                }
            }
        }

        return count;
    }
}
