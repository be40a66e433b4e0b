/*
 * Walks a main player's view across the ground in a real window, takes a screenshot and counts the
 * footprint-coloured pixels on the walk and beside it. The scene is built before the window runs,
 * and a per-frame script then moves the view. The two screen areas have to be worked out while the
 * camera still exists; the picture is read after the window has closed.
 */
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Xunit.Abstractions;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Views.Units;

/// <summary>The main player's footprints on the sample map that asks for them, drawn in a real window.</summary>
[Collection(SharedStateCollection.Name)]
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
            // Declared out here because they are computed inside the block, from the live camera,
            // and used after it.
            ScreenArea path, elsewhere;
            // The fixed frame time makes the walk the same length on a slow machine as on a fast
            // one.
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
                var (_, view) = WindowUnitView.Make(7, mainPlayer: true);
                // Raised once the flag is set and the view exists, since a view decides about its
                // footprints when the scene changes.
                GlobalEvent.onSceneBeginChange.Invoke(true);
                view.Transform.Position = new Vector3(-3f, 0f, 0f);
                host.PointerScript = frame =>
                {
                    // After ten frames of rest, 5 m at 0.05 m a frame takes about 100 frames, so
                    // the walk ends near frame 110, inside the limit of 130.
                    if (frame > 10 && view.Transform.Position.X < 2f)
                    {
                        view.Transform.Position += new Vector3(0.05f, 0f, 0f);
                    }
                };

                Assert.Equal(0, host.Run(frameLimit: 130, screenshotPath: shot));
                Assert.NotNull(view.FootprintRoot);
                path = Ground(camera, -3f, 2f, -0.5f, 0.5f);
                // The same length and width as the strip along the walk, but 2 to 3 m to the side,
                // where no print belongs.
                elsewhere = Ground(camera, -3f, 2f, 2f, 3f);
                view.Release();
                GameMap.IsCreateFootprint = false;
            }

            var image = Vexa.Engine.Tests.Support.PngPixels.Read(shot);
            int onPath = path.Count(image, IsPrint), off = elsewhere.Count(image, IsPrint);
            output.WriteLine($"footprint pixels: {onPath} on the path, {off} beside it");
            Assert.True(onPath > 40, "no footprints are drawn along the walk");
            // Whole-number division: 41 pixels on the path allow at most 3 beside it.
            Assert.True(off < onPath / 10, "footprints are drawn away from the walk");
        }
        finally
        {
            // Has to come before the delete; both run after a failed check too.
            TestArtefacts.Keep(shot, "footprints.png");
            File.Delete(shot);
        }
    }

    private static Camera Camera(Vector3 position, Vector3 angles)
    {
        // The tag's class is written in full because in an expression here the plain name Camera
        // means this method.
        var camera = new SceneObject("BattleCamera") { Tag = Vexa.Engine.Camera.MainCameraTag };
        camera.Transform.Position = position;
        camera.Transform.LocalEulerAngles = angles;
        return camera.AddComponent<Camera>();
    }

    // The screen rectangle that a rectangle of the ground covers.
    private static ScreenArea Ground(Camera camera, float left, float right, float near, float far) =>
        ScreenArea.Around(camera, new Vector3(left, 0f, near), new Vector3(right, 0f, near), new Vector3(left, 0f, far), new Vector3(right, 0f, far));

    /// <summary>
    /// Allows 30 either way in each channel for lighting and blending, so red may be 62 to 122,
    /// green 28 to 88 and blue 110 to 170.
    /// </summary>
    private static bool IsPrint(int r, int g, int b) =>
        Math.Abs(r - PrintColour.R) <= 30 && Math.Abs(g - PrintColour.G) <= 30 && Math.Abs(b - PrintColour.B) <= 30;
}
