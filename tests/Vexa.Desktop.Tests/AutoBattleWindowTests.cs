using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Client.World;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Game;
using VexaProject.UI.Common;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>Auto battle in the window: one click on the HUD's button and the hero finds the wolf and kills it alone.</summary>
public sealed class AutoBattleWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-auto-battle-" + Guid.NewGuid().ToString("N")))
{
    private const int FightLimitMs = 60_000;

    [WindowFact]
    public void A_click_on_the_auto_battle_button_and_the_hero_kills_the_wolf_alone_its_hits_floating_their_numbers() =>
        RunInAFreshProcess(nameof(Auto_battle_in_its_own_process));

    [RestartFact]
    public void Auto_battle_in_its_own_process()
    {
        bool died = false;
        string log = RunTheProgram(() =>
        {
            var hero = CreateWarrior(LogInAndPickGroup());
            var wolf = RunUntil(() => GameManager.Instance.GetEntityCtr(SampleWorld.NearWolfId), "the wolf in front of the start");
            var unit = Assert.IsAssignableFrom<AOIEntityObject>(wolf.M_Curr);
            var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
            var from = hero.EntityData!.Pos;

            // The entry's cover takes the pointer until it fades; the button answers from then on.
            RunUntil(() =>
            {
                if (BattleManager.Instance.IsAutoBattling)
                {
                    return button;
                }
                Click(button.Transform);
                return null;
            }, "auto battle running", () => $"open {BattleManager.Instance.IsOpenAutoBattle}, forbidden {BattleManager.Instance.IsForbid}");

            // The switch tells of the partners' own auto battle, which is off for a new role; no tip tells of a failure.
            // The entry's welcome may still be shown beside it.
            var tip = RunUntil(() => SystemTipsShower.Instance.Shown.FirstOrDefault(shown => shown.M_text?.Value.Contains("伙伴", StringComparison.Ordinal) == true),
                "the switch's tip of the partners", () => string.Join(" | ", SystemTipsShower.Instance.Shown.Select(shown => shown.M_text?.Value)));
            RunFrames(2);
            Shot("auto-battle-tip.png");
            // The tip rises clear of the player panel in the corner.
            var panel = Rect(SceneObject.FindComponent<VexaPlayerInfoPanel>()!.Transform);
            Assert.False(Rect(tip.Transform).IntersectsWith(panel), $"the tip at {Rect(tip.Transform)} lies over the player panel at {panel}");
            Assert.DoesNotContain(SystemTipsShower.Instance.Shown, shown => shown.M_text?.Value.Contains("网络", StringComparison.Ordinal) == true);

            // No key is held: the hero walks and strikes by itself, and its hits float their numbers over the wolf.
            PngPixels? hit = null;
            ShootTheFirstFrameWith("auto-battle-hit.png", FloatingNumber, (shot, number) =>
            {
                AssertTheDigitsShow(shot, number);
                hit = shot;
            });
            AssertTheButtonIsLit(RunUntil(() => hit, "a damage number",
                () => $"target {BattleManager.Instance.curAutoBattleAtkEntity}, hero at {hero.EntityData.Pos} from {from}, wolf at {wolf.EntityData?.Pos}"), button);

            var watch = System.Diagnostics.Stopwatch.StartNew();
            while (unit.M_IsAlive && watch.ElapsedMilliseconds < FightLimitMs)
            {
                RunFrames(10);
            }
            died = !unit.M_IsAlive;
            Shot("auto-battle-after.png");
        });

        Assert.Contains("casts skill", log, StringComparison.Ordinal);
        Assert.True(died, "the wolf still lives after a minute of auto battle");
        Assert.Matches($@"monster {SampleWorld.NearWolfId} \(\d+\) killed", log);
    }
}
