/*
 * Tests spheres, given as centre and radius, against one fixed camera's view.
 */
using System.Numerics;
using Raylib_cs;

namespace Vexa.Engine.Tests.Window;

public sealed class ViewFrustumTests
{
    // The benchmark's and the game's kind of view: from above and behind, looking down at the origin, 16:9.
    private static readonly ViewFrustum View = ViewFrustum.Of(
        new Camera3D(new Vector3(0f, 30f, 34f), Vector3.Zero, Vector3.UnitY, 45f, CameraProjection.Perspective), 16f / 9f);

    /// <summary>
    /// The point (0, 30, 60) is behind the camera, and (0, 90, 0) is above its view. The last row
    /// has the same centre as an unseen one, but its radius of 290 reaches x = -10, which is in
    /// view.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, true)]
    [InlineData(15f, 0f, -10f, 0.5f, true)]
    [InlineData(-300f, 0f, 0f, 0.5f, false)]
    [InlineData(300f, 0f, 0f, 0.5f, false)]
    [InlineData(0f, 0f, -10f, 0.5f, true)]
    [InlineData(0f, 0f, -400f, 0.5f, false)]
    [InlineData(0f, 30f, 60f, 0.5f, false)]
    [InlineData(0f, 90f, 0f, 0.5f, false)]
    [InlineData(-300f, 0f, 0f, 290f, true)]
    public void Only_shapes_wholly_outside_the_cameras_view_are_unseen(float x, float y, float z, float radius, bool seen) =>
        Assert.Equal(seen, View.Sees(new Vector3(x, y, z), radius));
}
