/*
 * Runs the main player through GameManager without ever completing the template loads, so
 * ViewFactory.GetView stays null throughout. MakeMainPlayer sends the create command, and the
 * tests then move the hero by a held key or a server placement. They compare the position the
 * world keeps with the one in moveMsg2.
 */
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// The main player is made while its view's template still loads: no view places it, so the world does, and a move
/// key walks it on from where it was born.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class HeroBornBeforeViewTests : IDisposable
{
    private const ulong PlayerId = 1;
    private static readonly Vector3 Born = new(3f, 0f, -2f);

    private readonly WalkingGround _ground = new();

    public void Dispose() => _ground.Dispose();

    private PlayerCtrlGroup MakeMainPlayer()
    {
        // The player id is set before the create command runs, while the controller can be stored
        // only afterwards, because the command is what makes it.
        var world = _ground.Bed.World;
        world.MainPlayerEnityId = PlayerId;
        var data = new VitalSignData { isMainPlayer = true };
        data.Create(PlayerId, E_EntityType.Player, false);
        // The birth place is given both as the Position attribute and as Pos, so the two agree
        // when the entity is made.
        data.UpdateWithAttr(WorldBed.Props([("Position", Born)]), false);
        data.Pos = Born;
        var command = world.gameCommand.Init(E_Command.Create, PlayerId, data);
        command.isServerAOI = false;
        world.EntityDataCommand(command);
        var player = (PlayerCtrlGroup)world.GetEntityCtr(PlayerId)!;
        world.M_MainPlayerCtrlBase = player;
        return player;
    }

    [Fact]
    public void Without_a_view_the_hero_stands_where_it_was_born_and_walks_on_from_there()
    {
        var player = MakeMainPlayer();
        var hero = player.Hero!;
        hero.Speed = 5;

        var before = hero.Position();
        // The key must be held and polled by OnUpdate before EnterFrame, or the frame would see no
        // input.
        WalkingGround.Hold(KeyCode.W);
        InputManager.Instance.OnUpdate();
        _ground.Bed.World.EnterFrame(1);

        Assert.Null(ViewFactory.GetView(hero));
        Assert.Equal(Born, before);
        // One frame at speed 5 covers 5/30, about 0.167 m, along Z: from -2 to about -1.833.
        var expected = Born + new Vector3(0f, 0f, 5f / 30f);
        Assert.True(Vector3.Distance(expected, hero.Position()) < 1e-4f, $"the hero stands at {hero.Position()}");
        Assert.Equal(expected.Z, hero.moveMsg2.Pos.Z, 4);
    }

    [Fact]
    public void Without_a_view_a_server_correction_places_the_hero_and_the_next_step_walks_on_from_there()
    {
        var hero = MakeMainPlayer().Hero!;
        hero.Speed = 5;

        // Forced but not a birth. The step must start from the corrected place, so Z ends near
        // 10.167 and not near the birth place.
        hero.MoveByServerNew(new Vector3(10f, 0f, 10f), true, false);
        WalkingGround.Hold(KeyCode.W);
        InputManager.Instance.OnUpdate();
        _ground.Bed.World.EnterFrame(1);

        Assert.Null(ViewFactory.GetView(hero));
        Assert.Equal(10f, hero.Position().X, 4);
        Assert.Equal(10f + 5f / 30f, hero.Position().Z, 3);
        Assert.Equal(hero.Position().Z, hero.moveMsg2.Pos.Z, 4);
    }

    [Fact]
    public void Without_a_view_a_birth_above_the_ground_stands_the_hero_on_it()
    {
        var hero = MakeMainPlayer().Hero!;

        hero.MoveByServerNew(new Vector3(1f, 2f, 1f), true, true);

        Assert.Null(ViewFactory.GetView(hero));
        // The height of 2 is dropped: the hero rests at 0.6 of its capsule radius above the flat
        // ground, with X and Z unchanged.
        Assert.Equal(new Vector3(1f, 0.6f * hero.Body.Capsule.Radius, 1f), hero.Position());
    }
}
