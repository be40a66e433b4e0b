/*
 * Checks the world's answers about single entities: position, name, hang points, the end of a
 * summon chain, virtual key input, dialogue turning and the main player's client-side states. The
 * tests spawn entities through the bed, query by id or configuration, and also query ids that were
 * never spawned, to pin down the defaults callers receive. Where the effect is not a return value,
 * it is read from the player's input direction, from a recording callback or from the bed's
 * warnings.
 */
using System.Numerics;
using SkillEditor;
using Vexa.Client.Skills;
using Vexa.Client.Views;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;
using VexaProject.OffLine;

namespace Vexa.Client.Tests.World.Manager;

/// <summary>Entity queries by id and configuration, hang points, summon hosts, virtual keys and the main player's client states.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class EntityQueryTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    private GameManager World => _bed.World;

    [Fact]
    public void Positions_by_id_and_by_configuration_and_their_defaults_for_absent_entities()
    {
        _bed.Spawn(5, "Monster", ("Position", new Vector3(1, 2, 3)), ("Index", 300u));

        Assert.Equal(new Vector3(1, 2, 3), World.GetEntityPosById(5));
        // The protobuf vector is a different type from the engine's, so it is compared component
        // by component.
        Assert.Equal((1f, 2f, 3f), (World.GetEntityProtoPosById(5).X, World.GetEntityProtoPosById(5).Y, World.GetEntityProtoPosById(5).Z));
        Assert.Equal(new Vector3(1, 2, 3), World.GetEntityPosByCfgID(300));
        // Neither id 6 nor config 301 exists. Positions fall back to zero, the name to an empty
        // string and the entity to null, so a zero position alone does not prove that an entity
        // stands at the origin.
        Assert.Equal(Vector3.Zero, World.GetEntityPosById(6));
        Assert.Equal(0f, World.GetEntityProtoPosById(6).X);
        Assert.Equal(Vector3.Zero, World.GetEntityPosByCfgID(301));
        Assert.Equal(string.Empty, World.GetEntityNameById(6));
        Assert.Null(World.GetEntityByEntityID(6));
    }

    /// <summary>
    /// Each x value names its source: 7 is the hang point, 4 the entity's own position and 0 the
    /// origin. The entity position is used only when the point is missing and defaultRoot is set.
    /// </summary>
    [Theory]
    [InlineData(true, false, 7f, true)]
    [InlineData(false, false, 0f, true)]
    [InlineData(false, true, 4f, true)]
    public void A_hang_point_is_found_on_the_model_else_the_entity_or_the_origin_and_the_result_tells_the_entity_exists(
        bool hasPoint, bool defaultRoot, float expectedX, bool found)
    {
        var controller = _bed.Spawn(5, "Monster", ("Position", new Vector3(4, 0, 0)))!;
        var model = new SceneObject("model");
        model.Transform.SetParent(controller.Container!.Transform, keepWorld: false);
        var points = model.AddComponent<ModelOffLineData>();
        if (hasPoint)
        {
            var point = new SceneObject("hurt");
            point.Transform.Position = new Vector3(7, 0, 0);
            // Points are looked up by the name of the enum member, so the key has to match it
            // exactly.
            points.BindDummyPos[nameof(HangPoint.Hurt_D)] = point.Transform;
        }

        var position = World.GetEntityHangPointPos(5, HangPoint.Hurt_D, defaultRoot, out var result);

        Assert.Equal((expectedX, found), (position.X, result));
        // For an absent entity defaultRoot does not help: the result is the origin and the flag is
        // false. A missing point on an existing entity still reports true.
        Assert.Equal(Vector3.Zero, World.GetEntityHangPointPos(6, HangPoint.Hurt_D, true, out var absent));
        Assert.False(absent);
    }

    [Fact]
    public void The_point_above_the_head_without_hang_point_data_is_the_origin_with_a_warning()
    {
        _bed.Spawn(5, "Monster");

        Assert.Equal(Vector3.Zero, World.GetEntityUpPosById(5));
        Assert.Contains(_bed.Warnings, line => line.Contains("GetEntityUpPosById() enityId=5,modelOffLineData=null,err!!!", StringComparison.Ordinal));
    }

    /// <summary>
    /// In "1&gt;2 2&gt;3 3&gt;0" the walk goes 1, 2, 3 and ends because 3 has host 0. In "1&gt;2
    /// 2&gt;1" it stops at 2, as the next step would return to 1. A host that does not exist, such
    /// as 99, leaves the last unit found as the answer.
    /// </summary>
    [Theory]
    [InlineData("1>2 2>3 3>0", 1ul, 3ul)]
    [InlineData("1>2 2>1", 1ul, 2ul)]
    [InlineData("1>99", 1ul, 1ul)]
    [InlineData("1>1", 1ul, 1ul)]
    [InlineData("1>2", 50ul, 0ul)]
    public void The_final_summon_host_is_the_end_of_the_chain_the_unit_before_a_repeat_or_null_for_an_absent_id(string summons, ulong start, ulong expected)
    {
        foreach (var pair in summons.Split(' '))
        {
            var (id, host) = (ulong.Parse(pair.Split('>')[0]), ulong.Parse(pair.Split('>')[1]));
            _bed.Spawn(id, "Summon", ("SummonHostID", host));
        }

        // Entity ids in these chains start at 1, so 0 can stand for a null result, as in the row
        // that starts at 50.
        Assert.Equal(expected, World.GetFinalSummonHostEntity(start)?.EntityId ?? 0);
    }

    [Fact]
    public void A_virtual_key_reaches_the_player_it_names_and_none_reaches_player_zero()
    {
        var player = Assert.IsType<PlayerCtrlGroup>(_bed.Spawn(8, "Player"));

        // Player id 0 and the absent id 9 must both be ignored. Only the third call names player
        // 8, and its -1 on key 12 ends up in Z.
        World.InputVKey(11, 0.5f, 0);
        World.InputVKey(11, 0.25f, 9);
        World.InputVKey(12, -1f, 8);

        Assert.Equal(new Vector3(0, 0, -1), player.M_InputMoveDirection);
    }

    [Fact]
    public void An_npc_turns_for_a_dialogue_but_another_kind_does_not()
    {
        // The npc is spawned without a position and the player stands at +X, so facing the player
        // gives a yaw of 90.
        _bed.MainPlayer(1, new Vector3(3, 0, 0));
        var npc = Assert.IsType<GameNPCCtrlGroup>(_bed.Spawn(8, "Npc")).M_Curr!;
        var monster = Assert.IsType<MonsterCtrlGroup>(_bed.Spawn(9, "Monster")).M_Curr!;
        var turns = new List<string>();
        npc.DoAngelChange = (yaw, _, _, _) => turns.Add("npc " + yaw);
        monster.DoAngelChange = (yaw, _, _, _) => turns.Add("monster " + yaw);

        World.SetNpcDialogLookAtMainPlayer(8);
        World.SetNpcDialogLookAtMainPlayer(9);

        Assert.Equal(["npc 90"], turns);
    }

    [Fact]
    public void The_main_players_map_change_states_are_counted_until_cleared()
    {
        var data = _bed.MainPlayer(1, Vector3.Zero).EntityData!;

        // Registered twice and removed once, the states keep a count of one and stay on.
        // ClearClientBattleStates then drops whatever count is left in one call.
        World.RegisterMainPlayerClientBattleStates();
        World.RegisterMainPlayerClientBattleStates();
        World.UnRegisterMainPlayerClientBattleStates();
        var stillOn = data.CheckStateIsClientForbid(E_BattleStateType.BattleState_ForbidMove | E_BattleStateType.BattleState_ForbidSkill);
        World.ClearClientBattleStates();

        Assert.True(stillOn);
        Assert.False(data.Is___ForbidMove);
        Assert.False(data.IsForbidSkill);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData((int)E_BattleStateType.BattleState_ForbidMove, false)]
    public void Only_the_empty_state_counts_as_forbidden_by_the_server(int state, bool forbidden) =>
        Assert.Equal(forbidden, World.CheckStateIsServerForbid((E_BattleStateType)state));
}
