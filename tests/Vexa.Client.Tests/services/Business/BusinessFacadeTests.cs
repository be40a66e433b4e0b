/*
 * Runs the BusinessManager singleton against a ManagerBed world and checks the answers it derives
 * from configuration tables, pushed server records, team messages and scene objects. The
 * constructor fills the Npc and Interact tables and then starts the facade. Tests feed it through
 * PushRecords for records, Receive for network messages and Box for ground colliders, and then
 * read its getters or callbacks. Because the facade outlives each test, Dispose releases and
 * clears it before the world under it goes.
 */
using ProtoMsg;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services.Business;

/// <summary>The player-data facade over a running world: records, visibility, names, team notices, ground and walks.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class BusinessFacadeTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world already exists when the
    /// tables are put in and the facade starts.
    /// </summary>
    private readonly ManagerBed _bed = new();

    public BusinessFacadeTests()
    {
        // Row 20001 shows by its condition (group 0: always met), 20002 by either rule (group −1: never met), 20003 by no rule;
        // 20004 and object 40001 show by their rows' default while no server record names them.
        _bed.PutTable("Npc", """
            [ { "ID": 20001, "ShowType": 0, "ShowCondition": 0 },
              { "ID": 20002, "ShowType": 2, "ShowCondition": -1 },
              { "ID": 20003, "ShowType": 3, "ShowCondition": 0 },
              { "ID": 20004, "ShowType": 0, "ShowCondition": -1, "IsShow": true } ]
            """);
        _bed.PutTable("Interact", """[ { "ID": 40001, "IsShow": true }, { "ID": 40002 } ]""");
        Facade.Init();
    }

    private static BusinessManager Facade => BusinessManager.Instance;

    /// <summary>
    /// The facade is released and cleared while the bed still stands; records, notices or listeners
    /// kept in the singleton would otherwise reach the next test.
    /// </summary>
    public void Dispose()
    {
        Facade.Release();
        Facade.ClearData();
        _bed.Dispose();
    }

    /// <summary>
    /// 0x05 is binary 00000101, so flags 0 and 2 are set. In 0x80, 0x01 the top bit of the first
    /// byte is flag 7 and the lowest bit of the second is flag 8, which puts the two T's side by
    /// side. No bytes give no flags.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0x05 }, "TFTFFFFF")]
    [InlineData(new byte[] { 0x80, 0x01 }, "FFFFFFFTTFFFFFFF")]
    [InlineData(new byte[0], "")]
    public void Sundry_bytes_unpack_eight_flags_each_lowest_bit_first(byte[] bytes, string flags)
    {
        // OneDataBitNum 2 and ArrayLen 1 do not describe the 8 or 16 flags expected, which shows
        // that only the bytes decide the result.
        var data = new BaseBinary { Data = Google.Protobuf.ByteString.CopyFrom(bytes), OneDataBitNum = 2, ArrayLen = 1 };

        Assert.Equal(flags, string.Concat(BusinessManager.GetUserSundryData(data).Select(flag => flag ? 'T' : 'F')));
    }

    /// <summary>Server record per row: null none, else its hidden flag.</summary>
    [Theory]
    [InlineData(20001, null, true)]
    [InlineData(20001, true, false)]
    [InlineData(20002, null, false)]
    [InlineData(20002, false, true)]
    [InlineData(20003, null, false)]
    [InlineData(20003, false, true)]
    [InlineData(20009, false, false)]
    public void The_servers_record_overrides_an_npcs_configured_rule_either_way(int npc, bool? serverHides, bool visible)
    {
        // With null nothing is pushed and the row's own rule answers. NPC 20009 has no row, so it
        // stays hidden even when the record says it is not.
        if (serverHides is { } hides)
        {
            var logic = new UserSceneLogicDataMD { ShowHideData = new() };
            var map = new MapNpcOrInterHideData();
            // The map holds hidden flags, not visible ones: true for 20001 hides an NPC its row
            // would show, and false for 20003 shows one its row never would. It is filed under the
            // current map's id, the map the facade is asked about.
            map.HideMap[npc] = hides;
            logic.ShowHideData.MapNpcHideData[_bed.World.GetCurMapId()] = map;
            _bed.PushRecords(new Push().Whole("userSceneLogicData:1", logic));
        }

        Assert.Equal(visible, Facade.GetNPCVisiable(npc));
    }

    // Before the server's record arrives a hidden NPC or object stays hidden whatever its row says; once the record
    // is there, one it does not name takes its row's default.
    [Theory]
    [InlineData(false, 20004, true)]
    [InlineData(false, 20001, false)]
    [InlineData(false, 20009, false)]
    [InlineData(true, 40001, true)]
    [InlineData(true, 40002, false)]
    public void A_hidden_npc_or_object_stays_hidden_until_the_servers_record_and_then_takes_its_rows_default(bool mine, int id, bool shown)
    {
        int map = _bed.World.GetCurMapId();
        bool Visible() => mine ? Facade.GetServerMineVisiable(map, id) : Facade.GetServerNpcVisiable(map, id);
        // This must be false in each case, even for 20004 and 40001 whose rows say IsShow, because
        // no record has arrived yet.
        Assert.False(Visible());

        // ShowHideData is present but empty: the record has arrived and names nobody. The row's
        // IsShow then decides, so 20001 without that field and 20009 without a row both stay
        // hidden.
        _bed.PushRecords(new Push().Whole("userSceneLogicData:1", new UserSceneLogicDataMD { ShowHideData = new() }));

        Assert.Equal(shown, Visible());
    }

    [Theory]
    [InlineData("@player, come. @player!", "", "Ana, come. Ana!")]
    [InlineData("@player!", "FFD466", "<color=#FFD466>Ana</color>!")]
    public void The_player_mark_becomes_the_main_players_name_every_time(string text, string colour, string expected)
    {
        // While there is no main player the text comes back untouched, mark and all, and no colour
        // tag is added.
        Assert.Equal(text, Facade.ReplacePlayerName(text, colour));

        _bed.MainPlayer(1, Vector3.Zero, ("Name", "Ana"));

        Assert.Equal(expected, Facade.ReplacePlayerName(text, colour));
    }

    [Fact]
    public void Signing_out_of_a_team_clears_the_entry_notice_only_for_the_player_and_keeps_the_member_call()
    {
        // The main player's entity id is 1, which is what OutEid is compared with below.
        _bed.MainPlayer(1, Vector3.Zero);
        var entries = new List<TDEntryOpenNtf?>();
        var calls = new List<TDMemberJoinNtf?>();
        Facade.RegisterTDEntryOpenNtfChanageAction(entries.Add);
        Facade.RegisterTDMemberJoinNtfChanageAction(calls.Add);

        // One notice carries both an entry and a call, so each listener hears once here.
        Receive(MsgIDEnum.TeamInfoSrvNtfID, new TeamInfoSrvNtf { TInfo = new TeamInfo { Entry = new TDEntryOpenNtf(), CallInfo = new TDMemberJoinNtf() } });
        // Two answers that must change nothing: entity 2 is somebody else, and the next one names
        // the player but reports a failure. Only the third, for entity 1 without a failure, clears
        // the entry and tells the listener null.
        Receive(MsgIDEnum.SignOutTeamRetID, new SignOutTeamRet { OutEid = 2 });
        Receive(MsgIDEnum.SignOutTeamRetID, new SignOutTeamRet { OutEid = 1, Ret = SignOutTeamRet.Types.Result.Fail });
        Assert.Single(entries);
        Receive(MsgIDEnum.SignOutTeamRetID, new SignOutTeamRet { OutEid = 1 });

        Assert.Equal(2, entries.Count);
        Assert.Null(entries[^1]);
        Assert.Null(Facade.GetTDEntryOpenNtf());
        Assert.NotNull(Facade.GetTDMemberJoinNtf());
        // Still one call heard: signing out neither drops the member call nor raises its event.
        Assert.Single(calls);
    }

    // A team notice without its team record has no entry or call to hand on: the held ones stay and no listener hears of it.
    [Fact]
    public void A_team_notice_without_a_team_record_keeps_the_held_entry_and_call()
    {
        var entries = new List<TDEntryOpenNtf?>();
        Facade.RegisterTDEntryOpenNtfChanageAction(entries.Add);
        var entry = new TDEntryOpenNtf { MapID = 10001 };
        Receive(MsgIDEnum.TeamInfoSrvNtfID, new TeamInfoSrvNtf { TInfo = new TeamInfo { Entry = entry, CallInfo = new TDMemberJoinNtf() } });

        Receive(MsgIDEnum.TeamInfoSrvNtfID, new TeamInfoSrvNtf());

        // Same checks the very object from the first notice, so a fresh or emptied entry would
        // fail too.
        Assert.Same(entry, Facade.GetTDEntryOpenNtf());
        Assert.NotNull(Facade.GetTDMemberJoinNtf());
        Assert.Single(entries);
    }

    [Fact]
    public void An_object_the_server_has_no_record_of_takes_its_rows_default_and_says_so()
    {
        _bed.PutTable("Interact", """[ { "ID": 40009, "IsShow": true } ]""");
        var logic = new UserSceneLogicDataMD { ShowHideData = new() };
        FixMessageManager.Instance.BuildCaches();
        bool enableLog = SGF.Debuger.EnableLog;
        // The expected line is an info log, which needs logging on. The switch is static, so the
        // earlier value is put back even when the assertion fails.
        SGF.Debuger.EnableLog = true;
        try
        {
            FixMessageManager.Instance.HandleFixMessageCS(new Push().Whole("userSceneLogicData:1", logic).Message);

            Assert.True(Facade.GetServerMineVisiable(10001, 40009));
        }
        finally
        {
            SGF.Debuger.EnableLog = enableLog;
            FixMessageManager.Instance.ReleaseCaches();
        }

        Assert.Contains(_bed.Log.TextsAt(LogLevel.Info), line => line.EndsWith("服务器没有记录 InterID=40009 默认配置 结果=True", StringComparison.Ordinal));
    }

    [Fact]
    public void An_object_without_a_row_is_reported_under_the_facades_tag()
    {
        // 40077 is in neither row of the Interact table, so the entity enters the world but its
        // configuration lookup finds nothing.
        _bed.World.HandleAoiMsg(ManagerBed.Enter(ManagerBed.Entity(7, "Interact", ("Index", 40077u), ("Position", Vector3.Zero))));
        var unknown = Assert.IsType<Vexa.Client.World.ObjectCtrlGroup>(_bed.World.GetEntityCtr(7));

        Facade.SetObjectIsVisiable(unknown);

        Assert.Contains(_bed.Errors, line => line.EndsWith("BusinessManager SetObjectIsVisiable npcBaseID=40077,npcCfg=null,,,err!!!", StringComparison.Ordinal));
        // The manager's name must open the message as plain text; a bracketed tag would make the
        // line differ from the expected one.
        Assert.DoesNotContain(_bed.Errors, line => line.Contains("[BusinessManager]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_ground_height_is_the_first_ground_hit_in_the_engines_order_and_0_over_other_layers()
    {
        // This box lies over the point at height 5 but on the Default layer, so the ground query
        // must pass over it and fall back to 0.
        var roof = Box("Roof", LayerMask.NameToLayer("Default"), 5f);
        Assert.Equal(0f, Facade.GetGroundHeight(0f, 0f));

        // The lower box is made first, so it comes first among the hits and decides, though the upper one is nearer.
        var lower = Box("Lower", LayerMask.NameToLayer("Ground"), 1f);
        var upper = Box("Upper", LayerMask.NameToLayer("Ground"), 3f);

        Assert.Equal(1f, Facade.GetGroundHeight(0f, 0f), 3);
        // The ray starts 200 above the x and z asked for, so a query at (0, 0) leaves (0, 200, 0)
        // here.
        Assert.Equal(new Vector3(0f, 200f, 0f), Facade.rayStartPoint);
        // The boxes are destroyed at once, since colliders left in the scene could be hit by later
        // ground queries.
        foreach (var box in new[] { roof, upper, lower })
        {
            SceneObject.DestroyImmediate(box);
        }
    }

    [Fact]
    public void A_secret_walk_without_a_target_answers_false()
    {
        var answers = new List<bool>();

        // There is no player, buff, gateway or monster to walk to. Time is not advanced before the
        // check, so each call has to answer before it returns.
        Facade.SecretAreaFindPathByBuffPos(answers.Add);
        Facade.SecretAreaFindPathByGatewayEntityPos(answers.Add);
        Facade.SecretAreaFindPathByChoseMonsterPos(answers.Add);

        Assert.Equal([false, false, false], answers);
    }

    // A walk to a found enemy that cannot be made is reported as failed, not as reached.
    [Fact]
    public void A_secret_walk_to_an_enemy_it_cannot_reach_answers_false()
    {
        // The player's faction 1 is listed in the monster's OpposingFaction, which makes the
        // monster an enemy the search can find. The failure therefore comes from the walk and not
        // from a missing target.
        _bed.MainPlayer(1, Vector3.Zero).M_Curr!.Faction = 1;
        _bed.Spawn(2, "Monster", ("Position", new Vector3(5f, 0f, 0f)))!.M_Curr!.OpposingFaction = [1];
        var answers = new List<bool>();

        Facade.SecretAreaFindPathByChoseMonsterPos(answers.Add);
        // Time moves on a second before the check, so a late or repeated answer would show up too:
        // exactly one false is allowed.
        _bed.Base.Host.Advance(1f);

        Assert.Equal([false], answers);
    }

    [Fact]
    public void Items_of_a_type_come_largest_base_id_first()
    {
        var push = new Push();
        // Pushed as 500, 900, 700, so neither arrival order nor ascending order could pass for the
        // expected 900, 700, 500.
        foreach (var (id, baseId) in new[] { (1ul, 500L), (2ul, 900L), (3ul, 700L) })
        {
            push.Whole("items:" + id, new ItemMD { ID = id, BaseID = baseId, SpaceID = ItemMDMgr.BagSpace, Num = 1 });
        }

        _bed.PushRecords(push);
        _bed.PutTable("Item", """[ { "Id": 500, "ItemType": 4 }, { "Id": 700, "ItemType": 4 }, { "Id": 900, "ItemType": 4 } ]""");

        Assert.Equal([900L, 700L, 500L], Facade.GetDescendItemsByItemType(4, 0).Select(item => item.BaseID));
    }

    /// <summary>
    /// The box is 1 high and placed by its centre, so the centre lies half a unit below the wanted
    /// top: top 3 gives centre 2.5.
    /// </summary>
    private static SceneObject Box(string name, int layer, float top)
    {
        var box = new SceneObject(name) { Layer = layer };
        box.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        box.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        return box;
    }

    /// <summary>
    /// Delivers a message as if it had come from the server: it lifts the message lock, queues the
    /// message and runs one network update, so the handlers have run by the time this returns.
    /// </summary>
    private static void Receive(MsgIDEnum command, Google.Protobuf.IMessage message)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)command, data = message, messageName = message.Descriptor.Name });
        NetworkManager.Instance.OnMyUpdate();
    }
}
