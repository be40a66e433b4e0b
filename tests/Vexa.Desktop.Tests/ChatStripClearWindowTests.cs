using System.Drawing;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks.Tutorial;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// What shows at the bottom centre of a new warrior's HUD beside the chat strip: the first guide's tip, and by the iron
/// vein the gathering-energy badge, each stand clear of the strip's lines, of the HUD's buttons and of each other.
/// </summary>
public sealed class ChatStripClearWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-chat-strip-clear-" + Guid.NewGuid().ToString("N")))
{
    private const int ElderGuide = 1001;
    private const int IronVein = 40101;

    [WindowFact]
    public void The_guides_tip_and_the_energy_badge_leave_the_chat_strip_and_the_buttons_uncovered() =>
        RunInAFreshProcess(nameof(The_bottom_centre_in_its_own_process));

    [RestartFact]
    public void The_bottom_centre_in_its_own_process() => RunAmongTameMonsters(() =>
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        var page = Assert.IsType<VexaWorldPage>(UIManager.Instance.M_Current_UIPage);
        var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
        var widget = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath) is { IsOpen: true } open ? open : null, "the tutorial widget");
        var view = widget.SceneObject.GetComponent<TutorialGuideView>()!;
        var tip = widget.Transform.Find("Tip")!;
        var badge = page.SceneObject.GetComponentInChildren<GratherEnergy>(true)!.Transform;

        // The Elder's step shows its tip alone at the spawn; it ends after its time, so a look that missed it begins it again.
        RunUntil(() => TheStepShown(guides, view), "the Elder's step shown");
        Shot("chat-strip-and-tip.png");
        AssertStandsClear(tip, "the guide's tip", widget.Transform);

        WalkByTheMapListTo(hero, IronVein, "the iron vein");

        // By the vein the badge shows; the guide's step is begun again so that both stand on the screen together.
        RunUntil(() => badge.SceneObject.ActiveInHierarchy ? badge : null, "the energy badge by the vein", () => $"the hero at {hero.GetPosition()}");
        RunUntil(() => badge.SceneObject.ActiveInHierarchy ? TheStepShown(guides, view) : null, "the Elder's step shown beside the badge");
        Shot("chat-strip-and-badge.png");
        AssertStandsClear(badge, "the energy badge", widget.Transform);
        AssertStandsClear(tip, "the guide's tip", widget.Transform);
        Assert.False(Rect(tip).IntersectsWith(Rect(badge)), $"the guide's tip at {Rect(tip)} lies over the energy badge at {Rect(badge)}");
    });

    private static TutorialGuideView? TheStepShown(TutorialModule guides, TutorialGuideView view)
    {
        if (!guides.IsRuningGuide(ElderGuide))
        {
            guides.TestTutorial(ElderGuide);
        }
        return view.IsShown ? view : null;
    }

    // Neither on the chat strip nor on a button the HUD shows now (those of the tutorial widget aside).
    private static void AssertStandsClear(Transform shown, string what, Transform guide)
    {
        var area = Rect(shown);
        var strip = ChatHudStrip.Shown;
        Assert.True(strip is { SceneObject.ActiveInHierarchy: true }, "no chat strip shows");
        Assert.False(area.IntersectsWith(Rect(strip!.Transform)), $"{what} at {area} lies over the chat strip at {Rect(strip.Transform)}");
        foreach (var button in ShownButtons().Where(b => !Within(b.Transform, guide)))
        {
            Assert.False(area.IntersectsWith(Rect(button.Transform)), $"{what} at {area} lies over the button {button.SceneObject.Name} at {Rect(button.Transform)}");
        }
    }

    // What a press reaches: the plain buttons and the controller's own (the skill, potion and stick areas).
    private static IEnumerable<Component> ShownButtons() => SceneObject.FindComponents<IPointerClickHandler>().OfType<Component>()
        .Concat(SceneObject.FindComponents<IPointerDownHandler>().OfType<Component>()).Distinct()
        .Where(button => button.SceneObject.GetComponent<RectTransform>() is { } rect && rect.ScreenRect is var r && r.Width > 0 && r.Height > 0
            && r.IntersectsWith(new RectangleF(0, 0, Screen.Width, Screen.Height)));

    private static bool Within(Transform? node, Transform root)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node == root)
            {
                return true;
            }
        }
        return false;
    }
}
