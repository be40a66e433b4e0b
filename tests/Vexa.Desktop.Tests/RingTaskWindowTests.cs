using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tasks;
using Vexa.Client.UI;
using Vexa.LocalServer.Game;
using VexaProject.Module;
using Xunit.Abstractions;

namespace Vexa.Desktop.Tests;

/// <summary>The daily ring the local server offers, taken from its entrance: the ring window opens on its acceptance.</summary>
public sealed class RingTaskWindowTests(ITestOutputHelper output)
    : WindowRoad(output, Path.Combine(Path.GetTempPath(), "vexa-ring-task-" + Guid.NewGuid().ToString("N")))
{
    private const uint RibbonColour = 0x3C78B4;

    [WindowFact]
    public void Taking_the_daily_ring_opens_the_ring_window_once_its_first_task_runs() =>
        RunInAFreshProcess(nameof(The_ring_window_in_its_own_process));

    [RestartFact]
    public void The_ring_window_in_its_own_process()
    {
        RunTheProgram(() =>
        {
            CreateWarrior(LogInAndPickGroup());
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
        });
    }
}
