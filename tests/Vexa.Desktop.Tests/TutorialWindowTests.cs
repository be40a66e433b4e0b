using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Module;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new role's first tutorial step in the window: the screen shaded around the Elder, with the step's tip; and the
/// tutorial widget staying open, in the guide layer, across the close of the HUD's widgets at a death.
/// </summary>
public sealed class TutorialWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-tutorial-" + Guid.NewGuid().ToString("N")))
{
    private const uint TipColour = 0xFFE9A0;
    private const int ElderGuide = 1001;
    private const int DeathLimitMs = 150_000;
    private static readonly string[] Shades = ["Top", "Bottom", "Left", "Right"];

    [WindowFact]
    public void A_new_role_sees_the_screen_shaded_around_the_Elder_with_the_guides_tip() =>
        RunInAFreshProcess(nameof(The_first_guide_in_its_own_process));

    [WindowFact]
    public void The_tutorial_widget_stays_open_across_a_death_and_shows_a_step_after_the_revive() =>
        RunInAFreshProcess(nameof(The_guide_across_a_death_in_its_own_process));

    [RestartFact]
    public void The_guide_across_a_death_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var player = CreateWarrior(LogInAndPickGroup());
            var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
            var widget = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath) is { IsOpen: true } open ? open : null, "the tutorial widget");
            Assert.Same(UIRoot.UiGuideUIRoot?.Transform, widget.Transform.Parent);

            // The spawn lies beyond every monster's reach: the warrior walks up to the near wolf, which bites him
            // while he stands and takes it until he falls.
            var wolf = RunUntil(() => GameManager.Instance.GetEntityCtr(SampleWorld.NearWolfId), "the wolf nearest the start");
            for (var walk = System.Diagnostics.Stopwatch.StartNew(); Flat(wolf.EntityData!.Pos - player.EntityData!.Pos) > 2.5f && walk.ElapsedMilliseconds < StepLimitMs;)
            {
                FaceAndReach(player, wolf.EntityData.Pos, 2.5f, frames: 1);
            }

            var bitten = System.Diagnostics.Stopwatch.StartNew();
            while (player.EntityData is not { IsDead: true })
            {
                Assert.True(bitten.ElapsedMilliseconds < DeathLimitMs, $"the warrior still stands after {bitten.ElapsedMilliseconds} ms at {player.EntityData?.Attrs?.GetIntValue("CurHp")} health");
                RunFrames(10);
            }

            // The death closes the HUD's windows and widgets for the revive window; the tutorial widget stays.
            var revive = RunUntil(() => Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath) is { btnRelive.Interactable: true } open ? open : null, "the revive window");
            Assert.True(widget.IsOpen && widget.SceneObject.ActiveInHierarchy, "the tutorial widget was closed at the death");
            Click(revive.btnRelive!.Transform);
            RunUntil(() => player.EntityData is { IsDead: false } && Open<WaitToRebornWindow>(WaitToRebornWindow.WindowPath) is null ? player : null, "the warrior revived");

            Assert.Same(widget, UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath));
            var view = widget.SceneObject.GetComponent<TutorialGuideView>()!;
            var tip = widget.Transform.Find("Tip")!;
            RunUntil(() =>
            {
                if (!guides.IsRuningGuide(ElderGuide))
                {
                    guides.TestTutorial(ElderGuide);
                }
                return view.IsShown ? view : null;
            }, "the Elder's step shown after the revive");
            var shot = Shot("tutorial-after-death.png");
            Assert.True(Near(shot, Rect(tip), TipColour) > 30, $"{Near(shot, Rect(tip), TipColour)} pixels of the tip's colour in its area after the revive");
        });
    }

    [RestartFact]
    public void The_first_guide_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var player = CreateWarrior(LogInAndPickGroup());
            var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
            var widget = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath) is { IsOpen: true } open ? open : null, "the tutorial widget");
            var view = widget.SceneObject.GetComponent<TutorialGuideView>()!;
            var shades = Shades.Select(name => widget.Transform.Find("Shade/" + name)!).ToArray();
            var tip = widget.Transform.Find("Tip")!;
            // The step begins by itself on entering the town.
            RunUntil(() => guides.Instances.FirstOrDefault(i => i.ID == ElderGuide) is { State: not E_TutorialState.Disabled } armed ? armed : null, "the Elder's guide step begun");

            // The Elder stands beyond the top of the view at the start, so the step shows its tip alone; a few steps
            // towards it bring the Elder into view, and the hole with it. The step ends by itself after its time, so
            // a walk that outlasts it (a slow machine) begins it again, as the developer console does.
            var elderPoint = "Npc/" + SampleTasks.Elder;
            var elder = RunUntil(() => GameManager.Instance.M_listEntityCtrl.FirstOrDefault(c => c.M_Curr?.ConfigIndex == SampleTasks.Elder), "the Elder");
            RunUntil(() =>
            {
                if (TutorialModule.EntityScreenPoint(elderPoint) is { } seen && seen.Y < Screen.Height - 160)
                {
                    return view;
                }
                // A frame at a time, so a slow frame does not carry the player past the moment the Elder comes in.
                FaceAndReach(player, elder.GetPosition(), 6f, frames: 1);
                return null;
            }, "the Elder in view", () => $"the player at {player.GetPosition()}, the Elder at {elder.GetPosition()} seen at {TutorialModule.EntityScreenPoint(elderPoint)}");
            // The step may also run out between a look and the next frame, so every look begins it again if it ended.
            RunUntil(() =>
            {
                if (!guides.IsRuningGuide(ElderGuide))
                {
                    guides.TestTutorial(ElderGuide);
                }
                return view.IsShown && shades.All(s => s.SceneObject.ActiveInHierarchy) ? view : null;
            }, "the shaded screen around the Elder",
                () => $"tip shown {view.IsShown}, shades {string.Join(",", shades.Select(s => s.SceneObject.ActiveInHierarchy))}, the Elder seen at {TutorialModule.EntityScreenPoint(elderPoint)}");

            var shot = Shot("tutorial-mask.png");
            // Each shade darkens what lies under it to a deep grey; the world shows clear through the hole at the Elder.
            foreach (var shade in shades)
            {
                var area = Rect(shade);
                var pixels = AreaPixels(shot, area).ToList();
                Assert.True(pixels.Count == 0 || pixels.Count(Dark) > pixels.Count * 8 / 10,
                    $"the shade {shade.SceneObject.Name} at {area}: {pixels.Count(Dark)} of {pixels.Count} pixels dark");
            }

            // The hole between the shades shows the world undimmed, and it is cut where the Elder stands.
            var (left, right, top, bottom) = (Rect(shades[2]), Rect(shades[3]), Rect(shades[0]), Rect(shades[1]));
            var gap = System.Drawing.RectangleF.FromLTRB(left.Right, bottom.Bottom, right.Left, top.Top);
            // The Elder stands in the hole, in shaded colours of its own: around it the ground shows at full light,
            // where the HUD's chat strip does not lie over it.
            AssertStandsOnce(c => c.M_Curr?.ConfigIndex == SampleTasks.Elder, "the Elder");
            var hole = AreaPixels(shot, gap).ToList();
            var world = WorldPixels(shot, gap).ToList();
            int ground = world.Count(IsTownGround);
            Assert.True(world.Count > hole.Count / 4 && ground > world.Count / 2,
                $"the hole at {gap}: {ground} of the {world.Count} pixels the HUD leaves of its {hole.Count} show undimmed ground");
            var feet = ScreenPointOf(elder.GetPosition());
            Assert.True(gap.Contains(feet.X, feet.Y), $"the hole at {gap}, the Elder at {feet}");
            Assert.True(Near(shot, Rect(tip), TipColour) > 30, $"{Near(shot, Rect(tip), TipColour)} pixels of the tip's colour in its area");
        });
    }

    // The shade's 69 % black leaves under a third of full light, whatever lies under it.
    private static bool Dark(uint pixel) => Enumerable.Range(0, 3).All(b => (pixel >> (8 * b) & 0xFF) < 0x55);
}
