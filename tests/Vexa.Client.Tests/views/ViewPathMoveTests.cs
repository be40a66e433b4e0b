/*
 * Drives a unit's DoPathMove delegate against a loaded view in a headless host and checks where
 * both end up. Each test makes its own ViewBed, calls CreateLoaded before using the delegate, then
 * steps frames by hand so that elapsed time is exact. The view's LerpMover1 holds the running
 * step, so the tests keep references to it to tell one step from the next.
 */
using System.Numerics;
using Vexa.Client.Tests.Views.Support;

namespace Vexa.Client.Tests.Views;

[Collection(SharedStateCollection.Name)]
public sealed class ViewPathMoveTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_path_step_walks_the_horizontal_distance_at_the_unit_s_speed_and_writes_the_position_back()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 4f;
        view.Transform.Position = Vector3.Zero;

        _bed.Unit.DoPathMove!(new Vector3(0f, 0f, 2f));
        // 2 m at 4 m/s gives 0.5 s; the 45 frames below last 0.75 s, so the step is over when
        // positions are read.
        float duration = view.LerpMover1!.Duration;
        _bed.Host.RunFrames(45, 1f / 60f);

        Assert.Equal(0.5f, duration, 3);
        Assert.Equal(2f, _bed.Unit.CurrentPos.Z, 3);
        Assert.Equal(2f, view.Transform.Position.Z, 2);
    }

    [Fact]
    public void Each_path_step_reaches_its_own_point_after_a_step_cut_short_and_a_late_kill_of_a_finished_one()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 4f;
        view.Transform.Position = Vector3.Zero;

        _bed.Unit.DoPathMove!(new Vector3(0f, 0f, 2f));
        var cut = view.LerpMover1!;
        // 10 frames are about 0.17 s of a 0.5 s step, so the next call interrupts it midway.
        _bed.Host.RunFrames(10, 1f / 60f);
        _bed.Unit.DoPathMove!(new Vector3(2f, 0f, 0f));
        _bed.Host.RunFrames(60, 1f / 60f);
        var finished = view.LerpMover1!;
        var second = _bed.Unit.CurrentPos;
        _bed.Unit.DoPathMove!(new Vector3(2f, 0f, 2f));
        var third = view.LerpMover1!;
        // Killed while the third step is running: a finished mover must not drag its successor
        // down with it.
        finished.Kill();
        _bed.Host.RunFrames(60, 1f / 60f);

        Assert.True(cut.IsKilled && !cut.IsComplete);
        Assert.True(finished.IsComplete);
        Assert.Equal((2f, 0f), (second.X, second.Z));
        Assert.True(third.IsComplete);
        Assert.Equal((2f, 2f), (_bed.Unit.CurrentPos.X, _bed.Unit.CurrentPos.Z));
    }

    [Fact]
    public void A_zero_step_sends_the_unit_to_idle_and_a_step_straight_up_ends_at_once_without_the_height()
    {
        var view = _bed.CreateLoaded();
        view.Transform.Position = new Vector3(1f, 0f, 1f);

        _bed.Unit.DoPathMove!(Vector3.Zero);
        var afterZero = _bed.Unit.States.ToList();
        // Only height differs from the current position, so the horizontal distance is 0 and no
        // mover is left behind.
        _bed.Unit.DoPathMove!(new Vector3(1f, 5f, 1f));

        Assert.Equal(["Idle"], afterZero);
        Assert.Equal(new Vector3(1f, 0f, 1f), _bed.Unit.CurrentPos);
        Assert.Null(view.LerpMover1);
    }

    [Fact]
    public void A_unit_without_speed_jumps_to_its_next_way_point()
    {
        var view = _bed.CreateLoaded();
        _bed.Unit.Speed = 0f;

        _bed.Unit.DoPathMove!(new Vector3(3f, 0f, 4f));

        Assert.Equal(new Vector3(3f, 0f, 4f), view.Transform.Position);
        Assert.Equal(new Vector3(3f, 0f, 4f), _bed.Unit.CurrentPos);
    }
}
