/*
 * Runs three small effect components on bare scene objects: the homing ClientMoveFx, Footprints
 * and DropBox. The headless host supplies the frames, and each test sets a component's fields
 * before the first frame it depends on, then reads back the transform, the particles or a callback
 * count.
 */
using System.Numerics;
using Vexa.Client.Views;
using Vexa.Engine;

namespace Vexa.Client.Tests.Views.Effects;

[Collection(SharedStateCollection.Name)]
public sealed class EffectComponentTests : IDisposable
{
    private const float Frame = 1f / 30f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_homing_effect_within_half_a_metre_stops_at_once_without_moving()
    {
        var mover = new SceneObject("fx").AddComponent<ClientMoveFx>();
        int ends = 0;
        // 0.4 m lies inside the stopping distance. At speed 5 a single frame would carry the
        // effect 0.17 m, so an unchanged position proves that the check comes before the movement.
        // The second frame proves that the end is reported once.
        mover.targetPos = new Vector3(0, 0, 0.4f);
        mover.speed = new Vector3(0, 0, 5);
        mover.ActionOnMoveEnd = () => ends++;
        mover.Move = true;

        _host.RunFrames(2, Frame);

        Assert.Equal((1, false, Vector3.Zero), (ends, mover.Move, mover.Transform.Position));
    }

    [Theory]
    [InlineData(10f, 0f, 90f, 1.9749f)]
    [InlineData(0f, -10f, 90f, 0f)]
    [InlineData(0f, 10f, 0f, 0f)]
    public void A_homing_effect_turns_a_thirtieth_of_the_way_per_frame_with_its_angle_capped_at_its_turning_rate(float x, float z, float capped, float yaw)
    {
        var mover = new SceneObject("fx").AddComponent<ClientMoveFx>();
        mover.rotateSpeed = 90;
        mover.targetPos = new Vector3(x, 0, z);

        // The step is 90 / 30 = 3 degrees, and 3 over the capped 90 gives a blend of 1/30. For a
        // target to the right the forward becomes (1/30, 0, 29/30), a yaw of atan(1/29) = 1.9749
        // degrees. For one straight behind, 180 is capped to 90 and the blend merely shortens the
        // vector, so the yaw stays 0.
        mover.ChangeForward(Frame * mover.rotateSpeed);

        var forward = mover.Transform.Forward;
        Assert.Equal(capped, mover.angleOffset, 3);
        Assert.Equal(yaw, MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI, 3);
    }

    [Fact]
    public void Footprints_fall_every_metre_alternately_to_the_right_and_the_left()
    {
        var walker = new SceneObject("walker");
        var system = new SceneObject("prints").AddComponent<ParticleSystem>();
        system.Transform.SetParent(walker.Transform, false);
        // With no emission of its own, the system holds just the particles that Footprints adds.
        system.RateOverTime = 0;
        var prints = walker.AddComponent<Footprints>();
        // Lets the component take the walker's starting point before the walk begins.
        _host.RunFrames(1, Frame);
        var sides = new List<float>();

        // 25 steps of 0.1 m are 2.5 m: prints fall near 1 m and 2 m, and the third would need 3 m.
        for (int step = 1; step <= 25; step++)
        {
            walker.Transform.Position = new Vector3(0, 0, step * 0.1f);
            int before = system.ParticleCount;
            _host.RunFrames(1, Frame);
            if (system.ParticleCount > before)
            {
                sides.Add(system.Particles[^1].Position.X);
            }
        }

        Assert.Equal([0.5f, -0.5f], sides);
        // Two prints flip the side twice, so it is back at its first value.
        Assert.Equal(1, prints.dir);
    }

    [Fact]
    public void A_footprint_is_turned_by_the_walkers_yaw()
    {
        var walker = new SceneObject("walker");
        walker.Transform.EulerAngles = new Vector3(0, 270, 0);
        var system = new SceneObject("prints").AddComponent<ParticleSystem>();
        system.Transform.SetParent(walker.Transform, false);
        system.RateOverTime = 0;
        walker.AddComponent<Footprints>();
        _host.RunFrames(1, Frame);

        // A yaw of 270 faces -x, so the walker moves straight ahead, and 2 m is far enough for a
        // print.
        walker.Transform.Position = new Vector3(-2, 0, 0);
        _host.RunFrames(1, Frame);

        Assert.Equal(270f, system.Particles[^1].Rotation, 2);
    }

    [Fact]
    public void A_drop_box_without_time_ends_in_its_first_frame_and_runs_its_callback()
    {
        var box = new SceneObject("drop").AddComponent<DropBox>();
        int ended = 0;
        box.SetCallBack(() => ended++, 0);

        _host.RunFrames(1, Frame);

        Assert.Equal(1, ended);
        Assert.True(box.SceneObject.IsDestroyed);
        // Instance still refers to the box after its scene object has been destroyed.
        Assert.Same(box, DropBox.Instance);
    }
}
