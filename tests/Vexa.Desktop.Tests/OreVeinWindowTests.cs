using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.LocalServer.Game;
using Vexa.LocalServer.Storage;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new warrior takes the map list's row of the iron vein, which walks him there, and gathers: when a gathering ends,
/// the interact button is back while he still stands at the vein, and pressing it gathers again, each gathering
/// spending the vein's energy cost.
/// </summary>
public sealed class OreVeinWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-ore-vein-" + Guid.NewGuid().ToString("N")))
{
    private const int IronVein = 40101;

    [WindowFact]
    public void After_a_gathering_the_interact_button_is_back_at_the_vein_and_gathers_again() =>
        RunInAFreshProcess(nameof(The_vein_gathers_twice_in_its_own_process));

    [RestartFact]
    public void The_vein_gathers_twice_in_its_own_process() => RunAmongTameMonsters(() =>
    {
        var hero = CreateWarrior(LogInAndPickGroup());
        // Energy for two gatherings, as a reward would give it.
        var storage = new LocalStorage(Path.Combine(DataFolder.Path, "LocalServer", "vexa-local.db"));
        storage.Currencies.Add(hero.EntityData!.M_EntityID, RoleGathering.Energy, 2 * RoleGathering.EnergyCost);
        var panel = RunUntil(() => UIManager.Instance.GetUIPanel(VexaWorldPage.InterActionWidgetPath) as InterActionPanel, "the interaction panel");
        WalkByTheMapListTo(hero, IronVein, "the iron vein");

        for (int gathering = 1; gathering <= 2; gathering++)
        {
            var standing = hero.GetPosition();
            var button = RunUntil(() => panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown && GameManager.Instance.GetEntityCfgID(panel.mInterUID) == IronVein ? shown : null,
                $"the vein's interact button before gathering {gathering}", () => $"the hero at {hero.GetPosition()}");
            Click(button.Transform);
            RunUntil(() => panel.EndInterTime > 0 ? panel : null, $"gathering {gathering} running");
            RunUntil(() => panel.EndInterTime == 0 ? panel : null, $"gathering {gathering} ended");
            Assert.True(Flat(hero.GetPosition() - standing) < 0.05f, $"the hero moved {Flat(hero.GetPosition() - standing):F2} m while gathering");
        }

        RunUntil(() => panel.mInterBtn is { SceneObject.ActiveInHierarchy: true } shown ? shown : null, "the interact button after the second gathering");
        RunUntil(() => GameManager.Instance.GetPlayerCollectEnergy() == 0 ? panel : null, "the energy spent by the two gatherings",
            () => $"energy {GameManager.Instance.GetPlayerCollectEnergy()}");
        Shot("ore-vein-button-back.png");
    });
}
