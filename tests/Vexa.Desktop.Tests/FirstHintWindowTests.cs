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
/// A new player's first guide hint, which points at the Elder, begins as the role enters the town, under the loading
/// view on a slow machine: it still shows for a good while after that view is gone, so the player gets to read it.
/// </summary>
public sealed class FirstHintWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-first-hint-" + Guid.NewGuid().ToString("N")))
{
    private const int ElderGuide = 1001;
    private const float ReadingSeconds = 5f;

    [WindowFact]
    public void The_first_hint_still_shows_seconds_after_the_loading_view_is_gone() =>
        RunInAFreshProcess(nameof(First_hint_in_its_own_process));

    [RestartFact]
    public void First_hint_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            float? closedAt = null;
            Action<bool> onLoading = shown => closedAt = shown ? null : GameTime.Time;
            GlobalEvent.IsBeginLoadingOrEnd.AddListener(onLoading);
            try
            {
                CreateWarrior(LogInAndPickGroup());
                var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
                var widget = RunUntil(() => UIManager.Instance.GetUIPanel(TutorialModule.WidgetPath) is { IsOpen: true } open ? open : null, "the tutorial widget");
                var view = widget.SceneObject.GetComponent<TutorialGuideView>()!;
                RunUntil(() => closedAt is not null && guides.IsRuningGuide(ElderGuide) ? view : null, "the loading view gone and the Elder's hint begun");
                RunUntil(() => GameTime.Time - closedAt >= ReadingSeconds ? view : null, "the reading time after the loading view");

                Shot("first-hint.png");
                Assert.True(view.IsShown && guides.IsRuningGuide(ElderGuide), $"the Elder's hint is gone {ReadingSeconds} s after the loading view closed");
                Assert.Contains("长老玛伦", view.TipText, StringComparison.Ordinal);
            }
            finally
            {
                GlobalEvent.IsBeginLoadingOrEnd.RemoveListener(onLoading);
            }
        });
    }
}
