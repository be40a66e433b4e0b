/*
 * Rates a main player who stands in a ManagerBed world, with the level set on the player and the
 * talents pushed as a hero record. The single test loads the tables, places the player, pushes the
 * record and calls Init, then follows two figures, 500 from the level and 32 from the talents,
 * from their sources through the sub-modules and the role module to the player's total.
 */
using ProtoMsg;
using Vexa.Client.Services;
using Vexa.Client.Tests.Net.UserData;
using Vexa.Client.Tests.World.Manager;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.Services;

/// <summary>The rating of a player standing in a world with pushed records: the player's own sources reach their sub-modules.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class FightPowerRatingTests : IDisposable
{
    private readonly ManagerBed _bed = new();

    public void Dispose()
    {
        try
        {
            Singletons.Forget<FightPowerManager>();
        }
        finally
        {
            _bed.Dispose();
        }
    }

    [Fact]
    public void The_players_level_and_talents_fill_the_role_module_and_the_running_total()
    {
        _bed.PutTable("LevelExp", """[{ "Id": 29, "Power": 400 }, { "Id": 30, "Power": 500 }]""");
        _bed.PutTable("AttriTTNode", """[{ "ID": 1, "Power1": 10, "Power2": 20, "Power3": 30 }, { "ID": 2, "Power1": 1, "Power2": 2, "Power3": 3 }]""");
        _bed.PutTable("PowerPart", """[{ "ID": 100, "FromPart": 0 }, { "ID": 101, "FromPart": 100 }, { "ID": 102, "FromPart": 100 }]""");
        _bed.PutTable("PartUpperLimit", """[{ "Id": 1, "PartID": 101, "OpenDay": 0, "UpperLimitPower": 1000 }, { "Id": 2, "PartID": 102, "OpenDay": 0, "UpperLimitPower": 1000 }]""");
        _bed.MainPlayer(1, Vector3.Zero, ("PlayerLevel", 30));
        var hero = new HeroMD { PID = 1, TalentTree = new HeroTalentModel() };
        var tree = new HeroTalentTree();
        tree.Tree[1] = 3; // level 3 and above take the third power
        tree.Tree[2] = 2;
        tree.Tree[404] = 1; // a node without a row adds nothing
        hero.TalentTree.AllTree[7] = tree;
        _bed.PushRecords(new Push().Whole("hero", hero));
        var power = FightPowerManager.Instance;
        power.Init();

        // The row of the player's own level counts alone; adding up the levels would give 900.
        Assert.Equal(500, power.GetLevelExpPower());
        Assert.Equal(32, power.GetTalentTreeAttack(out long one, out long two, out long other));
        // Node 1 at level 3 gives its third power, 30, and node 2 at level 2 its second, 2. The
        // out values split the sum by the level reached, and no node stands at level 1.
        Assert.Equal((0L, 2L, 30L), (one, two, other));

        var rating = power.GetPowerModuleDatas();
        var role = rating.BigModules[FightPowerModuleEnum.Role];
        Assert.Equal([500L, 32], role.SubPowerDatas.Select(sub => sub.CurPower));
        Assert.Equal(532, role.CurPower);
        Assert.Equal(532, rating.AllPower);
        // Both sub-modules have a limit of 1000, so the role module's progress is 532 / 2000.
        Assert.Equal(0.266f, role.Progress, 3);
        Assert.Equal(532, power.GetPlayerTotalPower());
    }
}
