/*
 * Tests an orbiting camera that keeps a distance from a pivot, zooms with the wheel and turns
 * smoothly. Tests place the camera first, add the component, assign the pivot and then step frames
 * of 1/60 second, so the first step already sees the finished setup. Targets change at once while
 * the actual values follow over later frames, which is why some checks come right after input and
 * others after many frames.
 */
using System.Numerics;
using Vexa.Client.DevTools;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class QuorretCameraTests : IDisposable
{
    private const float Frame = 1f / 60f;

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The camera stands about 3.7 units from the origin, not 10, so a distance of 10 after the
    /// first frame has to come from the component.
    /// </summary>
    private QuorretCamera Orbit(Vector3 angles, bool withPivot = true)
    {
        var camera = new SceneObject("Orbit");
        camera.Transform.EulerAngles = angles;
        camera.Transform.Position = new Vector3(1, 2, 3);
        var orbit = camera.AddComponent<QuorretCamera>();
        if (withPivot)
        {
            orbit.pivot = new SceneObject("Pivot").Transform;
        }
        return orbit;
    }

    private void Wheel(float notches)
    {
        Input.SetScroll(notches);
        _host.Step(Frame);
    }

    [Fact]
    public void It_starts_from_the_rotation_it_stands_at_without_a_jump()
    {
        var orbit = Orbit(new Vector3(30, 45, 0));

        _host.Step(Frame);

        var turned = Quaternion.Dot(orbit.Transform.Rotation, EulerMath.ToQuaternion(new Vector3(30, 45, 0)));
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.9999 allows a difference of about 1.6 degrees.
        Assert.True(MathF.Abs(turned) > 0.9999f, $"the first frame turned the camera to {orbit.Transform.EulerAngles}");
        Assert.Equal(10f, Vector3.Distance(orbit.Transform.Position, orbit.pivot!.Position), 1);
    }

    [Fact]
    public void Without_a_pivot_it_neither_moves_nor_reads_the_wheel()
    {
        var orbit = Orbit(Vector3.Zero, withPivot: false);
        _host.Step(Frame);

        Wheel(1);

        Assert.Equal(new Vector3(1, 2, 3), orbit.Transform.Position);
        Assert.Equal(10f, orbit.targetDistance);
    }

    [Fact]
    public void Wheel_steps_stay_within_the_distance_bounds_and_the_distance_follows_smoothly()
    {
        var orbit = Orbit(Vector3.Zero);
        _host.Step(Frame);

        for (int i = 0; i < 12; i++)
        {
            Wheel(1);
        }
        Assert.Equal(2f, orbit.targetDistance);
        // Twelve frames are only 0.2 seconds, so the followed distance must still lag behind the
        // target. The 240 frames below give it 4 seconds to settle.
        Assert.True(orbit.distance > 2.5f, $"the distance jumped to {orbit.distance}");
        _host.RunFrames(240, Frame);
        Assert.Equal(2f, orbit.distance, 2);

        for (int i = 0; i < 20; i++)
        {
            Wheel(-1);
        }
        Assert.Equal(15f, orbit.targetDistance);
    }

    [Fact]
    public void A_turn_across_zero_takes_the_shorter_way()
    {
        var orbit = Orbit(new Vector3(0, 350, 0));
        _host.Step(Frame);

        orbit.targetX = 10f;
        _host.RunFrames(5, Frame);

        // The short way from 350 to 10 is 20 degrees upward, ending at 370. Turning the long way
        // would go down from 350 and fall out of this range.
        Assert.InRange(orbit.x, 350.01f, 370f);
    }

    /// <summary>
    /// -400 + 360 = -40 and 400 - 360 = 40 show the wrap; 100 and -30 are within one turn and are
    /// only cut to the nearer bound.
    /// </summary>
    [Theory]
    [InlineData(-400f, -90f, 90f, -40f)]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(100f, -90f, 90f, 90f)]
    [InlineData(-30f, -20f, 20f, -20f)]
    public void ClampAngle_wraps_a_full_turn_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, QuorretCamera.ClampAngle(angle, min, max));
}
