using System.Numerics;
using Vexa.Client.Skills;
using Vexa.Client.Tests.Views.Support;
using Vexa.Client.Tests.World.Support;
using Vexa.Client.World;

namespace Vexa.Client.Tests.Views;

public sealed class ViewSimulatedFlightTests : IDisposable
{
    private readonly ViewBed _bed = new();

    public void Dispose()
    {
        GameManager.Instance.m_mapEntityCtrlCopy.Clear();
        _bed.Dispose();
    }

    [Fact]
    public void A_tracking_flight_covers_its_speed_in_metres_per_second_of_fixed_steps_and_ends_at_the_target()
    {
        var target = EntityFactory.InstanceEntity<TestUnit>();
        target.Init(9, E_EntityType.Monster);
        target.SetCurrentPos(new Vector3(10f, 0f, 0f));
        GameManager.Instance.m_mapEntityCtrlCopy[9] = new TestController(target);
        var view = _bed.CreateLoaded();
        view.Transform.Position = Vector3.Zero;
        bool ended = false;

        view.StartSimulateTrackingBullet(9, HangPoint.Hurt_D, 5f, false, () => ended = true);
        _bed.Host.RunFrames(60, 1f / 60f);
        float afterOneSecond = view.SimulateWorldOffset.X;
        _bed.Host.RunFrames(60, 1f / 60f);

        // 5 m/s: one second of fixed steps carries the model 5 m, not 5,000.
        Assert.InRange(afterOneSecond, 4.3f, 5.2f);
        Assert.True(ended);
        Assert.InRange(view.SimulateWorldOffset.X, 9.3f, 10f);
    }

    [Fact]
    public void A_thrown_arc_joined_after_its_end_only_completes_and_a_short_one_lasts_at_least_0_15_s_of_curve()
    {
        var view = _bed.CreateLoaded();
        int completions = 0;

        view.StartSimulateThrowBullet(1f, 2f, 1.5f, Vector3.UnitX, () => completions++);
        view.StartSimulateThrowBullet(0.05f, 1f, 0f, Vector3.UnitX, () => completions++);

        Assert.Equal(1, completions);
        Assert.Equal(0.15f, view.tEnd.X, 4);
        _bed.Host.RunFrames(30, 1f / 60f);
        Assert.Equal(2, completions);
    }
}
