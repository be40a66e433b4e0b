/*
 * Exercises the interaction module, which asks the server to use an object, shows a cost
 * confirmation where the row has one, and turns the server's replies into progress and gathering
 * events. The constructor fills the interaction table, listens to both events and creates map
 * 10001. Tests then place a player and an object at the same spot and call the module by name
 * through the module manager. What the client sends is read back from the socket's queue by
 * SentRequests, and server replies are fed in through Deliver. The last test covers the cost
 * notice, which is kept per role.
 */
using Google.Protobuf;
using ProtoMsg;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Modules.Support;
using Vexa.Client.Tests.Support;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.UI.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.UI;
using Vexa.Client.World;
using VexaProject.Module;
using VexaProject.Service.User;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Modules;

/// <summary>The interaction module: its request, the cost confirmation, the server's states and the cost notice.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class InterActionModuleTests : IDisposable
{
    /// <summary>
    /// Row 40001 is the plain case and the others differ from it in one column each: 40005 has a
    /// cost, 40007 a mine and 40009 a condition of -1.
    /// </summary>
    private const string Rows = """
        [
          {"ID": 40001, "TriggerRange": 250, "CostID": 0, "MineID": 0, "ConditionID": 0, "CanBreak": true},
          {"ID": 40005, "TriggerRange": 250, "CostID": 5, "MineID": 0, "ConditionID": 0, "CanBreak": true},
          {"ID": 40007, "TriggerRange": 250, "CostID": 0, "MineID": 7, "ConditionID": 0, "CanBreak": true},
          {"ID": 40009, "TriggerRange": 250, "CostID": 0, "MineID": 0, "ConditionID": -1, "CanBreak": true}
        ]
        """;

    private readonly ManagerBed _bed = new();
    private readonly List<(ulong Id, long End)> _inter = [];
    private readonly List<(int Kind, long Mine, bool Running)> _stops = [];
    private readonly Action<ulong, long> _onInter;
    private readonly Action<int, long, bool> _onStop;

    public InterActionModuleTests()
    {
        _bed.Base.PutSampleTables();
        _bed.PutTable("Interact", Rows);
        _bed.Base.AddTemplate(ObstacleBase.InteractTemplate);
        // Both handlers only record, so a test can compare the whole sequence of events, including
        // that none came.
        _onInter = (id, end) => _inter.Add((id, end));
        _onStop = (kind, mine, running) => _stops.Add((kind, mine, running));
        GlobalEvent.InterEvent.AddListener(_onInter);
        GlobalEvent.OnStopIner.AddListener(_onStop);
        // ServerID 3 matches the SpaceIndex that Object gives its entities, which places them in
        // this map.
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 10001, SpaceId = 1, ServerID = 3 } });
    }

    public void Dispose()
    {
        GlobalEvent.InterEvent.RemoveListener(_onInter);
        GlobalEvent.OnStopIner.RemoveListener(_onStop);
        // The probe keeps its arguments in a static field, so they are cleared here lest a later
        // test read them as its own.
        CostWidgetProbe.LastArguments = null;
        _bed.Dispose();
    }

    private static InterActionModule Interaction => (InterActionModule)ModuleManager.Instance.GetModule(ModuleDef.Name.InterActionModule)!;

    private PlayerCtrlGroup Player() => (PlayerCtrlGroup)_bed.MainPlayer(1, Vector3.Zero);

    /// <summary>
    /// Brings the object in as the server would, through an area-of-interest message. It stands at
    /// the origin, where Player also puts the main player, so distance never gets in the way.
    /// </summary>
    private void Object(ulong id, uint config) =>
        _bed.World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(id, "Interact", ("Index", config), ("Position", Vector3.Zero), ("SpaceIndex", 3))));

    /// <summary>
    /// Decodes what waits in the socket's queue: picks the records of the lobby request, unwraps
    /// the frame and its call, and parses the message inside. The tests thus check the bytes that
    /// would go out, not the module's own objects.
    /// </summary>
    private static List<LobbyServiceReq> SentRequests() =>
    [
        .. NetworkManager.Instance.gameSocket.QueuedRecords()
            .Where(record => record.messageCmd == (int)MsgIDEnum.LobbyServiceReqID)
            .Select(record => LobbyServiceReq.Parser.ParseFrom(new ServerFrame(record.cmd, 0, record.bytes).ReadRpc().Message)),
    ];

    /// <summary>
    /// The message is handled within this call, so its events have been raised when it returns.
    /// </summary>
    private static void Deliver(MsgIDEnum id, IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)id, data = message, messageName = id.ToString() });
        NetworkManager.Instance.OnMyUpdate();
    }

    /// <summary>
    /// The arguments are entity id, task flag, source id and sub id. The object's config id and the
    /// map id are not passed: the module takes them from the entity and the current map. Comparing
    /// bytes also catches a field that was set without being expected.
    /// </summary>
    [Fact]
    public void A_task_query_sends_the_lobby_request_with_the_objects_ids_byte_for_byte()
    {
        Player();
        Object(10, 40001);

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [10, true, 268500993, 2]);

        var expected = new LobbyServiceReq
        {
            MapID = 10001, UID = 10, ObjID = 40001, SourceType = MapServiceSourceTypeEnum.Task, SourceID = 268500993, SourceSubID = 2,
            ObjType = ServiceObjEnum.ObjInteract,
        };
        Assert.Equal(expected.ToByteArray(), Assert.Single(SentRequests()).ToByteArray());
    }

    /// <summary>
    /// The id comes as ulong here and as int in other tests; both forms must be read. With only the
    /// id given, source type, source id and sub id stay at their defaults.
    /// </summary>
    [Fact]
    public void A_query_without_optional_arguments_is_a_default_source()
    {
        Player();
        Object(10, 40001);

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [10ul]);

        var sent = Assert.Single(SentRequests());
        Assert.Equal((MapServiceSourceTypeEnum.MstDefault, 0, 0), (sent.SourceType, sent.SourceID, sent.SourceSubID));
    }

    // The module reads what it needs of the argument array: extra arguments are passed over, no entity id is dropped.
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void A_query_reads_its_leading_arguments_and_one_without_an_entity_is_dropped(int expected)
    {
        Player();
        Object(10, 40001);

        // The first case has one argument more than the module reads, the second none at all. The
        // empty range call that follows must also pass without throwing or sending.
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", expected == 1 ? [10, false, 3, 4, "more"] : []);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "OnEnterRange", []);

        Assert.Equal(expected, SentRequests().Count());
    }

    [Fact]
    public void A_cost_row_sends_only_on_confirm_with_the_values_of_the_query()
    {
        // Drops any UI service made earlier, so that Init below works on a fresh one.
        Singletons.Forget<UIManager>();
        UIManager.Instance.Init("UI/");
        using var roots = new RootsScope();
        // Using declarations are disposed in reverse order, so the UI service is released before
        // its root tree is destroyed.
        using var release = new UIRelease();
        _bed.Base.AddTemplate("ui/" + InterActionModule.CostWidgetPath, nameof(CostWidgetProbe));
        Player();
        Object(12, 40005);

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [12, true, 7, 8]);
        _bed.CompleteLoads();
        // Another object comes in while the confirmation is open. The request must still name
        // object 12 with source 7 and 8, which shows that the values are held from the query and
        // not looked up on confirm.
        Object(13, 40001);
        var beforeConfirm = SentRequests().Count;
        // The widget gets the cost id 5, the action to run on confirm, and null as its third
        // argument. Invoking the action here takes the place of the button.
        var arguments = Assert.IsType<object?[]>(CostWidgetProbe.LastArguments);
        ((Action)arguments[1]!).Invoke();

        Assert.Equal(0, beforeConfirm);
        Assert.Equal(5, arguments[0]);
        Assert.Null(arguments[2]);
        var sent = Assert.Single(SentRequests());
        Assert.Equal((12ul, 40005L, 7, 8), (sent.UID, sent.ObjID, sent.SourceID, sent.SourceSubID));
    }

    [Fact]
    public void Nothing_is_sent_while_the_player_is_locked()
    {
        var player = Player();
        Object(10, 40001);
        player.SetInterLock(true);

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [10]);

        Assert.Empty(SentRequests());
    }

    /// <summary>
    /// A non-zero InteractID on the player's entity marks an interaction in progress. The check on
    /// IsIntering makes sure that this state, and nothing else, is what holds the query back.
    /// </summary>
    [Fact]
    public void Nothing_is_sent_while_the_player_is_interacting()
    {
        var player = (PlayerCtrlGroup)_bed.MainPlayer(1, Vector3.Zero, ("InteractID", 11ul));
        Object(10, 40001);
        Assert.True(player.IsIntering());

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "QueryInter", [10]);

        Assert.Empty(SentRequests());
    }

    /// <summary>
    /// IsSuccess is 0 in a good reply, so 3 marks a failure. The remaining fields are those of a
    /// running interaction, which would raise both events if the result were not looked at first.
    /// </summary>
    [Fact]
    public void A_failed_reply_changes_nothing_and_raises_no_event()
    {
        Player();
        Object(10, 40007);

        Deliver(MsgIDEnum.InterRetID, new InterRet { IsSuccess = 3, State = curstate.Inting, Interid = 10, Endtime = 99 });

        Assert.Empty(_inter);
        Assert.Empty(_stops);
    }

    /// <summary>
    /// Waiting raises nothing. Inting starts the progress with the object's id and end time and
    /// reports mine 7 as running. End resets the progress with zeros and reports the same mine as
    /// stopped.
    /// </summary>
    [Fact]
    public void The_server_states_drive_the_progress_and_the_gathering_events()
    {
        Player();
        Object(10, 40007);

        Deliver(MsgIDEnum.InterRetID, new InterRet { State = curstate.Waiting, Interid = 10 });
        var afterWaiting = (_inter.Count, _stops.Count);
        Deliver(MsgIDEnum.InterRetID, new InterRet { State = curstate.Inting, Interid = 10, Endtime = 123_456 });
        Deliver(MsgIDEnum.InterRetID, new InterRet { State = curstate.End, Interid = 10 });

        Assert.Equal((0, 0), afterWaiting);
        Assert.Equal([(10ul, 123_456L), (0ul, 0L)], _inter);
        Assert.Equal([(1, 7L, true), (1, 7L, false)], _stops);
    }

    // Without open services of the object: no row is never usable, condition −1 never, condition 0 always.
    [Theory]
    [InlineData(49999, false)]
    [InlineData(40009, false)]
    [InlineData(40001, true)]
    public void Without_open_services_the_objects_own_condition_decides_whether_it_may_be_used(int configId, bool usable)
    {
        Assert.Equal(usable, Interaction.InterActionCondition(configId, 1, 0, 10));
    }

    /// <summary>
    /// The general error reply carries the id of the request that failed, and that id leads it to
    /// this module. The lock set before sending is taken off and the progress is reset with zeros;
    /// otherwise the player could not interact again.
    /// </summary>
    [Fact]
    public void A_failed_request_undoes_the_players_preparation()
    {
        var player = Player();
        Object(10, 40001);
        player.SetInterLock(true);

        MsgRetManager.Instance.OnMsgRet(new MessageHandleData { data = new MsgRet { RetMsgID = (uint)MsgIDEnum.LobbyServiceReqID, RetCode = 11 } });

        Assert.False(player.IsLockInter);
        Assert.Equal([(0ul, 0L)], _inter);
    }

    /// <summary>
    /// The ids 10ul and 10 name the same object, so the second entry adds nothing. The single
    /// OnUpdateService message belongs to the first entry: neither the repeat nor the leaving of
    /// object 11 sends another.
    /// </summary>
    [Fact]
    public void Entering_range_twice_lists_the_object_once_and_leaving_an_unlisted_one_tells_nothing()
    {
        Player();
        Object(10, 40001);

        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "OnEnterRange", [10ul]);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "OnEnterRange", [10]);
        ModuleManager.Instance.SendMessage(ModuleDef.Name.InterActionModule, "OnLeaveRange", [11ul]);

        Assert.Equal([10ul], Interaction.InRangeInterActionObjects());
        Assert.Single(_bed.ModuleMessages, message => message.Contains("OnUpdateService", StringComparison.Ordinal));
    }

    /// <summary>
    /// HasCostNotice is true while the notice is still due, so saving the mark turns it false for
    /// role 1001. The module takes the role id and builds its key from it when the role-created
    /// event is raised. The user data must therefore be changed before each of the two events, and
    /// role 1002 then starts with its own key and no mark.
    /// </summary>
    [Fact]
    public void A_role_without_a_mark_of_its_own_starts_unmarked()
    {
        using var folder = new DataFolderScope();
        SaveManager.Instance.Init("Vexas/");
        try
        {
            UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 1001 });
            GlobalEvent.OnRoleCreateComplete.Invoke(null);
            Interaction.SaveCostNotice();
            var marked = Interaction.HasCostNotice();
            UserManager.Instance.UpdateMainUserData(new UserData { playerRoleId = 1002 });
            GlobalEvent.OnRoleCreateComplete.Invoke(null);

            Assert.False(marked);
            Assert.Equal(("today_notice_1002", 1002ul), (Interaction.NOTICE, Interaction.playerRoleId));
            Assert.True(Interaction.HasCostNotice());
        }
        finally
        {
            UserManager.Instance.Clear();
        }
    }

    /// <summary>Lets the UI service the test started go with the test.</summary>
    private sealed class UIRelease : IDisposable
    {
        public void Dispose()
        {
            // Released before it is forgotten, because afterwards Instance no longer leads to the
            // service this test started.
            UIManager.Instance.Release();
            Singletons.Forget<UIManager>();
        }
    }

    /// <summary>The UI root tree for the cost widget, removed with the test.</summary>
    private sealed class RootsScope : IDisposable
    {
        private readonly Vexa.Engine.SceneObject _roots = UIRootTree.Build();

        public void Dispose() => Vexa.Engine.SceneObject.DestroyImmediate(_roots);
    }
}
