/*
 * Tests a RingTaskModule directly, without the ModuleManager creating it. Server notices go in
 * through Deliver, and three results are observed: the windows WindowProbe records, the acceptance
 * requests queued on the game socket, and the red point that invites to the ring. Most tests
 * deliver a ring first, since the module takes the ring's tasks from that notice, and then call
 * the module's open method or send it a message. Window loads finish only in CompleteLoads, so it
 * has to run before WindowProbe is read.
 */
using Vexa.Client.Config;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Modules.Support;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using VexaProject.Module;

namespace Vexa.Client.Tests.Modules;

/// <summary>The ring-task module: the ring window on finished tasks and the acceptance of the ring.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class RingTaskModuleTests : IDisposable
{
    private readonly ManagerBed _bed = new();
    private readonly RingTaskModule _ring = new();
    private readonly Vexa.Engine.SceneObject _roots;

    public RingTaskModuleTests()
    {
        Singletons.Forget<UIManager>();
        UIManager.Instance.Init("UI/");
        _roots = UIRootTree.Build();
        // The window's template carries a WindowProbe, which notes the arguments of each opening
        // instead of showing a real ring window.
        _bed.Base.AddTemplate("ui/" + RingTaskModule.WindowPath, nameof(WindowProbe));
        WindowProbe.Opened.Clear();
        _ring.Create(null);
    }

    public void Dispose()
    {
        _ring.Release();
        Vexa.Engine.SceneObject.DestroyImmediate(_roots);
        _bed.Dispose();
        // The UI manager goes after the module and the bed, and is then forgotten so that the next
        // test starts with a new instance.
        UIManager.Instance.Release();
        Singletons.Forget<UIManager>();
    }

    private static void Deliver(MsgIDEnum id, IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// Counts the requests waiting in the socket's queue, so no server is needed to see whether an
    /// acceptance was sent.
    /// </summary>
    private static int Accepts() => NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == (int)MsgIDEnum.AcceptTaskReqID);

    [Fact]
    public void A_finished_ring_task_opens_the_window_at_its_place_in_the_ring()
    {
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701, 702, 703 } });

        Deliver(MsgIDEnum.RingTaskFinishedNtfID, new RingTaskFinishedNtf { TaskID = 702 });
        _bed.CompleteLoads();

        var opened = Assert.Single(WindowProbe.Opened);
        // Places count from 1: 702 is the second of 701, 702 and 703, which gives 2. The false
        // says that the window does not open for an acceptance.
        Assert.Equal([false, 2], opened);
    }

    [Fact]
    public void A_ring_not_yet_taken_is_accepted_by_its_first_task()
    {
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701, 702 } });

        _ring.OnCkeckAndOpenRingTaskWindow();

        Assert.Equal(1, Accepts());
        var request = NetworkManager.Instance.gameSocket.QueuedRecords().Single(record => record.messageCmd == (int)MsgIDEnum.AcceptTaskReqID);
        // The queued bytes are a whole network frame, so they are unpacked the way the server
        // would do it before the request is parsed.
        Assert.Equal(701, AcceptTaskReq.Parser.ParseFrom(new Vexa.Client.Tests.Net.Loopback.ServerFrame(request.cmd, 0, request.bytes).ReadRpc().Message).ID);
    }

    [Fact]
    public void A_refreshed_ring_reads_its_sign_from_its_bit_in_the_first_byte_and_plays_the_dialogue_before_accepting()
    {
        // The caches have to exist before the push, which fills the user's sundry record with the
        // sign that the module reads later.
        FixMessageManager.Instance.BuildCaches();
        // 0x40 is binary 0100 0000, so just bit 6 of the first byte is set, and that marks the
        // ring as refreshed.
        FixMessageManager.Instance.HandleFixMessageCS(new Vexa.Client.Tests.Net.UserData.Push()
            .Whole("usersundry", new UserSundryMD { PID = 1, ServerSign = new BaseBinary { Data = ByteString.CopyFrom(0x40) } }).Message);
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701, 702 } });

        try
        {
            _ring.OnCkeckAndOpenRingTaskWindow();

            // Nothing ends the dialogue in this test, so the acceptance is still held back.
            Assert.Equal(0, Accepts());
        }
        finally
        {
            // The manager is shared, so the sign would reach later tests if its caches were kept.
            FixMessageManager.Instance.ReleaseCaches();
        }
    }

    [Fact]
    public void Asking_twice_during_the_refresh_dialogue_accepts_the_ring_once_and_a_later_dialogue_accepts_nothing()
    {
        FixMessageManager.Instance.BuildCaches();
        FixMessageManager.Instance.HandleFixMessageCS(new Vexa.Client.Tests.Net.UserData.Push()
            .Whole("usersundry", new UserSundryMD { PID = 1, ServerSign = new BaseBinary { Data = ByteString.CopyFrom(0x40) } }).Message);
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701, 702 } });
        // Invoking this event stands for the end of the dialogue, which no script plays here.
        var dialogueEnd = ModuleManager.Instance.Event(ModuleDef.Name.AvgLuaModule, "OnFinishAvgTalkBox")!;

        try
        {
            _ring.OnCkeckAndOpenRingTaskWindow();
            // The second request comes while the first still waits for the dialogue; it must not
            // add another acceptance.
            _ring.OnCkeckAndOpenRingTaskWindow();
            dialogueEnd.Invoke(null);
            // Counted between the two endings, to tell a double acceptance at the first from a
            // late one at the second.
            int afterRefreshDialogue = Accepts();
            dialogueEnd.Invoke(null);

            Assert.Equal(1, afterRefreshDialogue);
            Assert.Equal(1, Accepts());
        }
        finally
        {
            FixMessageManager.Instance.ReleaseCaches();
        }
    }

    [Fact]
    public void A_ring_whose_first_task_runs_clears_its_invitation_and_opens_the_window_without_accepting()
    {
        using var tasks = new Vexa.Client.Tests.Tasks.Support.TaskBed();
        tasks.AddTask(701);
        // Task 701 is already running, so the ring counts as taken and there is nothing left to
        // accept.
        tasks.Record([Vexa.Client.Tests.Tasks.Support.TaskBed.Progress(701, TaskStateEnum.TaskStageRunning)]);
        Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701, 702 } });
        // Lit by hand first, so that finding it off afterwards proves that the call cleared it.
        VexaProject.Service.RedPoint.RedPointManager.Instance.TriggerConditionTypeBoolValue((int)VexaProject.Service.RedPoint.RedPointConditionType.RingTaskNotReceive, true);

        // Goes through HandleMessage, the way a script reaches the module, and not through the
        // method itself.
        _ring.HandleMessage("OnCkeckAndOpenRingTaskWindow", [0]);
        _bed.CompleteLoads();

        Assert.False(VexaProject.Service.RedPoint.RedPointManager.Instance.GetConditionTypeBoolValue((int)VexaProject.Service.RedPoint.RedPointConditionType.RingTaskNotReceive));
        Assert.Equal([false, 0], Assert.Single(WindowProbe.Opened));
        Assert.Equal(0, Accepts());
    }

    // Each message's one argument is not read, so a sender's other argument list does the same.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void An_accepted_ring_opens_the_window_whatever_arguments_the_message_carries(int count)
    {
        // The counts give an empty list, one zero and three zeros. No ring was delivered either,
        // so the window opens on the message alone.
        _ring.HandleMessage("OnAcceptRingTask", [.. Enumerable.Repeat<object?>(0, count)]);
        _bed.CompleteLoads();

        Assert.Equal([true, 0], Assert.Single(WindowProbe.Opened));
    }

    [Fact]
    public void Without_a_ring_nothing_is_accepted_or_opened()
    {
        // With no ring notice there is no first task to accept, and the call must end quietly.
        _ring.OnCkeckAndOpenRingTaskWindow();
        _bed.CompleteLoads();

        Assert.Equal(0, Accepts());
        Assert.Empty(WindowProbe.Opened);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(33, false)]
    public void The_invitation_to_the_ring_needs_its_play_open_condition_beside_the_open_system(int guidance, bool lit)
    {
        _bed.Base.PutSampleTables();
        // The play conditions are static data shared with other tests, so the old value is kept
        // for the finally block.
        var previousPlays = VexaProject.Service.LocalData.LocalDataManager.Instance.M_PlayOpenConditions;
        VexaProject.Service.LocalData.LocalDataManager.Instance.M_PlayOpenConditions = new VexaProjectDef.PlayOpenConditionsData
        {
            StaticPlayOpenConditionsDatas = new() { [RingTaskModule.RingPlay] = new VexaProjectDef.PlayOpenConditionsDataCell { ID = RingTaskModule.RingPlay, PlayerGuidance = guidance } },
        };
        var open = Vexa.Client.Services.SystemOpenManager.Instance.openedSystems;
        // The system is open in both cases, which leaves the play condition as the one thing that
        // differs.
        Vexa.Client.Services.SystemOpenManager.Instance.MarkOpen(new Vexa.Client.Services.SystemItemData(Vexa.Client.Config.SystemOpenType.RingTask));
        try
        {
            // The sample's unlock row 33 needs level 10, which no player has here.
            Deliver(MsgIDEnum.RingTaskNtfID, new RingTaskNtf { TaskIDs = { 701 } });

            Assert.Equal(lit, VexaProject.Service.RedPoint.RedPointManager.Instance.GetConditionTypeBoolValue((int)VexaProject.Service.RedPoint.RedPointConditionType.RingTaskNotReceive));
        }
        finally
        {
            // Taken out again because the set of open systems outlives this test.
            open.Remove(Vexa.Client.Config.SystemOpenType.RingTask);
            VexaProject.Service.LocalData.LocalDataManager.Instance.M_PlayOpenConditions = previousPlays;
            // Switched off here too, since the case that lights the red point would leave it on
            // for later tests.
            VexaProject.Service.RedPoint.RedPointManager.Instance.TriggerConditionTypeBoolValue((int)VexaProject.Service.RedPoint.RedPointConditionType.RingTaskNotReceive, false);
        }
    }
}
