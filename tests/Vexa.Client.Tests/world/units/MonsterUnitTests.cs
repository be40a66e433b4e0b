/*
 * Checks two reactions of monster units spawned through a manager bed: which move reports a robot
 * raises in an arena, and what happens to a skill effect when no look is available. Monster spawns
 * the unit, and the tests then call it directly. Results are read from the world module's
 * callbacks, the effect callback and the bed's captured warnings.
 */
using ProtoMsg;
using Vexa.Client.Framework;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using VexaProject.Module;
using Vexa.Client.Config;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Units;

[Collection(SharedStateCollection.Name)]
public sealed class MonsterUnitTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The cast also covers the type "Robot", which is spawned as a MonsterEntityBase too. A failed
    /// spawn or another unit class throws here, before the test proper.
    /// </summary>
    private MonsterEntityBase Monster(ulong id, string type, params (string Name, object Value)[] values) =>
        (MonsterEntityBase)_bed.Spawn(id, type, values)!.M_Curr!;

    [Fact]
    public void A_born_move_of_an_arena_robot_in_a_versus_faction_by_the_older_entry_reports_both_the_versus_and_the_arena_move()
    {
        // The tables must be in place before CreateMap: map 12001 is found in SceneMap, and its
        // BaseID 1 points to this row.
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "Arena"}]""");
        _bed.PutTable("SceneMap", """[{"ID": 12001, "BaseID": 1, "SceneType": 12, "OpenRoleLv": 1, "OpenComTask": 0}]""");
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceArena } });
        var unit = Monster(9, "Robot", ("Faction", 5u));
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;
        var heard = new List<string>();
        world.OnPvpPlayerMoveAction = (id, _) => heard.Add("pvp " + id);
        world.OnSpaceArenaMoveAction = (id, _) => heard.Add("arena " + id);
        // Both reports must come even when no birth position callback is bound.
        unit.ActionOnBirthPos = null;

        unit.MoveByServer(new Vector3(3, 0, 3), true);

        // The comparison is ordered, so the versus report has to come before the arena one.
        Assert.Equal(["pvp 9", "arena 9"], heard);
    }

    [Fact]
    public void An_effect_with_no_look_of_the_builder_or_the_unit_is_not_played_and_is_warned_with_the_effect_request()
    {
        var unit = Monster(9, "Monster");
        unit.avatarDataCell = null;
        var played = 0;
        unit.ActionOnPlaySpecialEffects = (_, _, _) => played++;
        // The builder is the unit itself, so the look cleared above is missing for builder and
        // unit alike.
        var request = new Vexa.Client.Views.FxParam { builderID = 9 };

        unit.OnActionOnSkillPlayFx(request);

        Assert.Equal(0, played);
        var expected = $"[9] [MonsterEntityBase] OnActionOnSkillPlayFx PlayerEnityId=>9,i_FxParam={request},avatarData=null";
        Assert.Contains(_bed.Warnings, line => line.Contains(expected, StringComparison.Ordinal));
    }
}
