using System.Numerics;
using Vexa.Client.App;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using VexaProject.Service.Language;
using VexaProject.UI.Common;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// What a new player reads and presses at 1280 × 720, from launch: every text drawn whole in the first frame it shows
/// (the loading view's, the first guide line, the first reward tips), the settings window's texts at least as large
/// as the HUD's, and the map window's zoom slider, which zooms without closing the map or walking the hero, under a
/// map drawn over the guide line.
/// </summary>
public sealed class TextsAndMapWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-texts-" + Guid.NewGuid().ToString("N")))
{
    private const uint TipColour = 0xFFE9A0;
    private const int ElderGuide = 1001;

    // The map window reads the main mouse button.
    protected override bool PointerIsMouseButton => true;

    // The smallest font size a player reads at this size, in pixels, as the HUD's own texts are drawn.
    private const float SmallestText = 12f;

    // The frames in which a text was drawn with characters the font did not hold yet, and how many it left out.
    private readonly List<(int Frame, int LeftOut)> _holes = [];
    private int _frames;

    [WindowFact]
    public void Every_text_from_launch_to_the_first_reward_is_drawn_whole_in_the_first_frame_it_shows() =>
        RunInAFreshProcess(nameof(Whole_texts_in_their_own_process));

    [WindowFact]
    public void The_settings_window_draws_every_text_of_its_pages_at_least_as_large_as_the_huds() =>
        RunInAFreshProcess(nameof(Settings_texts_in_their_own_process));

    [WindowFact]
    public void A_press_on_the_zoom_slider_zooms_the_map_and_leaves_it_open_over_the_guide_line() =>
        RunInAFreshProcess(nameof(Zoom_slider_in_its_own_process));

    // The statistics of a drawn frame are closed when the next frame begins, so each frame's look tells of the one
    // before it.
    protected override void AfterFrame()
    {
        _frames++;
        if (RenderStatistics.CharactersLeftOut > 0)
        {
            _holes.Add((_frames - 1, RenderStatistics.CharactersLeftOut));
        }
    }

    [RestartFact]
    public void Whole_texts_in_their_own_process() => RunAmongTameMonsters(() =>
    {
        ShootTheFirstFrameWith("texts-loading.png", LoadingText, (_, text) => Output.WriteLine($"the loading view reads '{text.Value}'"));
        var roles = LogInAndPickGroup();
        var player = CreateWarrior(roles);

        var view = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath)?.SceneObject.GetComponent<TutorialGuideView>(), "the tutorial widget");
        ShootTheFirstFrameWith("texts-first-guide.png", () => view.IsShown && view.TipText.Length > 0 ? view : null,
            (_, shown) => Output.WriteLine($"the first guide line reads '{shown.TipText}'"));
        RunUntil(() => view.IsShown ? view : null, "the first guide line");
        RunFrames(2);

