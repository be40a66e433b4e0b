/*
 * Checks the way from a task notice to the ring window, with the ring module created by the real
 * ModuleManager and the task system simulated by a TaskBed. The constructor sets up a fresh UI
 * with a probe as the ring window, connects the business neighbours, creates the module, and then
 * files the two tasks and delivers the ring. A test sends task progress, completes the loads and
 * reads the windows that WindowProbe recorded. Dispose takes this apart and restores the static
 * neighbours.
 */
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Modules.Support;
using Vexa.Client.Tests.Tasks.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>The ring window opens when the task system files the ring's first task as newly running.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RingTaskAcceptanceTests : IDisposable
{
    /// <summary>
    /// The ids have bit 30 set above the number 701. They stay below 2^31, so the cast to int in
    /// the ring notice keeps their value.
    /// </summary>
    private const uint First = 0x4000_0000 | 701;
    private const uint Second = 0x4000_0000 | 702;
    private readonly ManagerBed _bed = new();
    private readonly TaskBed _tasks;
    private readonly Vexa.Engine.SceneObject _roots;
    private readonly IBusinessNeighbours? _neighbours = BusinessManager.Neighbours;

    public RingTaskAcceptanceTests()
    {
        // Drops the UIManager an earlier test may have left, so the next use of Instance starts
        // with a new one.
        Singletons.Forget<UIManager>();
        UIManager.Instance.Init("UI/");
        _roots = UIRootTree.Build();
        _bed.Base.AddTemplate("ui/" + RingTaskModule.WindowPath, nameof(WindowProbe));
        // The list is static and would otherwise still hold the windows of the test before.
        WindowProbe.Opened.Clear();
        BusinessManager.Neighbours = BusinessNeighbours.Instance;
        NativeModuleRegistry.Register<RingTaskModule>();
        ModuleManager.Instance.CreateModule(ModuleDef.Name.RingTaskModule, null);
        _tasks = new TaskBed();
        _tasks.AddTask(First, 4);
        _tasks.AddTask(Second, 4);
        // The record starts without tasks, so the first notice of a task counts as newly running
        // and not as a change.
        _tasks.Record([], 0);
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { (int)First, (int)Second } });
    }

    public void Dispose()
    {
        _tasks.Dispose();
        ModuleManager.Instance.ReleaseModule(ModuleDef.Name.RingTaskModule, null);
        BusinessManager.Neighbours = _neighbours;
        Vexa.Engine.SceneObject.DestroyImmediate(_roots);
        _bed.Dispose();
        UIManager.Instance.Release();
        Singletons.Forget<UIManager>();
    }

    private static void Deliver(MsgIDEnum id, IMessage message)
    {
        // Unlocks, queues and dispatches in one go, so the module has handled the message when
        // this returns.
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    [Fact]
    public void The_rings_first_task_newly_running_opens_the_ring_window_as_accepted()
    {
        _tasks.Notice(TaskBed.Progress(First, TaskStateEnum.TaskStageRunning));
        _bed.CompleteLoads();

        var opened = Assert.Single(WindowProbe.Opened);
        // The first value marks the ring as accepted; the second is the place in the ring, 0 when
        // no task was finished.
        Assert.Equal([true, 0], opened);
    }

    [Fact]
    public void A_later_ring_task_or_a_change_of_the_first_opens_nothing()
    {
        _tasks.Notice(TaskBed.Progress(Second, TaskStateEnum.TaskStageRunning));
        _bed.CompleteLoads();
        Assert.Empty(WindowProbe.Opened);

        // The running notice opens the one window expected below; the finished notice for the same
        // task must not add a second.
        _tasks.Notice(TaskBed.Progress(First, TaskStateEnum.TaskStageRunning));
        _tasks.Notice(TaskBed.Progress(First, TaskStateEnum.TaskStageFinished));
        _bed.CompleteLoads();
        Assert.Single(WindowProbe.Opened);
    }
}
