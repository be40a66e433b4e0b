using System.Drawing;
using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The mini map window as a new player opens it from the HUD at 1280 × 720: the town's picture fills the map area
/// beside the side list with its markers at their own small size, and the list's rows show their icons and names
/// large enough to read.
/// </summary>
public sealed class MapWindowLayoutWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-map-layout-" + Guid.NewGuid().ToString("N")))
{
    private const uint Grass = 0x70A854;
    private const uint White = 0xFFFFFF;
    private const uint ElderGold = 0xFAD23C;

    // The smallest name height a player reads at this size, in pixels.
    private const float SmallestText = 14f;

    [WindowFact]
    public void The_map_fills_the_windows_map_area_and_the_side_list_shows_icons_and_readable_names() =>
        RunInAFreshProcess(nameof(Map_window_layout_in_its_own_process));

    [RestartFact]
    public void Map_window_layout_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            CreateWarrior(roles);
            var window = OpenTheMapWindow();
            var rows = RunUntil(() => ShownRows(window) is { Count: > 0 } shown && shown.All(row => row.Icon?.Sprite is not null) ? shown : null,
                "the side list's rows with their icons", () => string.Join(", ", ShownRows(window).Select(row => $"{row.Name?.Value}: {row.Icon?.Sprite?.Name ?? "none"}")));
            var elder = RunUntil(() => window.NpcList.FirstOrDefault(logo => logo.SceneObject.ActiveInHierarchy), "the Elder's marker");
            RunFrames(10);
            var shot = Shot("map-window-layout.png");

            // The picture takes most of the height and stays right of the list; it is the town's grass, not a backdrop.
            var picture = Rect(window.m_miniMapImg!.Transform);
            var list = Rect(window.m_WMapEntityRoot!.Transform);
            Output.WriteLine($"picture {picture}, list {list}, fit {window.ContentFit:F2}");
            Assert.True(picture.Height >= Screen.Height * 0.7f, $"the map is {picture.Height:F0} px tall in a {Screen.Height} px window");
            Assert.True(picture.Left >= list.Right, $"the map at {picture} lies under the side list at {list}");
            Assert.True(picture.Right <= Screen.Width && picture.Top >= 0 && picture.Bottom <= Screen.Height, $"the map at {picture} leaves the window");
            Assert.True(Near(shot, picture, Grass, 12) > picture.Width * picture.Height * 0.3f, "the town's picture is not drawn in its area");

            // Markers keep their own size on the enlarged map and stay where the town's places are.
            var marker = Rect(elder.Transform);
            Assert.True(marker.Width <= 40 && marker.Height <= 40, $"the Elder's marker grew with the map to {marker.Size}");
            Assert.True(picture.Contains(marker), $"the Elder's marker at {marker} is off the map at {picture}");
            Assert.True(Near(shot, RectangleF.Inflate(marker, 1, 1), ElderGold, 12) > 10, "the Elder's marker is not drawn");

            // Every row draws an icon, not a blank square, and a name tall enough to read.
            foreach (var row in rows)
            {
                var icon = Rect(row.Icon!.Transform);
                var pixels = AreaPixels(shot, icon).ToList();
                Assert.True(pixels.Count(pixel => IsNear(pixel, White, 8)) < pixels.Count / 2, $"the row '{row.Name!.Value}' shows a blank square for its icon");
                Assert.False(string.IsNullOrWhiteSpace(row.Name!.Value), "a row shows no name");
                float height = PixelSize(row.Name);
                Assert.True(height >= SmallestText, $"the row '{row.Name.Value}' draws its name {height:F1} px high");
            }
            // The tabs say what they hold.
            var titles = window.m_WMapEntityRoot.wMapEntityTabItems.Where(tab => tab.SceneObject.ActiveInHierarchy).Select(tab => tab.Title!.Value).ToList();
            Assert.NotEmpty(titles);
            Assert.All(titles, title => Assert.False(string.IsNullOrWhiteSpace(title), "a tab of the side list has no title"));

            // The gathering list's close button keeps clear of its rows and their go buttons.
            Click(window.mGatherBtn!.Transform);
            var gather = window.mGather!;
            var kinds = RunUntil(() => gather.Items.Count > 0 && gather.Items.All(item => item.Root.ActiveInHierarchy) ? gather.Items.ToList() : null, "the gathering list's rows");
            RunFrames(5);
            Shot("map-window-gather-list.png");
            var close = Rect(gather.Root.Transform.Find("Close")!);
            Assert.All(kinds, item => Assert.False(Rect(item.Root.Transform).IntersectsWith(close),
                $"the gathering list's close button at {close} covers its row at {Rect(item.Root.Transform)}"));
        });
    }

    private static List<WMapEntityItem> ShownRows(MiniMapWindow window)
    {
        var rows = new List<WMapEntityItem>();
        window.m_WMapEntityRoot?.SceneObject.GetComponentsInChildren(false, rows);
        return rows.Where(row => row.SceneObject.ActiveInHierarchy && row.mapShowEntity is not null).ToList();
    }
}
