/*
 * Checks what happens to a monster when its battle state turns to dead: the death display, the
 * delayed removal from the world and its exceptions, and the loot drop. Enter creates the
 * controller from the data record and registers it with the game manager, Die changes the state on
 * that record, and the host's frames then let time pass for the removal. The map is shared state
 * on the game manager, so a test that needs a special map sets it before the death and Dispose
 * clears it.
 */
using NLua;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Engine;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

[Collection(SharedStateCollection.Name)]
public sealed class MonsterDeathTests : IDisposable
{
    private const float Step = 1f / 30f;
    private const ulong Id = 900;

    private readonly WorldBed _bed = new();
    private readonly VitalSignData _data = new();
    private readonly MonsterCtrlGroup _controller = new();

    public MonsterDeathTests()
    {
        _bed.PutShippedAttributes();
        _bed.InitViews();
        _data.Create(Id, E_EntityType.Monster, true);
    }

    public void Dispose()
    {
        GameManager.Instance.m_map?.Release();
        GameManager.Instance.m_map = null;
        // A monster removed during the test has no unit any more and was already released, so the
        // controller is released here only if it still has one.
        if (_controller.M_Curr is not null)
        {
            _controller.Release();
        }

        _bed.Dispose();
    }

    /// <summary>
    /// The robot flag goes on the data before Create reads it, while the boss flag has to wait
    /// because the unit exists only after Create. The controller is registered by hand so that a
    /// removal by id can find it.
    /// </summary>
    private void Enter(bool robot = false, bool boss = false)
    {
        _data.IsRobot = robot;
        _controller.Create(_data, Vector3.Zero);
        GameManager.Instance.AddEntityCtr(_controller, Id);
        if (boss)
        {
            _controller.Unit!.IsBoss = true;
        }
    }

    private bool InWorld => GameManager.Instance.GetEntityCtr(Id) is not null;

    private void Die() => _data.HandleOnStateChange(E_BattleStateType.BattleState_Dead);

    [Fact]
    public void A_dead_monster_shows_its_death_and_is_removed_two_seconds_later()
    {
        Enter();

        Die();
        Assert.Equal(E_ULayerSubState.Deading, _controller.Unit!.M_eSubState);
        // 55 frames are about 1.83 seconds, just short of the removal; 10 more make about 2.17
        // seconds, just past it.
        _bed.Host.RunFrames(55, Step);
        Assert.True(InWorld);
        _bed.Host.RunFrames(10, Step);

        Assert.False(InWorld);
        Assert.Null(_controller.M_Curr);
    }

    [Fact]
    public void A_revival_before_the_removal_cancels_it()
    {
        Enter();
        Die();
        _bed.Host.RunFrames(30, Step);

        // State 0 clears the dead bit one second after the death. The 60 frames that follow reach
        // three seconds in total, so a removal left pending would have run.
        _data.HandleOnStateChange(0);
        _bed.Host.RunFrames(60, Step);

        Assert.True(InWorld);
        Assert.True(_controller.Unit!.M_IsAlive);
    }

    [Fact]
    public void A_boss_on_a_plot_second_map_goes_at_once()
    {
        // Both the plot space type and the second sub type are set, together with the boss flag
        // below.
        GameManager.Instance.m_map = new Vexa.Client.Maps.GameMap
        {
            mapData = new MapData { SpaceType = SpaceType.SpacePlot },
            mapCfgData = new VexaProject.Service.LocalData.MapCfgData(1, "plot", 1, SpaceType.SpacePlot, MonsterCtrlGroup.PlotSecondSubType, "", 0, false, false, false, false, false, "", 0, 0),
        };
        Enter(boss: true);

        Die();

        // No frame has run since the death, so the removal happened within the state change
        // itself.
        Assert.False(InWorld);
    }

    [Fact]
    public void A_dead_robot_stays_until_the_server_removes_it()
    {
        Enter(robot: true);
        Die();
        // Three seconds, well beyond the delay after which an ordinary monster is gone.
        _bed.Host.RunFrames(90, Step);
        Assert.True(InWorld);
        Assert.Equal(E_ULayerSubState.Deading, _controller.Unit!.M_eSubState);

        var world = GameManager.Instance;
        var leave = world.gameCommand.Init(E_Command.Destroy, Id, null);
        // Marks the command as coming from the server; it has to be set before the command is
        // handed over on the next line.
        leave.isServerAOI = true;
        world.EntityDataCommand(leave);

        Assert.False(InWorld);
        Assert.Null(_controller.M_Curr);
    }

    [Fact]
    public void A_change_of_other_bits_shows_no_death()
    {
        Enter();

        // The state is a set of bits, and a change that leaves the dead bit unset must not count
        // as a death.
        _data.HandleOnStateChange(E_BattleStateType.BattleState_ForbidMove);

        Assert.NotEqual(E_ULayerSubState.Deading, _controller.Unit!.M_eSubState);
        Assert.True(_controller.Unit.M_IsAlive);
    }

    [Theory]
    [InlineData(1, false, 121)]
    [InlineData(2, false, 122)]
    [InlineData(3, true, 0)]
    public void A_monster_dying_in_a_secret_instance_hands_the_loot_script_one_drop_where_it_fell(int monType, bool boss, int item)
    {
        using var scripts = new ModuleManagerScope();
        // Runs the real loot script from the content folder, so the test covers the call from the
        // controller into Lua as well as the script's answer.
        scripts.WriteScript("LootControllerModule", File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", "LootControllerModule.lua")));
        var loot = (LuaModule)scripts.Manager.CreateModule(ModuleDef.Name.LootControllerModule, null)!;
        GameManager.Instance.m_map = new Vexa.Client.Maps.GameMap { mapData = new MapData { SpaceType = SpaceType.SpaceSercet } };
        Enter(boss: boss);
        // The type decides the drop, 1 giving item 121 and 2 giving 122, so it is set before the
        // death that reads it. The boss row expects no drop at all.
        _controller.Unit!.MonType = monType;
        var fell = _controller.Unit.Position();

        Die();

        var shown = ((LuaTable)loot.GetLuaTable()!["Shown"]).Values.Cast<LuaTable>().ToList();
        if (boss)
        {
            Assert.Empty(shown);
            return;
        }

        var drop = Assert.Single(shown);
        // Numbers from a Lua table arrive as long or double, so they are converted before being
        // compared with int values.
        Assert.Equal((item, fell, 1), (Convert.ToInt32(drop["item"]), (Vector3)drop["position"], Convert.ToInt32(drop["count"])));
    }
}
