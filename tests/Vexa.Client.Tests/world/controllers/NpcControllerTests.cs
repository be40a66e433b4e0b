/*
 * Checks NPC controllers together with the systems they depend on: the trigger module that notices
 * the player coming and going, the client NPC records built from the scene, the show rules and the
 * view loading. The constructor supplies the config rows and the scene, then has the client NPC
 * manager build its records. Tests spawn an NPC tied to such a record, move the player or the NPC
 * directly, and call OnFixedStep, which is when an enter or leave is noticed. Turns and service
 * refreshes are read from recorded lists.
 */
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Module;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>NPCs: their trigger area, the client NPC records, their visibility and their dialogue turn.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NpcControllerTests : IDisposable
{
    private const ulong NpcId = 20;
    /// <summary>
    /// Ties the spawned NPC to the scene entry "12" below, and so to the client record kept under
    /// that index.
    /// </summary>
    private const int SpaceIndex = 12;

    private readonly ManagerBed _bed = new();
    private readonly List<float> _turns = [];

    /// <summary>
    /// Tables and scene have to be in place before the manager is initialised and told that the map
    /// has loaded, since its records come from them.
    /// </summary>
    public NpcControllerTests()
    {
        // Ranges are in hundredths of a unit, so 350 is a radius of 3.5. The rows differ in
        // whether the NPC turns for a dialogue (IsVeer) and in the rule that decides whether it is
        // shown.
        _bed.PutTable("Npc", """
            [{"ID": 20001, "TriggerRange": 350, "ShowType": 9, "IsShow": false, "StartIdle": "idle_01", "IsVeer": 1},
             {"ID": 20002, "TriggerRange": 350, "ShowType": 9, "IsVeer": 0},
             {"ID": 20003, "TriggerRange": 350, "ShowType": 0, "ShowCondition": -1}]
            """);
        _bed.Base.AddTemplate(GameNPCEntityBase.ViewTemplate);
        // The grid size is in hundredths too: 2000 means 20 units, the distance that the view
        // loading test works around.
        ManagerBed.Scene("""
            {
              "GridSize": 2000,
              "Npcs": {
                "12": { "Index": 12, "NpcID": 20001, "WaveID": 1, "Position": { "x": 0, "y": 0, "z": 0 } }
              }
            }
            """);
        ClientNpcManager.Instance.Init();
        ClientNpcManager.Instance.OnSceneMapLoadComplete(1);
    }

    public void Dispose()
    {
        // The records are cleared and the manager released while the bed they were built on still
        // exists.
        ClientNpcManager.Instance.ClearClientNpc();
        ClientNpcManager.Instance.Release();
        _bed.Dispose();
    }

    private GameManager World => _bed.World;

    private TriggerModule Triggers => (TriggerModule)ModuleManager.Instance.GetModule(ModuleDef.Name.TriggerModule)!;

    private ClientNpc Record => ClientNpcManager.Instance.ClientNpcs[SpaceIndex];

    /// <summary>
    /// A running total since the bed was made, so a test compares it with an earlier reading or
    /// accounts for each refresh.
    /// </summary>
    private int ServiceRefreshes => _bed.ModuleMessages.Count(m => m == "ObjectInteractiveModule.OnUpdateService()");

    /// <summary>
    /// Spawns the NPC on its scene record, puts a recorder in place of the turning action so that
    /// yaws can be checked, then finishes the view by hand, because completing the loads alone does
    /// not report it.
    /// </summary>
    private GameNPCCtrlGroup Npc(uint config = 20001)
    {
        var controller = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(NpcId, "Npc", ("Index", config), ("Position", Vector3.Zero), ("SpaceIndex", SpaceIndex)));
        controller.Unit!.DoAngelChange = (yaw, _, _, _) => _turns.Add(yaw);
        _bed.CompleteLoads();
        controller.OnActionOnViewCreateFinifh();

        return controller;
    }

    /// <summary>
    /// Places the player directly, without input or walking; the trigger module learns of it at its
    /// next step.
    /// </summary>
    private void PlayerAt(Vector3 position) => ((NPCEntityBase)World.M_MainPlayerCtrlBase!.M_Curr!).SetCurrentPos(position);

    [Fact]
    public void The_trigger_area_has_the_rows_radius_follows_the_npc_and_refreshes_the_services_on_enter_and_leave()
    {
        _bed.MainPlayer(1, new Vector3(0, 0, 10));
        var npc = Npc();
        Triggers.OnFixedStep();
        // The first test of the area already causes one refresh, although the player stands 10
        // away and outside it.
        var atFirstTest = ServiceRefreshes;

        // The player stays at z = 10 and the NPC moves: at 7 the gap is 3, inside the radius of
        // 3.5, and back at 0 it is 10, outside. Each crossing adds one refresh.
        npc.Unit!.SetCurrentPos(new Vector3(0, 0, 7));
        Triggers.OnFixedStep();
        var afterNpcCame = ServiceRefreshes;
        npc.Unit.SetCurrentPos(Vector3.Zero);
        Triggers.OnFixedStep();

        Assert.Equal(3.5f, npc.Range);
        Assert.Equal("GameNPCCtrlGroup20", npc.mTriggerKey);
        Assert.True(Triggers.QueryTrrigerState(npc.mTriggerKey, out var inside));
        Assert.False(inside);
        Assert.Equal((1, 2, 3), (atFirstTest, afterNpcCame, ServiceRefreshes));
    }

    [Fact]
    public void Leaving_after_a_dialogue_turn_turns_the_npc_back_and_resumes_its_client_state()
    {
        _bed.MainPlayer(1, new Vector3(0, 0, 3));
        var npc = Npc();
        // The player has to be registered as inside first, or moving away later would not count as
        // leaving.
        Triggers.OnFixedStep();
        Record.TranslateState(StateEnum.Patrol);

        // The dialogue puts the client record into Idle and the earlier Patrol is remembered; the
        // leave noticed in the next step restores it.
        World.SetNpcDialogLookAtMainPlayer(NpcId);
        var heldState = Record.CurrentState!.GetStateEnum();
        PlayerAt(new Vector3(0, 0, 10));
        Triggers.OnFixedStep();

        // Toward the player north of it, then back to its born facing: server angle 0 is the client yaw 90.
        Assert.Equal([0f, 90f], _turns);
        Assert.Equal(StateEnum.Idle, heldState);
        Assert.Equal(StateEnum.Patrol, Record.CurrentState!.GetStateEnum());
        Assert.Same(npc, Record.CtrlGroup);
    }

    [Fact]
    public void Leaving_without_a_turn_only_refreshes_the_services()
    {
        _bed.MainPlayer(1, new Vector3(3, 0, 0));
        Npc();
        Triggers.OnFixedStep();
        Record.TranslateState(StateEnum.Patrol);
        var before = ServiceRefreshes;

        PlayerAt(new Vector3(10, 0, 0));
        Triggers.OnFixedStep();

        Assert.Empty(_turns);
        Assert.Equal(StateEnum.Patrol, Record.CurrentState!.GetStateEnum());
        // One more refresh, from the leave. With no dialogue turn before it there is nothing to
        // turn back or resume.
        Assert.Equal(before + 1, ServiceRefreshes);
    }

    [Theory]
    [InlineData(20002u, false)]
    [InlineData(29999u, true)]
    public void A_row_that_never_turns_ignores_the_dialogue_and_a_missing_row_turns(uint config, bool turns)
    {
        _bed.MainPlayer(1, new Vector3(0, 0, 3));
        Npc(config);

        World.SetNpcDialogLookAtMainPlayer(NpcId);

        // The player stands toward positive z, which is yaw 0. Config 29999 has no row, and the
        // default is to turn.
        Assert.Equal(turns ? [0f] : [], _turns);
    }

    [Fact]
    public void Releasing_tells_the_client_npc_record_and_removes_the_trigger()
    {
        _bed.MainPlayer(1, new Vector3(0, 0, 3));
        Npc();
        Triggers.OnFixedStep();
        Assert.True(Record.Active);

        World.ReleaseEntity(NpcId, false);
        // The registered count is read after another step, so the trigger has to stay gone once
        // the module has run again.
        Triggers.OnFixedStep();

        Assert.False(Record.Active);
        Assert.Null(Record.CtrlGroup);
        Assert.Equal(0, Triggers.RegisteredCount);
    }

    // A hide decided before the view is complete is held until the view is there to take it: raised at once, it would
    // reach no view, and the view would come up shown for an NPC the rule hides.
    [Fact]
    public void A_hide_before_the_view_is_complete_reaches_the_view_once_it_is()
    {
        // Spawned without the Npc helper, because the helper completes the view and the hide has
        // to come before that.
        var controller = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(NpcId, "Npc", ("Index", 20003u), ("Position", Vector3.Zero), ("SpaceIndex", SpaceIndex)));
        var hides = 0;
        controller.Unit!.ActionOnStartHidden += _ => hides++;

        controller.SetVisiable(false);
        var beforeView = hides;
        _bed.CompleteLoads();
        controller.OnActionOnViewCreateFinifh();

        // No hide is raised before the view is ready and exactly one afterwards, so the early
        // request is kept and not repeated.
        Assert.Equal((0, 1, false), (beforeView, hides, controller.IsShow));
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void Hiding_keeps_an_npc_the_server_shows(bool serverRecord, bool serverHides, bool shown)
    {
        if (serverRecord)
        {
            // The server's record is keyed by the current map and then by the NPC's config id. It
            // is pushed before the NPC is spawned so that the first decision can take it into
            // account.
            var logic = new UserSceneLogicDataMD { ShowHideData = new() };
            var map = new MapNpcOrInterHideData();
            map.HideMap[20003] = serverHides;
            logic.ShowHideData.MapNpcHideData[World.GetCurMapId()] = map;
            _bed.PushRecords(new Push().Whole("userSceneLogicData:1", logic));
        }

        // Row 20003's condition group is never met: the rule hides it, the server's record may keep it.
        var npc = Npc(20003);

        // An entry of false means that the server does not hide the NPC, and this outweighs the
        // rule. With no entry, or an entry of true, it stays hidden.
        Assert.Equal(shown, npc.IsShow);
    }

    [Theory]
    [InlineData(19f, true)]
    [InlineData(25f, false)]
    public void A_local_npc_asks_for_its_view_once_the_player_is_within_the_maps_grid_size(float distance, bool viewAsked)
    {
        // With a limit of 20 units, 19 lies inside and asks for the view, while 25 lies outside
        // and does not.
        _bed.MainPlayer(1, new Vector3(0, 0, distance));
        World.CreateEntity(ManagerBed.Entity(NpcId, "Npc", ("Index", 20001u), ("Position", Vector3.Zero), ("SpaceIndex", SpaceIndex)), false);

        // The distance is tested in the controller's own frame. The loader counts requests, so the
        // load need not be completed for the check below.
        World.GetEntityCtr(NpcId)!.EnterFrame(1);

        Assert.Equal(viewAsked ? 1 : 0, _bed.Base.Config.Loader.LoadCount(GameNPCEntityBase.ViewTemplate.ToLowerInvariant()));
    }
}
