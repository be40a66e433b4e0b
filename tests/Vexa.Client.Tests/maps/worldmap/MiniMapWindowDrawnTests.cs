/*
 * Draws the mini map window of the town in a 640 by 360 host window and checks the result twice:
 * by the pixels of a saved frame and by a tap that asks for a walk. The single test sets up the
 * player, a walk and the navigation grid, opens the window through its module, saves a frame and
 * notes where the markers lie. It then taps a computed point and, once the host is gone, counts
 * marker colours in the saved picture with CountNear. NavMesh is shared state, so the test puts
 * the previous one back.
 */
using System.Drawing;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Maps;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using VexaProject.Service.LocalData;
using Xunit.Abstractions;
using Vector2 = System.Numerics.Vector2;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Maps.WorldMap;

/// <summary>The mini map window of the sample town drawn in a real window and tapped through the input layer.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MiniMapWindowDrawnTests(ITestOutputHelper output)
{
    /// <summary>
    /// These are the colours looked for in the picture; CountNear accepts a difference of up to 12
    /// in each channel.
    /// </summary>
    private static readonly Color32 Grass = new(112, 168, 84, 255);
    private static readonly Color32 Dot = new(255, 242, 160, 255);
    private static readonly Color32 ArrowBlue = new(90, 170, 255, 255);
    private static readonly Color32 ElderGold = new(250, 210, 60, 255);

    [WindowFact]
    public void The_town_is_drawn_with_its_arrow_the_elder_and_the_walk_dots_and_a_tap_on_the_picture_asks_for_that_point()
    {
        string shot = Path.Combine(Path.GetTempPath(), "vexa-minimap-" + Guid.NewGuid().ToString("N") + ".png");
        var navigation = NavMesh.Current;
        try
        {
            // Declared outside the using blocks because the pixel checks run after the window and
            // its rectangles are gone.
            RectangleF arrowRect = default, elderRect = default, dotRect = default;
            using (var host = new WindowHost(new WindowOptions("minimap", [], 640, 360) { FixedFrameSeconds = 1f / 60f }))
            using (var bed = new WidgetBed(ownLoop: false))
            using (var town = new TownMapBed())
            {
                NavMesh.SetCurrent(NavGridDocument.Parse(File.ReadAllBytes(Path.Combine(ContentFolder.Path, "Scenes", "MainTown", "navgrid.json"))));
                var unit = town.Unit;
                unit.SetCurrentPos(new Vector3(-20, 0, -10));
                // The walk has a corner: from (-20, -10) east to (0, -10), then north to (0, 10).
                unit.FindPathPoints.Enqueue(new Vector3(0, 0, -10));
                unit.FindPathPoints.Enqueue(new Vector3(0, 0, 10));
                unit.Is_MainPlayer_FindingPath = true;
                var pointer = Vector2.Zero;
                bool pressed = false;
                // Both scripts capture the locals, so assigning pointer or pressed below changes
                // the input of the next frame that runs.
                host.PointerScript = _ => (Pointer.Position, Pointer.IsPressed) = (pointer, pressed);
                host.KeyScript = _ => Input.SetMouseButton(0, pressed);
                Assert.True(host.Open(), "the window did not open");
                // The HUD's map button shows the world-map module, which opens the window.
                ModuleManager.Instance.ShowModule(ModuleDef.Name.WorldMapModule, null);
                for (int i = 0; i < 40; i++)
                {
                    Assert.True(host.RunFrame(null, out _));
                }
                // The frame and the rectangles must be taken before the tap, because the tap
                // closes the window.
                Assert.True(host.RunFrame(shot, out bool saved) && saved, "no screenshot");
                var window = Assert.IsType<MiniMapWindow>(UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow));
                arrowRect = window.MainRole!.ScreenRect;
                elderRect = window.NpcList[0].RectTransform!.ScreenRect;
                var dots = window.m_FindPathRoot!.Transform;
                // The last dot is measured because the walk starts at the player, where the arrow
                // can cover the first one.
                dotRect = dots.GetChild(dots.ChildCount - 1).SceneObject.GetComponent<RectTransform>()!.ScreenRect;

                // A tap on the picture where the world's (12, −1) lies, on the town's wide road: the window asks for that point and closes.
                var content = window.M_RectTransform!;
                // At 4 units per metre less 128, (12, -1) becomes (-80, -132) in map units. The
                // lines below apply the content's fit and scroll offset, scale canvas units to
                // pixels and count from the screen's centre.
                var target = window.GetPos(12, -1);
                var canvas = window.Canvas!.Size;
                pointer = new Vector2((Screen.Width / 2) + (((target.X * window.ContentFit) + content.AnchoredPosition.X) * Screen.Width / canvas.X),
                    (Screen.Height / 2) + (((target.Y * window.ContentFit) + content.AnchoredPosition.Y) * Screen.Height / canvas.Y));
                // The pointer first rests on the point with the button up, so that the press
                // starts there; down and up then get a frame each.
                host.RunFrame(null, out _);
                pressed = true;
                host.RunFrame(null, out _);
                pressed = false;
                host.RunFrame(null, out _);
                host.RunFrame(null, out _);

                // The height between the two matched pieces may be anything; x may carry decimals,
                // while z must print as exactly -1.
                Assert.Contains(bed.Log.TextsAt(LogLevel.Warning), text => text.Contains("点击寻路 = target=<12", StringComparison.Ordinal)
                    && text.Contains(", -1>", StringComparison.Ordinal));
                Assert.False(window.IsOpen, "a tap on walkable ground closes the window");
                host.Close();
            }

            var image = PngPixels.Read(shot);
            // A frame of 640 by 360 has 230,400 pixels, so this asks for a little under 1 percent
            // of grass.
            Assert.True(CountNear(image, Grass, Full(image)) > 2000, "the town's picture is not in the frame");
            Assert.True(CountNear(image, ArrowBlue, Grown(arrowRect)) > 10, "the player's arrow is not in the frame");
            Assert.True(CountNear(image, Dot, Grown(dotRect)) > 1, "the walk's dots are not in the frame");
            Assert.True(CountNear(image, ElderGold, Grown(elderRect)) > 10, "the Elder's marker is not in the frame");
        }
        finally
        {
            NavMesh.SetCurrent(navigation);
            // The copy has to be kept before the temporary file is deleted.
            TestArtefacts.Keep(shot, "minimap-window.png");
            output.WriteLine("kept minimap-window.png");
            File.Delete(shot);
        }
    }

    private static RectangleF Full(PngPixels image) => new(0, 0, image.Width, image.Height);

    // Markers are a few pixels at this size: a pixel around them takes in their rounded edges.
    private static RectangleF Grown(RectangleF area) => RectangleF.Inflate(area, 1, 1);

    // Screen rectangles count rows from the bottom, the picture's from the top.
    private static int CountNear(PngPixels image, Color32 colour, RectangleF area)
    {
        int count = 0;
        // Clamping keeps an area that hangs over the edge inside the pixel array. Partly covered
        // rows count: an area from 10.4 to 13.2 reads rows 10 to 13.
        for (int y = (int)Math.Max(0, area.Top); y < Math.Min(image.Height, area.Bottom); y++)
        {
            for (int x = (int)Math.Max(0, area.Left); x < Math.Min(image.Width, area.Right); x++)
            {
                // The row is flipped: in a picture 360 high, y = 0 reads row 359, the last one
                // stored.
                uint pixel = image.Pixels[((image.Height - 1 - y) * image.Width) + x];
                // Red, green and blue sit in bits 16, 8 and 0, and the top byte is ignored. A red
                // of 112 accepts 100 to 124.
                if (Math.Abs((int)((pixel >> 16) & 0xFF) - colour.R) <= 12 && Math.Abs((int)((pixel >> 8) & 0xFF) - colour.G) <= 12
                    && Math.Abs((int)(pixel & 0xFF) - colour.B) <= 12)
                {
                    count++;
                }
            }
        }
        return count;
    }
}
