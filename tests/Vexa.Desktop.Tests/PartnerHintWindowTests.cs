using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using Vexa.Engine.Tests.Support;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// A new role's partner in a fight: its slot is pointed at once its skill has been ready for 10 s in battle, and a
/// press on the slot calls the partner out, whose banner shows its picture, and ends the hint, which leaves the slot
/// once the partner's skill cooldown reaches it.
/// </summary>
public sealed class PartnerHintWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-partner-hint-" + Guid.NewGuid().ToString("N")))
{
    private const int Partner = (int)SamplePartner.PartnerIndex;
    private static readonly uint[] PictureColours = [0x603496, 0xF6D4B8, 0x96B4DC];

    [WindowFact]
    public void Ten_seconds_into_a_fight_the_partner_slot_is_pointed_at_and_a_press_calls_the_partner_out_with_its_banner() =>
        RunInAFreshProcess(nameof(The_partner_hint_in_its_own_process));

    [RestartFact]
    public void The_partner_hint_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            CreateWarrior(LogInAndPickGroup());
            var guides = (TutorialModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TutorialModule)!;
            var bar = RunUntil(() => Open<PartnerWidget>(PartnerWidget.WidgetPath), "the partner bar");
            var slot = RunUntil(() => bar.FindPartnerItem(Partner), "the partner's slot");
            var circle = slot.TutorialCircle!;
            var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");

            // The player fights by auto battle, with the partner left to the player as the settings allow.
            BattleManager.Instance.SwitchPartnerAutoBattle(false);
            RunUntil(() =>
            {
                if (BattleManager.Instance.IsAutoBattling)
                {
                    return button;
                }
                Click(button.Transform);
                return null;
            }, "auto battle running");
            RunUntil(() => BattleManager.Instance.IsSeverBattleState ? button : null, "the player in battle");
            float fightFrom = GameTime.Time;
            var before = Shot("partner-hint-before.png");
            Assert.False(circle.ActiveInHierarchy);

            RunUntil(() => circle.ActiveInHierarchy ? circle : null, "the partner hint",
                () => $"in battle {BattleManager.Instance.IsSeverBattleState}, checking {guides.PartnerTutorial.NeedCheck}, hinted {guides.PartnerTutorial.TriggerIndex}");
            Assert.True(GameTime.Time - fightFrom >= Vexa.Client.Tasks.Tutorial.Special_PartnerTutorial.HintAfter - 0.5f,
                $"the hint came {GameTime.Time - fightFrom} s into the fight");
            Assert.Equal(Partner, guides.PartnerTutorial.TriggerIndex);
            var hinted = Shot("partner-hint.png");
            var ring = Rect(circle.Transform);
            int changed = AreaPixels(hinted, ring).Zip(AreaPixels(before, ring)).Count(pair => !IsNear(pair.First, pair.Second, 12));
            Assert.True(changed > AreaPixels(hinted, ring).Count() / 4, $"{changed} pixels of the slot's hint area {ring} changed with the hint");

            // A press on the slot calls the partner onto the field: the hint ends and the banner shows its picture.
            Click(slot.Transform);
            var banner = RunUntil(() => Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath) is { Icon.Color.A: 255, Icon.Sprite: not null } shown ? shown : null,
                "the partner's banner with its picture");
            Assert.Equal((0, false), (guides.PartnerTutorial.TriggerIndex, guides.PartnerTutorial.IsTrigger));
            // The partner's skill went off with the call: its cooldown reaches the slot, which lets the hint go.
            RunUntil(() => circle.ActiveInHierarchy ? null : circle, "the slot's hint gone");
            var shot = Shot("partner-banner.png");
            var picture = Rect(banner.Icon!.Transform);
            int painted = AreaPixels(shot, picture).Count(pixel => PictureColours.Any(colour => IsNear(pixel, colour, 20)));
            Assert.True(painted > AreaPixels(shot, picture).Count() / 4, $"{painted} pixels of the partner's picture in its area {picture}");
        });
    }
}
