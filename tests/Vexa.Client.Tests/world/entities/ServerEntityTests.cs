/*
 * Tests how a server-driven unit reacts to attribute updates: position, speed, faction, rotation
 * and movement state, and how the target filter judges it. Values go in through Apply, which
 * updates the data record; the unit has registered on that record and reacts, and the tests read
 * its properties, recorded moves and hooks. The outcome often depends on battle state flags and on
 * whether the unit is the main player, so these are set before the value is applied. The
 * constructor prepares monster 77 anew for each test, after the attributes and sample tables it
 * relies on.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using static Vexa.Client.Tests.World.Support.WorldBed;

namespace Vexa.Client.Tests.World.Entities;

[Collection(SharedStateCollection.Name)]
public sealed class ServerEntityTests : IDisposable
{
    private const ulong Id = 77;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly TestUnit _unit;

    public ServerEntityTests()
    {
        _bed.PutShippedAttributes();
        _bed.PutSampleTables();
        _unit = Unit(Id, E_EntityType.Monster, _data);
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The order matters: the record is created first, then attached, and only then are the
    /// attribute listeners registered on it. An update sent before the last step would not reach
    /// the unit.
    /// </summary>
    private static TestUnit Unit(ulong id, E_EntityType type, VitalSignData data)
    {
        data.Create(id, type, true);
        var unit = EntityFactory.InstanceEntity<TestUnit>();
        unit.Init(id, type);
        unit.SetData(data);
        unit.InitRegisterAttribute();
        return unit;
    }

    /// <summary>
    /// Goes through the record and not the unit, so each test also covers the link between the two.
    /// </summary>
    private void Apply(params (string Name, object Value)[] values) => _data.UpdateWithAttr(Props(values), contrast: false);

    /// <summary>
    /// The main player is marked in three places, the game manager's id, the unit and its data, and
    /// they are set together so that no check sees a half-made one.
    /// </summary>
    private void MakeMainPlayer()
    {
        GameManager.Instance.MainPlayerEnityId = Id;
        _unit.IsMainPlayer = true;
        _data.isMainPlayer = true;
    }

    [Fact]
    public void The_first_position_of_a_unit_is_its_birth_and_later_ones_are_not()
    {
        Apply(("Position", new Vector3(1, 0, 1)));
        Apply(("Position", new Vector3(2, 0, 2)));

        Assert.Equal(["new <1, 0, 1> born:True", "new <2, 0, 2> born:False"], _unit.Moves);
        Assert.Equal(new Vector3(2, 0, 2), _unit.Position());
    }

    [Fact]
    public void The_main_player_outside_a_black_hole_only_stores_the_server_position()
    {
        MakeMainPlayer();

        Apply(("Position", new Vector3(4, 0, 4)));

        Assert.Empty(_unit.Moves);
        Assert.Equal(new Vector3(4, 0, 4), _unit.ServerPosition);
    }

    [Fact]
    public void In_a_black_hole_the_server_frame_movement_gathers_from_the_shown_position_and_then_from_step_to_step()
    {
        MakeMainPlayer();
        // The shown position, from which the first step in the hole is measured: (3, 0, 0) minus
        // (1, 0, 0) gives (2, 0, 0).
        _unit.SetCurrentPos(new Vector3(1, 0, 0));
        _data.HandleOnStateChange(E_BattleStateType.BattleState_BlackHole);

        Apply(("Position", new Vector3(3, 0, 0)));
        Assert.Equal(new Vector3(2, 0, 0), _unit.M_EntityServerFrameMoveDir);
        // The step from (3, 0, 0) to (4, 0, 1) is (1, 0, 1); added to the earlier (2, 0, 0) it
        // gives (3, 0, 1).
        Apply(("Position", new Vector3(4, 0, 1)));
        Assert.Equal(new Vector3(3, 0, 1), _unit.M_EntityServerFrameMoveDir);

        _data.HandleOnStateChange(0);
        // The sum is cleared by hand so that the result after re-entry holds one step only: (9, 0,
        // 9) minus (4, 0, 1) is (5, 0, 8).
        _unit.m_EntityServerFrameMoveDir = Vector3.Zero;
        Apply(("Position", new Vector3(5, 0, 1)));
        _data.HandleOnStateChange(E_BattleStateType.BattleState_BlackHole);
        Apply(("Position", new Vector3(9, 0, 9)));

        // Outside the hole the main player's (5, 0, 1) was only stored; re-entering starts from the shown (4, 0, 1).
        Assert.Equal(new Vector3(5, 0, 8), _unit.M_EntityServerFrameMoveDir);
        // The moves are those to (3, 0, 0), (4, 0, 1) and (9, 0, 9); the position received outside
        // the hole adds none.
        Assert.Equal(3, _unit.Moves.Count);
    }

    [Fact]
    public void While_the_unit_may_not_move_a_position_is_only_stored_also_in_a_black_hole()
    {
        // Both flags are set at once, and the ban on moving wins: nothing moves and nothing is
        // gathered.
        _data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove | E_BattleStateType.BattleState_BlackHole);

        Apply(("Position", new Vector3(6, 0, 6)));

        Assert.Empty(_unit.Moves);
        Assert.Equal(new Vector3(6, 0, 6), _unit.ServerPosition);
        Assert.Equal(Vector3.Zero, _unit.M_EntityServerFrameMoveDir);
    }

    /// <summary>
    /// Division by 100 gives the speed, so 50 becomes 0.5 for another unit. For the main player it
    /// is held between 1 and 12: 0.5 rises to 1, 50 falls to 12, and 6.01 passes unchanged.
    /// </summary>
    [Theory]
    [InlineData(false, 600L, 6f)]
    [InlineData(false, 50L, 0.5f)]
    [InlineData(true, 50L, 1f)]
    [InlineData(true, 5000L, 12f)]
    [InlineData(true, 601L, 6.01f)]
    public void The_truth_speed_is_in_hundredths_and_the_main_players_is_kept_between_system_rows_42_and_43(bool mainPlayer, long hundredths, float speed)
    {
        if (mainPlayer)
        {
            MakeMainPlayer();
        }

        Apply(("TruthSpeed", hundredths));

        Assert.Equal(speed, _unit.Speed);
    }

    /// <summary>
    /// Rounding decides the cases at a tenth. In single precision 6.1 − 6 comes out just under 0.1
    /// and is not reported, while 1.1 − 1 comes out just over and is. The last case falls by 0.2,
    /// so the size of the change counts and not its sign.
    /// </summary>
    [Theory]
    [InlineData(6f, 6.05f, false)]
    [InlineData(6f, 6.1f, false)]
    [InlineData(6f, 6.2f, true)]
    [InlineData(1f, 1.1f, true)]
    [InlineData(6.2f, 6f, true)]
    public void A_speed_change_is_reported_from_a_single_precision_difference_of_a_tenth(float from, float to, bool reported)
    {
        _unit.Speed = from;
        var told = new List<float>();
        _unit.SpeedChangeAction = told.Add;

        _unit.Speed = to;

        Assert.Equal(reported, told.Count == 1);
        // The new speed is stored even when the change is too small to be reported.
        Assert.Equal(to, _unit.Speed);
    }

    /// <summary>
    /// Faction 3 takes the original colour and sends nothing. Factions 5 and 6 pick a colour id:
    /// 1003 for the main player or a unit of the main player's faction, 1103 for the opposite one.
    /// Only units other than the main player are told to the module.
    /// </summary>
    [Theory]
    [InlineData(3u, false, 9, "OrgCor", "")]
    [InlineData(5u, true, 9, "1003", "")]
    [InlineData(5u, false, 6, "1103", "VexaWorldModule.OnSetPvpFaction(77, 5)")]
    [InlineData(6u, false, 6, "1003", "VexaWorldModule.OnSetPvpFaction(77, 6)")]
    public void A_faction_colours_the_name_and_a_versus_faction_of_another_unit_is_told_to_the_world_module(
        uint faction, bool mainPlayer, int mainPlayerFaction, string colour, string message)
    {
        var colours = new List<string>();
        _unit.M_Name = "Orc";
        _unit.ActionSetNameOrgCor = () => colours.Add("OrgCor");
        _unit.ActionSetNameAndCor = (name, id) => colours.Add(id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (mainPlayer)
        {
            MakeMainPlayer();
        }
        else
        {
            // Gives the game manager a main player of the stated faction, since the colour depends
            // on comparing the two.
            GameManager.Instance.M_MainPlayerCtrlBase = new TestController(new TestUnit { Faction = mainPlayerFaction });
        }

        Apply(("Faction", faction));

        Assert.Equal([colour], colours);
        Assert.Equal(message.Length == 0 ? [] : [message], _bed.ModuleMessages);
        Assert.Equal((int)faction, _unit.Faction);
        Assert.True(_unit.FactionDirty);
    }

    [Fact]
    public void Every_state_request_is_a_new_one_so_a_change_to_one_does_not_reach_the_next()
    {
        var first = AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, null);
        // Were the instance shared, this 3 would show up as the speed of the next request, which
        // must be 1.
        first.speed = 3;

        var next = AOIEntityObject.GetAnimParamByState(E_ULayerSubState.Idle, "");

        Assert.NotSame(first, next);
        Assert.Equal((1f, ""), (next.Speed, next.AnimationPath));
    }

    [Fact]
    public void A_faction_shares_the_lists_of_its_relation_row_and_a_faction_without_one_leaves_the_unit_without_lists()
    {
        Apply(("Faction", 2u));
        var row = VexaProject.Service.LocalData.LocalDataManager.Instance.GetFactionRelationDataCell(2)!;
        // The unit holds the row's own lists and not copies, so a change made through the unit
        // would change the table for other users of that row.
        Assert.Same(row.FriendlyFaction, _unit.FriendlyFaction);
        Assert.Same(row.NeutralFaction, _unit.NeutralFaction);
        Assert.Same(row.OpposingFaction, _unit.OpposingFaction);

        // The sample tables have no relation row for 9. The lists must become null, because
        // keeping those of faction 2 would leave the unit with the wrong friends and enemies.
        Apply(("Faction", 9u));

        Assert.Equal(9, _unit.Faction);
        Assert.True(_unit.FactionDirty);
        Assert.Equal((List<int>?[])[null, null, null], [_unit.FriendlyFaction, _unit.NeutralFaction, _unit.OpposingFaction]);
    }

    /// <summary>Whether the view follows a server rotation: (main player, black hole, moving, forbid direction, first rotation).</summary>
    [Theory]
    [InlineData(false, false, false, false, false, true)]
    [InlineData(false, false, false, true, false, false)]
    [InlineData(false, false, false, true, true, true)]
    [InlineData(false, false, true, false, false, false)]
    [InlineData(false, false, true, true, false, true)]
    [InlineData(false, true, true, false, false, true)]
    [InlineData(true, true, false, false, false, false)]
    public void The_view_follows_a_server_rotation_by_the_units_state(bool mainPlayer, bool blackHole, bool moving, bool forbidDir, bool first, bool follows)
    {
        if (mainPlayer)
        {
            MakeMainPlayer();
        }

        // All the conditions are set before the rotation arrives, because they are judged at that
        // moment.
        _unit.IsFirstRot = first;
        _unit.SubState = moving ? E_ULayerSubState.SingleMoving : E_ULayerSubState.Idle;
        _data.HandleOnStateChange((blackHole ? E_BattleStateType.BattleState_BlackHole : 0) | (forbidDir ? E_BattleStateType.BattleState_ForbidDir : 0));
        var turns = new List<float>();
        _unit.DoAngelChange = (yaw, _, _, _) => turns.Add(yaw);

        Apply(("Rot", 90));

        // In these cases a direction ban stops a unit at rest, except on its first rotation. A
        // moving unit is the reverse: it follows only with the ban or in a black hole. The main
        // player at rest in a hole does not follow.
        Assert.Equal(follows, turns.Count == 1);
        // The angle is stored and the first-rotation flag used up in each case, whether or not the
        // view turned.
        Assert.Equal(90, _unit.ServerAngles);
        Assert.False(_unit.IsFirstRot);
    }

    [Fact]
    public void The_movement_state_is_read_only_in_a_black_hole()
    {
        var told = 0;
        _unit.ActionOnMoveStateChange = () => told++;

        // Sent outside the hole, so it is neither stored nor reported; only the 4 sent inside
        // counts.
        Apply(("MoveState", 3L));
        _data.HandleOnStateChange(E_BattleStateType.BattleState_BlackHole);
        Apply(("MoveState", 4L));

        Assert.Equal((1, 4L), (told, _unit.MoveState));
    }

    [Fact]
    public void Releasing_a_living_unit_tells_its_death_once_and_stops_listening_to_its_data()
    {
        var deaths = 0;
        _unit.ActionDie = () => deaths++;
        // Kept aside because the release sets the unit's own reference to null.
        var data = _unit.Data!;

        EntityFactory.ReleaseEntity(_unit);
        EntityFactory.ReleaseEntity(_unit);
        // The record is created again so that it can take an update. A listener left behind by the
        // released unit would record a move here.
        data.Create(Id, E_EntityType.Monster, true);
        data.UpdateWithAttr(Props(("Position", new Vector3(1, 1, 1))), contrast: false);

        Assert.Equal(1, deaths);
        Assert.Empty(_unit.Moves);
        Assert.Null(_unit.Data);
        Assert.Equal(0ul, _unit.EntityId);
    }

    /// <summary>
    /// The columns are the asking faction, the wanted side, whether selection is forbidden, and the
    /// expected answer, for a monster of faction 2. Faction 1 sees it as an enemy and faction 2 as
    /// a friend, AllPlayer leaves the monster out, and faction −1 selects nothing even with All.
    /// </summary>
    public static TheoryData<int, SelectType, bool, bool> Filters => new()
    {
        { 1, SelectType.Enemy, false, true },
        { 1, SelectType.Friend, false, false },
        { 2, SelectType.Friend, false, true },
        { 1, SelectType.All, false, true },
        { 1, SelectType.AllPlayer, false, false },
        { -1, SelectType.All, false, false },
        { 1, SelectType.Enemy, true, false },
    };

    [Theory]
    [MemberData(nameof(Filters))]
    public void The_target_filter_selects_by_side_and_skips_units_that_may_not_be_selected(int faction, SelectType select, bool forbidSelect, bool selected)
    {
        Apply(("Faction", 2u));
        if (forbidSelect)
        {
            _data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidSelect);
        }

        // The asker has id 1, so the rule against selecting oneself stays out of these cases. The
        // last argument is true in each of them, and only the unit's state varies.
        Assert.Equal(selected, EntityFactoryUtils.CheckIsTriggleAOIEntity(_unit, 1, faction, select, isForbidSelect: true));
    }

    [Theory]
    [InlineData(E_EntityType.Npc)]
    [InlineData(E_EntityType.BulletEntity)]
    public void The_target_filter_never_selects_oneself_the_dead_npcs_or_bullet_entities(E_EntityType type)
    {
        var other = Unit(88, type, new VitalSignData());

        Assert.False(EntityFactoryUtils.CheckIsTriggleAOIEntity(other, 1, 1, SelectType.All, false));
        // Passes the unit's own id as the asker, which is how the filter recognises oneself.
        Assert.False(EntityFactoryUtils.CheckIsTriggleAOIEntity(_unit, Id, 1, SelectType.All, false));
        // Set last, since the check before it needs a living unit to show that being oneself is
        // what excludes it.
        _unit.M_IsAlive = false;
        Assert.False(EntityFactoryUtils.CheckIsTriggleAOIEntity(_unit, 1, 1, SelectType.All, false));
    }
}
