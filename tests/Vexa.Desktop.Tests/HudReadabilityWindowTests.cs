using System.Numerics;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using VexaProject.Module;
using VexaProject.UI.Login;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The world's HUD and the mini map window as a new player meets them at 1280 × 720: every text is drawn at 12 pixels
/// or more, the buttons speak the player's language from the language tables, each bar of the player panel carries
/// its caption, the main player's name stands above the head, the interaction prompts keep clear of each other, and
/// beside the chest as the Elder walks by the chest's prompt shows its picture, its progress stays clear of the talk
/// button, the world shows only dimmed behind the minimap's position and line texts and not at all through the minimap's
/// frame, the chat strip or the experience strip, and each unit and object wears one
/// name tag, clear of the others; the login page's account panel lies below
/// its title panel.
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
        // The player waits by the chest for the Elder's round: no bite ends the wait.
        RunAmongTameMonsters(ElderWalksRoundTheSquare, TheHudFromLaunch);
    }

    private void TheHudFromLaunch()
    {
        var login = RunUntil(() => UIManager.Instance.M_Current_UIPage as UILoginPage is { IsOpen: true } p
            && p.Transform.Find(Ui + "LoginInfoPanel/DefaultArea") is { SceneObject.ActiveInHierarchy: true } ? p : null, "the login page with the account");
        Assert.False(Rect(login.Transform.Find(Ui + "Glow")!).IntersectsWith(Rect(login.Transform.Find(Ui + "LoginInfoPanel")!)),
            "the login page's account panel lies over its title panel");
        var roles = LogInAndPickGroup();
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
        var player = CreateWarrior(roles);
        var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
        RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath) as MiniMapWidget is { IsOpen: true } m ? m : null, "the minimap");
        RunFrames(20);
        var hud = Shot("hud-readable.png");
        AssertTheBottomButtonsClearTheExpStrip(page.Transform);
        var minimapFrame = ((MiniMapWidget)UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath)!).Transform.Find("MiniMapBoader")!;
        var minimap = Rect(minimapFrame);
        Assert.True(minimap.Left >= 0 && minimap.Bottom <= Screen.Height && minimap.Top >= 0 && minimap.Right <= Screen.Width,
            $"the minimap at {minimap} runs off the screen");

        AssertEveryTextIsReadable(page.Transform, "the HUD");
        // The player's language is Chinese: no word of the HUD stays English but the developers' own button.
        var shown = Texts(page.Transform).Select(label => label.Value).ToList();
        Assert.DoesNotContain(shown, text => EnglishButtons.Contains(text));
        Assert.DoesNotContain(shown, text => text != "GM" && System.Text.RegularExpressions.Regex.IsMatch(text, "^[A-Za-z ]+$"));

        var panel = SceneObject.FindComponent<VexaPlayerInfoPanel>()!;
        AssertEveryBarSaysWhatItShows(panel);
        AssertTheWorldShowsOnlyDimmedBehind(hud, Rect(panel.Transform), "the player panel");
        AssertNothingOfTheWorldShowsBetweenThePiecesOf(hud, panel.Transform, "the player panel");
        // The minimap's frame, the chat strip and the experience strip stand where the town's objects and their names pass behind.
        AssertNothingOfTheWorldShowsBetweenThePiecesOf(hud, minimapFrame, "the minimap's frame");
        AssertItsGroundIsSolid(hud, page.SceneObject.GetComponentInChildren<ChatHudStrip>()!.Transform, "the chat strip");
        AssertItsGroundIsSolid(hud, SceneObject.FindComponents<VexaPlayerInfoPanel>().Single(p => p.SceneObject.Name == "ExpStrip").Transform.Find("Bg")!, "the experience strip");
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

        StandByTheChestAndTheElder(player, prompts);

        var window = OpenTheMapWindow();
        RunFrames(10);
        Shot("hud-map-window.png");
        AssertEveryTextIsReadable(window.Transform, "the map window");
    }

    // Beside the chest at (-6, 10) of the map's scene data, within its reach and within the Elder's talk range as the
    // Elder's patrol passes.
    private static readonly Vector3 BesideTheChest = new(-4.8f, 0f, 8.6f);

    private const int ElderLoopMs = 3 * StepLimitMs;

    // Beside the chest while the Elder walks by, both prompts show, each with its picture and in a place of its own, the
    // chest's progress clear of the talk button; every unit and object wears one name tag and no tag covers another.
    // Each is judged on the frame the picture is taken: under load one more frame can start a cutscene that hides the
    // HUD, or carry the Elder's patrol out of reach.
    private void StandByTheChestAndTheElder(EntityCtrlBase player, InterActionPanel prompts)
    {
        var talk = prompts.SceneObject.GetComponentInChildren<NpcTalkPanel>()!;
        bool BothShow() => !TimelineManager.Instance.IsPlayTimeLine
            && prompts.mInterBtn is { SceneObject.ActiveInHierarchy: true } && talk.TalkButton is { SceneObject.ActiveInHierarchy: true }
            && ShownTags().Any(tag => tag.Name.Value == LanguageOf(ElderName));
        var judged = false;
        ShootTheFirstFrameWith("hud-chest-and-elder.png", () => BothShow() ? prompts : null, (both, _) =>
        {
            AssertTagsStandApart("beside the chest and the Elder");
            // The position and line texts sit under the minimap's frame, where the Elder's names pass behind them.
            // The strip is a few pixels high and its edges fall between pixels, so its outermost pixel row is left out.
            var mapTexts = Rect(((MiniMapWidget)UIManager.Instance.GetUIPanel(VexaWorldPage.MiniMapWidgetPath)!).Transform.Find("Info/CommonPos")!);
            mapTexts.Inflate(-1f, -1f);
            AssertTheWorldShowsOnlyDimmedBehind(both, mapTexts, "the minimap's position and line texts");
            AssertEveryTextIsReadable(prompts.Transform, "the prompts");
            var icon = prompts.mInterBtn!.Transform.Find("Icon")?.SceneObject.GetComponent<Image>();
            Assert.True(icon is { SceneObject.ActiveInHierarchy: true, Sprite: not null }, "the chest's prompt shows no icon");
            var button = Rect(prompts.mInterBtn.Transform);
            var plain = AreaPixels(both, button).Count(pixel => IsNear(pixel, PromptYellow, 10));
            Assert.True(plain < button.Width * button.Height * 0.6f, $"the chest's prompt is a plain square: {plain} of its pixels are its ground colour");
            judged = true;
        });
        // The Elder walks its loop of the square in about half a minute and rests on the way, so the wait spans more than one loop.
        var waiting = System.Diagnostics.Stopwatch.StartNew();
        while (!judged)
        {
            Assert.True(waiting.ElapsedMilliseconds < ElderLoopMs, $"the chest's and the Elder's prompts did not show together, the Elder in sight; the player at {player.EntityData?.Pos}");
            if (TimelineManager.Instance.IsPlayTimeLine)
            {
                RunFrames(1);
                continue;
            }
            FaceAndReach(player, BesideTheChest, 0.4f, frames: 1);
        }

        // The chest opens: its progress bar shows while the Elder's talk button stays where it was. A press that met no
        // button (a cutscene's cover, a step out of reach) is pressed again once the button shows, as a player would.
        RunUntil(() =>
        {
            if (prompts.mInterRoot is { ActiveInHierarchy: true })
            {
                return prompts;
            }
            if (!TimelineManager.Instance.IsPlayTimeLine && prompts.mInterBtn is { SceneObject.ActiveInHierarchy: true } chest)
            {
                Click(chest.Transform);
            }
            else
            {
                FaceAndReach(player, BesideTheChest, 0.4f, frames: 1);
            }
            return null;
        }, "the chest's progress");
        Shot("hud-chest-progress.png");
        AssertTagsStandApart("while the chest opens");
        if (talk.TalkButton is { SceneObject.ActiveInHierarchy: true } still)
        {
            Assert.False(Rect(prompts.mSlider!.Transform).IntersectsWith(Rect(still.Transform)), "the chest's progress bar lies over the talk button");
            Assert.False(Rect(prompts.mText!.Transform).IntersectsWith(Rect(still.Transform)), "the chest's caption lies over the talk button");
        }
    }

    // The ground colour of the interact button.
    private const uint PromptYellow = 0xE0B040;

    private const string ElderName = "Npc_Name_20001";

    // Units nearer each other than this stand together on the screen, their tags side by side or over each other.
    private const float TogetherMetres = 2.5f;

    // One shown tag for each unit and object, and no two shown tags of things that stand apart share pixels.
    private void AssertTagsStandApart(string where)
    {
        var tags = ShownTags();
        Output.WriteLine($"{where}: " + string.Join(", ", tags.Select(tag => $"{tag.Owner} '{tag.Name.Value}' at {Rect(tag.Name.Transform)}")));
        Assert.All(tags, tag => Assert.True(PixelSize(tag.Name) >= SmallestText, $"the tag '{tag.Name.Value}' is drawn at {PixelSize(tag.Name):F1} px {where}"));
        foreach (var owner in tags.GroupBy(tag => tag.Owner))
        {
            Assert.True(owner.Count() == 1, $"{owner.Key} wears {owner.Count()} name tags {where}: " + string.Join(", ", owner.Select(tag => tag.Name.Value)));
        }
        for (var i = 0; i < tags.Count; i++)
        {
            for (var j = i + 1; j < tags.Count; j++)
            {
                // Two units that stand close together show their tags together; one thing shown twice never does.
                if (tags[i].Name.Value != tags[j].Name.Value && Flat(tags[i].Place - tags[j].Place) < TogetherMetres)
                {
                    continue;
                }
                Assert.False(Glyphs(tags[i].Name).IntersectsWith(Glyphs(tags[j].Name)),
                    $"the tags '{tags[i].Name.Value}' at {Glyphs(tags[i].Name)} and '{tags[j].Name.Value}' at {Glyphs(tags[j].Name)} cover each other {where}");
            }
        }
    }

    // The name tags of units and objects drawn now on the screen, with the entity each belongs to.
    private static List<(ulong Owner, Vector3 Place, Label Name)> ShownTags()
    {
        var units = SceneObject.FindComponents<UnitPendantViewNew>()
            .Where(tag => tag.SceneObject.ActiveInHierarchy && tag.CanvasGroup?.Alpha == 1f && tag.Name is { SceneObject.ActiveInHierarchy: true } name && name.Value.Length > 0)
            .Select(tag => (Owner: tag.m_entityCtrl?.EntityId ?? 0, Place: tag.m_entityCtrl?.EntityData?.Pos ?? Vector3.Zero, Name: tag.Name!))
            .ToList();
        var objects = SceneObject.FindComponents<ObjectUnitPendantViewNew>()
            .Where(tag => tag.SceneObject.ActiveInHierarchy && tag.IsShown && tag.Name is { SceneObject.ActiveInHierarchy: true } name && name.Value.Length > 0)
            .Select(tag => (Owner: tag.m_entityCtrl?.EntityId ?? 0, Place: tag.m_entityCtrl?.EntityData?.Pos ?? Vector3.Zero, Name: tag.Name!))
            .ToList();
        return units.Concat(objects).Where(tag => Rect(tag.Name.Transform) is var r && r.Right > 0 && r.Left < Screen.Width && r.Bottom > 0 && r.Top < Screen.Height).ToList();
    }

    // A HUD panel stands on a ground of its own: the world's ground, labels and sparks behind it show dimmed, never in
    // full light among the panel's own texts.
    private static void AssertTheWorldShowsOnlyDimmedBehind(PngPixels shot, System.Drawing.RectangleF panel, string what)
    {
        var area = AreaPixels(shot, panel).ToList();
        var undimmed = area.Count(IsTownGround);
        Assert.True(undimmed < area.Count / 100, $"the world shows undimmed through {what}: {undimmed} of its {area.Count} pixels are the town's ground in full light");
    }

    // A panel whose lines of text span its width: most of its pixels are its ground's own colour, which a world seen
    // through it would tint.
    private static void AssertItsGroundIsSolid(PngPixels shot, Transform panel, string what)
    {
        var ground = panel.SceneObject.GetComponent<Image>()!;
        var colour = (uint)(ground.Color.R << 16 | ground.Color.G << 8 | ground.Color.B);
        var area = AreaPixels(shot, System.Drawing.RectangleF.Inflate(Rect(panel), -1f, -1f)).ToList();
        var plain = area.Count(pixel => IsNear(pixel, colour, 3));
        Assert.True(area.Count > 1000 && plain >= area.Count * 0.6f, $"the world shows through {what}: {plain} of its {area.Count} pixels are its ground's colour {colour:X6}");
    }

    // A panel whose texts the world's labels would cross stands on a solid ground: between its own pieces the screen
    // shows that ground alone, not the ground, labels or sparks of the world behind it.
    private static void AssertNothingOfTheWorldShowsBetweenThePiecesOf(PngPixels shot, Transform panel, string what)
    {
        var ground = panel.SceneObject.GetComponent<Image>()!;
        var graphics = new List<Graphic>();
        panel.SceneObject.GetComponentsInChildren(false, graphics);
        // A text's outline reaches a few pixels past its rectangle.
        var pieces = graphics.Where(graphic => graphic != ground && graphic.IsActiveAndEnabled)
            .Select(graphic => System.Drawing.RectangleF.Inflate(Rect(graphic.Transform), 3f, 3f)).ToList();
        var colour = (uint)(ground.Color.R << 16 | ground.Color.G << 8 | ground.Color.B);
        // The panel's outermost rows and columns are cut from the screen's pixels by its edge and blend with what lies outside.
        var between = AreaPoints(shot, System.Drawing.RectangleF.Inflate(Rect(panel), -1f, -1f)).Where(point => !pieces.Any(piece => piece.Contains(point.X, point.Y))).ToList();
        var other = between.Where(point => !IsNear(PixelAt(shot, point), colour, 3)).ToList();
        Assert.True(between.Count > 1000, $"{what} shows only {between.Count} pixels of its ground");
        Assert.True(other.Count == 0, $"the world shows through {what}: {other.Count} of the {between.Count} pixels of its ground are not its colour {colour:X6}, "
            + string.Join(", ", other.Take(5).Select(point => $"{PixelAt(shot, point):X6} at {point}")));
    }

    // Each bar of the player panel has its caption in the player's language on its own row, left of the bar.
    private static void AssertEveryBarSaysWhatItShows(VexaPlayerInfoPanel panel)
    {
        var bars = new (Image? Bar, string Caption, string Key)[]
        {
            (panel.M_HPBar, "HPCaption", "Hud_Bar_Hp"), (panel.M_MPBar, "MPCaption", "Hud_Bar_Mp"), (panel.M_EXPBar, "EXPCaption", "Hud_Bar_Exp"),
            (panel.M_Spectral1Bar, "Spectral1Caption", "Hud_Bar_Spectral1"), (panel.M_Spectral2Bar, "Spectral2Caption", "Hud_Bar_Spectral2"),
            (panel.M_Spectral3Bar, "Spectral3Caption", "Hud_Bar_Spectral3"),
        };
        foreach (var (bar, captionPath, key) in bars)
        {
            var caption = panel.Transform.Find(captionPath)?.SceneObject.GetComponent<Label>();
            Assert.True(caption is { SceneObject.ActiveInHierarchy: true }, $"the bar {captionPath} stands for has no caption");
            Assert.Equal(LanguageOf(key), caption!.Value);
            var area = Rect(bar!.Transform.Parent!);
            var text = Glyphs(caption);
            Assert.True(text.Right <= area.Left && text.Top < area.Bottom && text.Bottom > area.Top,
                $"the caption '{caption.Value}' at {text} does not stand beside its bar at {area}");
        }
    }

    // The screen area that a text's characters cover, in pixels from the lower-left corner; a tag's box is wider.
    private static System.Drawing.RectangleF Glyphs(Label label)
    {
        var rect = label.SceneObject.GetComponent<RectTransform>()!;
        var toScreen = rect.LocalToCanvas * Matrix3x2.CreateScale(rect.ScaleFactor);
        var cells = label.Glyphs.Select(glyph => glyph.Cell).ToList();
        var low = Vector2.Transform(new Vector2(cells.Min(c => c.Left), cells.Min(c => c.Top)), toScreen);
        var high = Vector2.Transform(new Vector2(cells.Max(c => c.Right), cells.Max(c => c.Bottom)), toScreen);
        return System.Drawing.RectangleF.FromLTRB(MathF.Min(low.X, high.X), MathF.Min(low.Y, high.Y), MathF.Max(low.X, high.X), MathF.Max(low.Y, high.Y));
    }

    private static string LanguageOf(string key) => VexaProject.Service.Language.LanguageManager.Instance.GetLanguageByKey(key);

    // The friend and mail buttons sit above the strip of the level and experience along the bottom, never on it.
    private static void AssertTheBottomButtonsClearTheExpStrip(Transform page)
    {
        var strip = SceneObject.FindComponents<VexaPlayerInfoPanel>().Single(p => p.SceneObject.Name == "ExpStrip").Transform;
        var stripArea = new[] { strip, strip.Find("Level")!, strip.Find("ExpText")! }.Select(Rect).Aggregate(System.Drawing.RectangleF.Union);
        foreach (var button in new[] { "DownCentreRoot/SonRoot/JBtnFriend", "DownCentreRoot/SonRoot/JBtnMail" })
        {
            var area = Rect(page.Find(button)!);
            Assert.False(area.IntersectsWith(stripArea), $"{button} at {area} lies on the experience strip at {stripArea}");
        }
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
}
