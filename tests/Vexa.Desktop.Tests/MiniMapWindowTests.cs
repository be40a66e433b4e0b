using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The minimap's map button and the mini map window in the window: a tap on the town's picture walks the new role
/// towards the Elder, whose trigger plays the town's cutscene with its dialogue box on a solid ground.
/// </summary>
public sealed class MiniMapWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-minimap-window-" + Guid.NewGuid().ToString("N")))
{
    private const uint Grass = 0x70A854;
    private const uint ArrowBlue = 0x5AAAFF;
    private const uint ElderGold = 0xFAD23C;
    private const uint Dot = 0xFFF2A0;
    private const uint DialoguePanel = 0x1C2430;
    private const uint SpeakerGold = 0xF0C850;

    // Within 4 m of the Elder's post, where his cutscene plays.
    private static readonly Vector3 Beside = new(3, 0, 2);

    // Inside the north-west house, off the town's routes.
    private static readonly Vector3 InTheHouse = new(-15.75f, 0, 12.75f);

    // The mini map window takes the mouse button's release as its tap.
    protected override bool PointerIsMouseButton => true;

    [WindowFact]
    public void The_map_button_opens_the_town_map_whose_tap_walks_the_player_into_the_elders_cutscene_and_its_dialogue_box() =>
        RunInAFreshProcess(nameof(Mini_map_window_in_its_own_process));

    [RestartFact]
    public void Mini_map_window_in_its_own_process()
    {
        string log = RunTheProgram(() =>
        {
            var roles = LogInAndPickGroup();
            // The new role's first guide would shade the screen around the Elder.
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var minimap = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) as MiniMapWidget is { MapButton.SceneObject.ActiveInHierarchy: true } m ? m : null,
                "the minimap's map button");

            var window = OpenTheMap(minimap);
            var elder = RunUntil(() => window.NpcList.FirstOrDefault(logo => logo.SceneObject.ActiveInHierarchy), "the Elder's marker");
            RunFrames(10);
            var map = Shot("minimap-window.png");
            Assert.True(Near(map, Rect(window.m_miniMapImg!.Transform), Grass, 12) > 2000, "the town's picture is not in the window");
            Assert.True(Near(map, Grown(Rect(window.MainRole!.Transform)), ArrowBlue, 12) > 10, "the player's arrow is not on the picture");
            Assert.True(Near(map, Grown(Rect(elder.Transform)), ElderGold, 12) > 10, "the Elder's marker is not on the picture");

            // The town's route masks lie over the picture: a tap off the routes, on a house, walks nowhere.
            Assert.True(window.m_miniMapMaskUpImg!.SceneObject.ActiveInHierarchy && window.m_miniMapMaskDownImg!.SceneObject.ActiveInHierarchy,
                "the town's route masks are not shown");
            var from = player.EntityData!.Pos;
            ClickAt(ScreenPointOf(window, InTheHouse));
            RunFrames(30);
            Assert.True(window.IsOpen, "a tap on a house closed the map");
            Assert.True(Flat(player.EntityData.Pos - from) < 0.1f, "a tap on a house walked the player");

            // A tap on the picture where the Elder's post lies, on a route: the window closes and the player walks there.
            ClickAt(ScreenPointOf(window, Beside));
            RunUntil(() => window.IsOpen ? null : window, "the window closed by the tap");
            RunUntil(() => Flat(player.EntityData.Pos - from) > 1f ? player : null, "the walk to the tapped point", () => $"from {from} at {player.EntityData.Pos}");

            // Opened again during the walk, the window dots the rest of the way. The frame that shows a dot is the one
            // looked at: the player passes the dots as it walks, and each it reaches is hidden, so a frame later the
            // last of them may be gone.
            window = OpenTheMap(minimap);
            PngPixels? walking = null;
            ShootTheFirstFrameWith("minimap-walk.png", () => LastDot(window), (shot, dot) =>
            {
                Assert.True(Near(shot, Grown(Rect(dot.Transform)), Dot, 12) > 1, "the walk's dots are not on the picture");
                walking = shot;
            });
            RunUntil(() => walking, "the walk's dots", () => $"finding {((AOIEntityObject)player.M_Curr!).Is_MainPlayer_FindingPath}");
            Click(window.Transform.Find(MiniMapWindow.CloseButtonPath)!);

            // Within the Elder's trigger the cutscene plays; its first line shows in the side box.
            var box = RunUntil(() => UIManager.Instance.GetUIPanel(TimelineManager.SideBox) as TimelineDialogueBox is { IsOpen: true } b ? b : null,
                "the cutscene's dialogue box", () => $"player at {player.EntityData.Pos}");
            RunFrames(5);
            var line = Shot("cutscene-dialogue.png");
            Assert.NotEqual(string.Empty, box.Content!.Value);
            // The panel's ground is solid: the hero and the town behind it do not show through.
            var panel = Rect(box.Transform.Find("Panel")!);
            int ground = Near(line, System.Drawing.RectangleF.Inflate(panel, -1f, -1f), DialoguePanel, 3);
            Assert.True(ground > 5000 && ground >= (panel.Width - 2) * (panel.Height - 2) * 0.8f,
                $"the dialogue box's panel shows its own ground in only {ground} of its {panel.Width * panel.Height:F0} pixels");
            Assert.True(Near(line, Rect(box.SpeakerName!.Transform), SpeakerGold, 40) > 20, "the speaker's name is not in the frame");
        });

        Assert.Contains(MiniMapWindow.OffRouteWarning, log, StringComparison.Ordinal);
        // The map's masks and the cutscene's scene are in the sample.
        AssertTheLogNamesNoGapOfTheSample(log);
    }

    // The entry's cover takes the pointer until it fades; the button answers from then on.
    private MiniMapWindow OpenTheMap(MiniMapWidget minimap) => RunUntil(() =>
    {
        if (UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow) as MiniMapWindow is { IsOpen: true } open)
        {
            return open;
        }
        Click(minimap.MapButton!.Transform);
        return null;
    }, "the mini map window");

    private static RectTransform? LastDot(MiniMapWindow window)
    {
        var dots = window.m_FindPathRoot!.Transform;
        var shown = Enumerable.Range(0, dots.ChildCount).Select(i => dots.GetChild(i).SceneObject)
            .Where(d => d.ActiveInHierarchy && d.GetComponent<RectTransform>() is not null).ToList();
        return shown.Count > 0 ? shown[^1].GetComponent<RectTransform>() : null;
    }

    // Where a place of the world lies on the window's picture, in screen pixels from the lower-left corner.
    private static Vector2 ScreenPointOf(MiniMapWindow window, Vector3 world)
    {
        var content = window.M_RectTransform!.AnchoredPosition;
        var point = window.GetPos(world.X, world.Z);
        var canvas = window.Canvas!.Size;
        return new Vector2((Screen.Width / 2) + (((point.X * window.ContentFit) + content.X) * Screen.Width / canvas.X),
            (Screen.Height / 2) + (((point.Y * window.ContentFit) + content.Y) * Screen.Height / canvas.Y));
    }

    // Markers are a few pixels: a pixel around them takes in their rounded edges.
    private static System.Drawing.RectangleF Grown(System.Drawing.RectangleF area) => System.Drawing.RectangleF.Inflate(area, 1, 1);
}
