using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The world's HUD and the mini map window as a new player meets them at 1280 × 720: every text is drawn at 12 pixels
/// or more, the buttons speak the player's language from the language tables, the main player's name stands above the head, the interaction prompts keep clear of
/// each other, and the login page's account panel lies below its title panel.
/// </summary>
public sealed class HudReadabilityWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-hud-readable-" + Guid.NewGuid().ToString("N")))
{
    // The smallest font size on the screen, in pixels.
    private const float SmallestText = 12f;

    // The HUD buttons' texts before they came from the language tables.
    private static readonly string[] EnglishButtons = ["Events", "Menu", "Bag", "Shop", "Online", "Preview", "Setting", "Friends", "Mail"];

    [WindowFact]
    public void The_hud_and_the_map_window_draw_their_texts_readably_in_the_players_language() =>
        RunInAFreshProcess(nameof(Hud_readability_in_its_own_process));

    [RestartFact]
    public void Hud_readability_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var login = RunUntil(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } p
                && p.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } ? p : null, "the login page with the account");
            Assert.False(Rect(login.Transform.Find(Ui + "Glow")!).IntersectsWith(Rect(login.Transform.Find(Ui + "LoginInfoPanel")!)),
                "the login page's account panel lies over its title panel");
            var roles = LogInAndPickGroup();
            SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, string.Empty, TutorialModule.SkipSettingFile);
            var player = CreateWarrior(roles);
            var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
            RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) as MiniMapWidget is { IsOpen: true } m ? m : null, "the minimap");
            RunFrames(20);
            Shot("hud-readable.png");

            AssertEveryTextIsReadable(page.Transform, "the HUD");
            // The player's language is Chinese: no word of the HUD stays English but the developers' own button.
            var shown = Texts(page.Transform).Select(label => label.Value).ToList();
            Assert.DoesNotContain(shown, text => EnglishButtons.Contains(text));
            Assert.DoesNotContain(shown, text => text != "GM" && System.Text.RegularExpressions.Regex.IsMatch(text, "^[A-Za-z ]+$"));

            var panel = SceneObject.FindComponent<VexaPlayerInfoPanel>()!;
            var tag = SceneObject.FindComponents<UnitPendantViewNew>().Single(p => p.Name is { SceneObject.ActiveInHierarchy: true } && p.Name.Value == panel.M_Name!.Value);
            var head = ScreenPointOf(player.EntityData!.Pos + new Vector3(0f, HeadTop, 0f));
            var name = Rect(tag.Name!.Transform);
            Assert.True(name.Top > head.Y, $"the main player's name at {name} reaches below the top of the head at {head}");

            // The prompts that can show together near an object and an NPC take places of their own.
            var prompts = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
            var places = new[] { "InterBtn", "Inter", "LocalPrompt", "NpcTalk/TalkBtn" }.Select(path => (path, area: Rect(prompts.Transform.Find(path)!))).ToList();
            foreach (var (path, area) in places)
            {
                Assert.All(places.Where(other => other.path != path), other => Assert.False(area.IntersectsWith(other.area), $"the prompt {path} at {area} covers {other.path} at {other.area}"));
            }

            var minimap = (MiniMapWidget)UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath)!;
            var window = RunUntil(() =>
            {
                if (UIManager.Instance.GetUIPanel(WorldMapModule.MiniMapWindow) as MiniMapWindow is { IsOpen: true } open)
                {
                    return open;
                }
                Click(minimap.MapButton!.Transform);
                return null;
            }, "the mini map window");
            RunFrames(10);
            Shot("hud-map-window.png");
            AssertEveryTextIsReadable(window.Transform, "the map window");
        });
    }

    // The top of a warrior's head above its feet.
    private const float HeadTop = 1.8f;

    private void AssertEveryTextIsReadable(Transform root, string what)
    {
        var small = Texts(root).Select(label => (label, pixels: PixelSize(label))).Where(t => t.pixels < SmallestText).ToList();
        Output.WriteLine($"{what}: {Texts(root).Count()} texts, the smallest {Texts(root).Select(PixelSize).DefaultIfEmpty(0f).Min():F1} px");
        Assert.True(small.Count == 0, $"{what} draws texts under {SmallestText} px: " + string.Join(", ", small.Select(t => $"'{t.label.Value}' ({t.label.SceneObject.Name}) {t.pixels:F1} px")));
        // A text taller than its box is cut away whole.
        var lost = Texts(root).Where(label => label.Glyphs.Count == 0).Select(label => $"'{label.Value}' ({label.SceneObject.Name})").ToList();
        Assert.True(lost.Count == 0, $"{what} has texts that its boxes cut away: " + string.Join(", ", lost));
    }

    // The texts drawn now: active, with something to show, on the screen.
    private static IEnumerable<Label> Texts(Transform root)
    {
        var labels = new List<Label>();
        root.SceneObject.GetComponentsInChildren(false, labels);
        return labels.Where(label => label.SceneObject.ActiveInHierarchy && label.Enabled && !string.IsNullOrWhiteSpace(label.Value)
            && Rect(label.Transform) is var r && r.Right > 0 && r.Left < Screen.Width && r.Bottom > 0 && r.Top < Screen.Height);
    }

    // The text's font size on the screen, in pixels.
    private static float PixelSize(Label label)
    {
        var rect = label.SceneObject.GetComponent<RectTransform>()!;
        var toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(rect.ScaleFactor);
        return label.FontSizeUsed * Vector2.TransformNormal(Vector2.UnitY, toScreen).Length();
    }
}
