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

    private MonsterEntityBase Monster(ulong id, string type, params (string Name, object Value)[] values) =>
        (MonsterEntityBase)_bed.Spawn(id, type, values)!.M_Curr!;

    [Fact]
    public void A_born_move_of_an_arena_robot_in_a_versus_faction_by_the_older_entry_reports_both_the_versus_and_the_arena_move()
    {
        _bed.PutTable("MapBase", """[{"ID": 1, "MapName": "Arena"}]""");
        _bed.PutTable("SceneMap", """[{"ID": 12001, "BaseID": 1, "SceneType": 12, "OpenRoleLv": 1, "OpenComTask": 0}]""");
        _bed.World.CreateMap(new GameParam { mapData = new MapData { MapID = 12001, SpaceType = SpaceType.SpaceArena } });
        var unit = Monster(9, "Robot", ("Faction", 5u));
        var world = (VexaWorldModule)ModuleManager.Instance.GetModule(ModuleDef.Name.VexaWorldModule)!;
        var heard = new List<string>();
        world.OnPvpPlayerMoveAction = (id, _) => heard.Add("pvp " + id);
        world.OnSpaceArenaMoveAction = (id, _) => heard.Add("arena " + id);
        unit.ActionOnBirthPos = null;

        unit.MoveByServer(new Vector3(3, 0, 3), true);

        Assert.Equal(["pvp 9", "arena 9"], heard);
    }
}
