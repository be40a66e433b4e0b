/*
 * Checks the arithmetic between local and world space with small scenes whose answers can be
 * worked out by hand. Most tests make a HeadlessHost first, then build parent and child transforms
 * and compare world or local values within a tolerance. The last two work on EulerMath alone and
 * need no host. Together they pin the conventions: positive z is forward, positive yaw turns it
 * toward positive x, and positive pitch turns it down.
 */
using System.Numerics;

namespace Vexa.Engine.Tests;

public sealed class TransformTests
{
    private const float Tolerance = 1e-4f;

    [Fact]
    public void A_child_follows_its_parents_position_rotation_and_scale()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);
        parent.LocalPosition = new Vector3(10, 0, 0);
        parent.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);

        child.LocalPosition = new Vector3(0, 0, 1);

        // Scale comes first, then rotation, then position: (0, 0, 1) doubles to (0, 0, 2), the yaw
        // of 90 turns it to (2, 0, 0), and the parent's 10 makes 12.
        AssertClose(new Vector3(12, 0, 0), child.Position);
        AssertClose(new Vector3(1, 0, 0), child.Forward);
        AssertClose(new Vector3(0, 0, -1), child.Right);
        AssertClose(new Vector3(2, 2, 2), child.LossyScale);
        AssertClose(new Vector3(0, 0, 1), parent.InverseTransformPoint(new Vector3(12, 0, 0)));
        AssertClose(new Vector3(12, 0, 0), parent.TransformPoint(new Vector3(0, 0, 1)));
        // Directions take only the rotation: the parent's scale of 2 leaves the length at 1.
        AssertClose(new Vector3(1, 0, 0), parent.TransformDirection(Vector3.UnitZ));
        AssertClose(Vector3.UnitZ, parent.InverseTransformDirection(new Vector3(1, 0, 0)));
        AssertClose(new Vector3(0, 90, 0), child.EulerAngles);
    }

    [Fact]
    public void Setting_world_values_under_a_parent_gives_the_matching_local_values()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(1, 2, 3);
        parent.LocalEulerAngles = new Vector3(0, 180, 0);
        var child = new SceneObject("child").Transform;
        child.SetParent(parent);

        child.Position = new Vector3(1, 2, 5);
        child.EulerAngles = new Vector3(0, 270, 0);

        // The child stands 2 ahead along world z, but the parent faces backward, so locally that
        // is -2; the yaw left over is 270 - 180 = 90.
        AssertClose(new Vector3(0, 0, -2), child.LocalPosition);
        AssertClose(new Vector3(0, 90, 0), child.LocalEulerAngles);
    }

    [Fact]
    public void Reparenting_keeps_world_values_unless_told_otherwise()
    {
        using var host = new HeadlessHost();
        var parent = new SceneObject("parent").Transform;
        parent.LocalPosition = new Vector3(5, 0, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var kept = new SceneObject("kept").Transform;
        kept.LocalPosition = new Vector3(7, 0, 0);
        var moved = new SceneObject("moved").Transform;
        moved.LocalPosition = new Vector3(7, 0, 0);

        kept.SetParent(parent);
        moved.SetParent(parent, keepWorld: false);

        // Kept stays at world 7, so its local x becomes (7 - 5) / 2 = 1. Moved keeps its local 7
        // and lands at 5 + 7 * 2 = 19.
        AssertClose(new Vector3(7, 0, 0), kept.Position);
        AssertClose(new Vector3(1, 0, 0), kept.LocalPosition);
        AssertClose(new Vector3(1, 1, 1), kept.LossyScale);
        AssertClose(new Vector3(19, 0, 0), moved.Position);
        Assert.Equal(2, parent.ChildCount);
        Assert.Same(moved, parent.GetChild(1));
    }

    /// <summary>
    /// Each pitch lies within 90 degrees of level, 300 being -60. A steeper pitch could come back
    /// as a different triple for the same rotation. Angles are expected from 0 up to 360, so 350
    /// must not return as -10.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(30, 45, 60)]
    [InlineData(10, 350, 0)]
    [InlineData(300, 120, 200)]
    [InlineData(0, 200, 0)]
    public void Euler_angles_round_trip(float x, float y, float z)
    {
        var degrees = new Vector3(x, y, z);

        var back = EulerMath.FromQuaternion(EulerMath.ToQuaternion(degrees));

        AssertClose(degrees, back, 1e-2f);
    }

    [Fact]
    public void Yaw_turns_forward_toward_positive_x_and_pitch_looks_down()
    {
        // A yaw of 30 degrees gives about (0.5, 0, 0.866).
        AssertClose(new Vector3(MathF.Sin(MathF.PI / 6), 0, MathF.Cos(MathF.PI / 6)), Vector3.Transform(Vector3.UnitZ, EulerMath.ToQuaternion(new Vector3(0, 30, 0))));
        AssertClose(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, EulerMath.ToQuaternion(new Vector3(90, 0, 0))));
    }

    /// <summary>
    /// Compares the length of the difference, not each axis, and fails when it equals the
    /// tolerance.
    /// </summary>
    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = Tolerance) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");
}