        var talk = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath)?.SceneObject.GetComponentInChildren<NpcTalkPanel>(), "the talk prompt");
        TalkToTheElderAndPick(player, talk, SampleTasks.ElderTalk);
        RunUntil(() => TaskHelper.GetRunningTask(SampleTasks.ElderTalk), "the Elder's first task running");
        // The first task's reward tips name its items.
        var items = SampleTasks.Find(SampleTasks.ElderTalk)!.Rewards.Where(reward => !RoleExperience.IsExperience(reward.Item))
            .Select(reward => LanguageManager.Instance.GetLanguageByKey($"Item_Name_{reward.Item}")).ToList();
        SystemUITips? RewardTip() => SystemTipsShower.Instance.Shown.FirstOrDefault(tip => tip.M_text?.Value is { } text && items.Any(text.Contains));
        ShootTheFirstFrameWith("texts-first-reward.png", RewardTip, (_, tip) => Output.WriteLine($"the first reward tip reads '{tip.M_text!.Value}'"));
        TalkToTheElderAndPick(player, talk, SampleTasks.ElderTalk);
        RunUntil(() => TaskHelper.IsTaskFinsh(SampleTasks.ElderTalk) ? talk : null, "the first task handed in");
        RunUntil(RewardTip, "the first reward tip", () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(t => t.M_text?.Value)));
        RunFrames(2);

        Assert.True(_holes.Count == 0, $"{_holes.Count} of {_frames} frames drew texts with holes: "
            + string.Join(", ", _holes.Take(12).Select(hole => $"frame {hole.Frame} left out {hole.LeftOut}")));
    });

    // The loading view's text while it shows Chinese characters.
    private static Label? LoadingText() =>
        UIManager.Instance.GetLoadingView() is { } loading && loading.Transform.Find("Root/Process/Text")?.SceneObject.GetComponent<Label>() is
            { SceneObject.ActiveInHierarchy: true } text && text.Value.Any(c => c >= 0x4E00) ? text : null;

    [RestartFact]
    public void Settings_texts_in_their_own_process() => RunTheProgram(() =>
    {
        var roles = LogInAndPickGroup();
        SaveManager.Instance.Save(TutorialModule.SkipSettingKey, true, TutorialModule.SaveFolder, TutorialModule.SkipSettingFile);
        CreateWarrior(roles);
        var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
        RunFrames(10);
        float hud = Texts(page.Transform).Select(PixelSize).Min();
        Output.WriteLine($"the HUD's smallest text is {hud:F1} px");

        var menuButton = RunUntil(() => page.RightBtnLayout?.Find("JBtnMenu") is { SceneObject.ActiveInHierarchy: true } b ? b : null, "the menu button");
        var menu = RunUntil(() =>
        {
            if (Open<HudMenuWidget>(VexaWorldPage.MenuWidgetPath) is { BtnSetting.SceneObject.ActiveInHierarchy: true } open)
            {
                return open;
            }
            Click(menuButton);
            return null;
        }, "the menu with its settings button");
        RunFrames(10);
        Click(menu.BtnSetting!.Transform);
        var window = RunUntil(() => UIManager.Instance.GetUIPanel(SettingWindow.WindowPath) as SettingWindow is { IsOpen: true } w ? w : null, "the settings window");
        foreach (var tab in new[] { "Graph", "Music", "Battle", "Game", "Other" })
        {
            Click(window.Transform.Find("Tabs/" + tab)!);
            RunFrames(5);
            Shot($"texts-settings-{tab}.png");
            var texts = Texts(window.Transform).ToList();
            Assert.NotEmpty(texts);
            var small = texts.Where(label => PixelSize(label) < Math.Max(hud, SmallestText)).Select(label => $"'{label.Value}' ({label.SceneObject.Name}) {PixelSize(label):F1} px").ToList();
            Assert.True(small.Count == 0, $"the settings' {tab} page draws texts smaller than the HUD's {hud:F1} px: " + string.Join(", ", small));
            var lost = texts.Where(label => label.Glyphs.Count == 0).Select(label => $"'{label.Value}' ({label.SceneObject.Name})").ToList();
            Assert.True(lost.Count == 0, $"the settings' {tab} page cuts away texts taller than their boxes: " + string.Join(", ", lost));
        }
    });

    [RestartFact]
    public void Zoom_slider_in_its_own_process() => RunAmongTameMonsters(() =>
    {
        var player = CreateWarrior(LogInAndPickGroup());
        var hero = (AOIEntityObject)player.M_Curr!;
        var view = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath)?.SceneObject.GetComponent<TutorialGuideView>() is { IsShown: true } shown ? shown : null,
            "the first guide line");
        var window = OpenTheMapWindow();
        RunFrames(10);
        // The guide line stays under the map while it is open; it is judged at the end, after the slider's presses. Its
        // step ends by itself after its time, so it is begun again if it ended, as the developer console does.
        // On a loaded machine its time may run out between two frames, so the shot counts only when the line still
        // showed after it.
        var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
        var tip = Rect(view.SceneObject.Transform.Find("Tip")!);
        int guidePixels = (int)RunUntil<object>(() =>
        {
            if (!guides.IsRuningGuide(ElderGuide))
            {
                guides.TestTutorial(ElderGuide);
            }
            if (!view.IsShown)
            {
                return null;
            }
            RunFrames(2);
            int pixels = Near(Shot("map-over-the-guide.png"), tip, TipColour);
            return view.IsShown ? pixels : null;
        }, "the first guide line under the map");

        var slider = window.m_ScaleSlider!;
        var track = Rect(slider.Transform);
        var from = player.EntityData!.Pos;
        ClickAt(new Vector2(track.X + (track.Width * 0.6f), track.Y + (track.Height / 2)));
        RunFrames(5);
        Shot("map-zoomed-by-the-track.png");
        var zoom = window.CurMapScale;
        AssertStillOpenAndStanding(window, hero, from, "track");
        Assert.True(zoom > 1.5f, $"a press on the slider's track at 60 % zooms the map to {zoom:F2}");

        Click(slider.Transform.Find("Handle")!);
        RunFrames(5);
        Shot("map-after-the-thumb.png");
        AssertStillOpenAndStanding(window, hero, from, "thumb");
        Assert.True(window.CurMapScale > 1.5f, $"a press on the thumb moved the zoom from {zoom:F2} to {window.CurMapScale:F2}");

        Assert.True(guidePixels == 0, $"the guide line is drawn over the map: {guidePixels} pixels of its colour");
    });

    private void AssertStillOpenAndStanding(MiniMapWindow window, AOIEntityObject hero, Vector3 from, string what)
    {
        Assert.True(window.IsOpen, $"a press on the zoom slider's {what} closed the map");
        Assert.False(hero.Is_MainPlayer_FindingPath, $"a press on the zoom slider's {what} walks the hero");
        Assert.True(Flat(hero.Position() - from) < 0.5f, $"a press on the zoom slider's {what} moved the hero from {from} to {hero.Position()}");
    }

    // Walks up to the Elder (his cutscene may play on the way), presses the talk prompt and picks the task's offer,
    // which is its hand-in once the task is done.
    private void TalkToTheElderAndPick(EntityCtrlBase walker, NpcTalkPanel talk, uint task)
    {
        var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleTasks.Elder), "the Elder");
        var offer = RunUntil(() =>
        {
            if (TimelineManager.Instance.IsPlayTimeLine)
            {
                return null;
            }
            if (talk.ShownOffers().FirstOrDefault(o => o.Offer.ServiceSourceID == (int)task).Button is { } shown)
            {
                return shown;
            }
            if (talk.TalkButton is { SceneObject.ActiveInHierarchy: true } press)
            {
                Click(press.Transform);
                RunFrames(4);
                return null;
            }
            StepAlongThePath(walker, elder.GetPosition(), 1.5f);
            return null;
        }, $"the Elder's offer of task {task}", () => $"the player at {walker.EntityData?.Pos}, the Elder at {elder.GetPosition()}");
        Click(offer.Transform);
    }
}
