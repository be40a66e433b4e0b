using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>
/// The daily ring the local server offers, taken from its entrance: the ring window opens on its acceptance, and the
/// hand-in of its first task at the Elder gives a partner, whose banner shows its picture, and its reward reaches the item records.
/// </summary>
public sealed class RingTaskWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-ring-task-" + Guid.NewGuid().ToString("N")))
{
    private const uint RibbonColour = 0x3C78B4;
    private const int FightLimitMs = 90_000;
    private const int WalkLimitMs = 60_000;
    // Well inside the reach within which the Elder takes his tasks in.
    private const float ByTheElder = 2f;
    private static readonly uint[] PictureColours = [0x603496, 0xF6D4B8, 0x96B4DC];

    [WindowFact]
    public void Taking_the_daily_ring_opens_the_ring_window_and_its_first_hand_in_brings_a_partner_with_its_banner() =>
        RunInAFreshProcess(nameof(The_ring_window_in_its_own_process));

    [RestartFact]
    public void The_ring_window_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            var hero = CreateWarrior(LogInAndPickGroup());
            var ring = (RingTaskModule)ModuleManager.Instance.GetModule(ModuleDef.Name.RingTaskModule)!;
            RunUntil(() => ring.GetTaskIDs() is [var first, ..] && (uint)first == SampleTasks.RingFirst ? ring : null, "the ring announced by the server");
            Assert.Null(Open<UIWindow>(RingTaskModule.WindowPath));

            // The ring's entrance asks the module, which takes the ring's first task from the server.
            ModuleManager.Instance.SendMessage(ModuleDef.Name.RingTaskModule, "OnCkeckAndOpenRingTaskWindow", [0]);

            var window = RunUntil(() => Open<UIWindow>(RingTaskModule.WindowPath), "the ring window",
                () => $"the ring's first task is {TaskHelper.GetRunningTaskState(SampleTasks.RingFirst)?.ToString() ?? "not running"}");
            Assert.Equal(TaskStateEnum.TaskStageRunning, TaskHelper.GetRunningTaskState(SampleTasks.RingFirst));
            RunFrames(10);
            var shot = Shot("ring-task-window.png");
            var ribbon = Rect(window.Transform.Find("Panel/Ribbon")!);
            Assert.True(Near(shot, ribbon, RibbonColour) > AreaPixels(shot, ribbon).Count() / 2,
                $"{Near(shot, ribbon, RibbonColour)} pixels of the ribbon's colour in its area {ribbon}");

            // The ring's first task asks for two of the town's monsters, which auto battle finds and kills.
            UIManager.Instance.CloseWindow(RingTaskModule.WindowPath);
            var button = RunUntil(() => UIManager.Instance.M_Current_UIPage?.SceneObject.GetComponentInChildren<AutoBattleBtn>(), "the auto-battle button");
            Vexa.Client.Services.BattleManager.Instance.SwitchPartnerAutoBattle(false);
            RunUntil(() =>
            {
                if (Vexa.Client.Services.BattleManager.Instance.IsAutoBattling)
                {
                    return button;
                }
                Click(button.Transform);
                return null;
            }, "auto battle running");
            for (var fighting = System.Diagnostics.Stopwatch.StartNew();
                TaskHelper.GetRunningTaskState(SampleTasks.RingFirst) != TaskStateEnum.TaskStageFinished && fighting.ElapsedMilliseconds < FightLimitMs;)
            {
                RunFrames(10);
            }
            Assert.Equal(TaskStateEnum.TaskStageFinished, TaskHelper.GetRunningTaskState(SampleTasks.RingFirst));

            // Its hand-in is the Elder's, whose task it is: the player stops fighting and walks up to him. The hand-in gives
            // the partner the ring brings, who appears with the banner and the partner's picture.
            Vexa.Client.Services.BattleManager.Instance.SwitchAutoBattle();
            RunUntil(() => Vexa.Client.Services.BattleManager.Instance.IsAutoBattling ? null : button, "auto battle stopped");
            WalkAlongThePath(hero, () => ElderScene.Place, ByTheElder, WalkLimitMs);
            TaskRequests.SubmitTask((int)SampleTasks.RingFirst);
            var banner = RunUntil(() => Open<PartnerAppearedWidget>(PartnerAppearedWidget.WidgetPath) is { PartnerId: (int)SamplePartner.GivenIndex, Icon: { Color.A: 255, Sprite: not null } } shown
                ? shown : null, "the given partner's banner with its picture");
            var given = Shot("ring-task-partner-banner.png");
            var picture = Rect(banner.Icon!.Transform);
            int painted = AreaPixels(given, picture).Count(pixel => PictureColours.Any(colour => IsNear(pixel, colour, 20)));
            Assert.True(painted > AreaPixels(given, picture).Count() / 4, $"{painted} pixels of the partner's picture in its area {picture}");
            Assert.True(TaskHelper.IsTaskFinsh(SampleTasks.RingFirst));

            // The hand-in's reward is gold: it reaches the role's gold, not the item records.
            RunUntil(() => Vexa.Client.Services.BusinessManager.Instance.GetCurrencyNum(1, false) == 300 ? banner : null, "the reward's gold",
                () => $"gold {Vexa.Client.Services.BusinessManager.Instance.GetCurrencyNum(1, false)}");
            var items = (ItemControllerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.ItemControllerModule)!;
            Assert.Null(items.Items.Get(1));
        });
    }
}
