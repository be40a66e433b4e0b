/*
 * Follows movement input from the input service to the socket's send queue. A test sets a key or a
 * joystick direction, calls OnUpdate to deliver it, then runs a world step, which moves the hero
 * and queues the move; the order matters because the step works with the input delivered before
 * it. Results are read from the queue, the hero's last move message and the view.
 */
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.World.Manager;
using Vexa.Client.World;
using Vexa.Engine;
using Vector3 = System.Numerics.Vector3;

namespace Vexa.Client.Tests.World.Controllers;

/// <summary>
/// A movement key held in one frame reaches the wire with the next world step: the input service delivers it, the world
/// hands it to the main player's controller, the step moves the hero and posts the move, and a path the hero was
/// walking ends once.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class KeyToWireTests : IDisposable
{
    private const ulong PlayerId = 1;
    private const int MoveCommand = 4841;

    private readonly WalkingGround _ground = new();
    private readonly PlayerCtrlGroup _player;
    private int _frame;

    /// <summary>
    /// The view's completion is raised by hand after the loads, and one step is run, so each test
    /// starts from a hero that is ready to move.
    /// </summary>
    public KeyToWireTests()
    {
        _player = (PlayerCtrlGroup)_ground.Bed.MainPlayer(PlayerId, Vector3.Zero);
        _player.Hero!.Speed = 5;
        _ground.Bed.CompleteLoads();
        _player.Hero!.ActionOnViewCreateFinish?.Invoke();
        WorldStep();
    }

    public void Dispose() => _ground.Dispose();

    /// <summary>
    /// Counts the moves in the whole queue, including those from earlier steps, so tests compare it
    /// with a count taken beforehand.
    /// </summary>
    private static int QueuedMoves() => NetworkManager.Instance.gameSocket.QueuedRecords().Count(record => record.messageCmd == MoveCommand);

    private void WorldStep() => _ground.Bed.World.EnterFrame(_frame++);

    [Fact]
    public void A_held_key_is_posted_as_a_move_by_the_next_world_step_and_ends_the_walked_path_once()
    {
        var pathResults = new List<bool>();
        // The path leads toward negative z while W leads toward positive z, so a posted z above
        // the start can only come from the key.
        Assert.True(_player.ClientNavFindPath(new Vector3(0, 0, -15), 0.1f, pathResults.Add, false, false));
        WorldStep();
        Assert.Empty(pathResults);
        var start = _player.GetPosition();
        var movesBefore = QueuedMoves();

        WalkingGround.Hold(KeyCode.W);
        InputManager.Instance.OnUpdate();
        // The path's failure is reported by the input update itself, before the world steps; the
        // same check after the step shows it is not reported twice.
        Assert.Equal([false], pathResults);
        WorldStep();

        Assert.Equal(movesBefore + 1, QueuedMoves());
        var posted = _player.Hero!.moveMsg2.Pos;
        Assert.True(posted.Z > start.Z, $"the move posted {posted.Z} from {start.Z}");
        Assert.Equal(_player.GetPosition().Z, posted.Z, 4);
        Assert.Equal([false], pathResults);
    }

    [Fact]
    public void A_joystick_drag_is_posted_by_the_next_world_step_at_the_place_the_view_shows()
    {
        var start = _player.GetPosition();
        var movesBefore = QueuedMoves();

        InputManager.Instance.OnJoystickMove(new Vector3(0.6f, 0f, 0.8f));
        InputManager.Instance.OnUpdate();
        WorldStep();

        Assert.Equal(movesBefore + 1, QueuedMoves());
        // The direction has length 1, so one step of a thirtieth of a second at speed 5 covers 5 /
        // 30 ≈ 0.167: about 0.1 on x and 0.133 on z.
        var expected = start + new Vector3(0.6f, 0f, 0.8f) * 5f / 30f;
        var posted = new Vector3(_player.Hero!.moveMsg2.Pos.X, _player.Hero.moveMsg2.Pos.Y, _player.Hero.moveMsg2.Pos.Z);
        Assert.True(Vector3.Distance(expected, posted) < 1e-4f, $"posted {posted}, expected {expected}");
        Assert.Equal(_player.Hero.Position(), ViewFactory.GetView(_player.Hero)!.Transform.Position);
    }
}
