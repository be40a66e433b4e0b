using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// The rectangle a shape can cover on the screen, which a later clear writes in place of the whole target: every
/// corner of the shape's triangles in front of the eye lands inside it, and a shape the drawing clips away covers none.
/// </summary>
public sealed class ShapeScreenReachTests : IDisposable
{
    private const int Width = 320, Height = 180;
    private static readonly ViewportRect Screen = ViewportRect.Whole(Width, Height);

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(MeshShape.Box, 0f, 1f, 4f, 0f)]
    [InlineData(MeshShape.Box, -2.5f, 0.5f, 6f, 0.7f)]
    [InlineData(MeshShape.Sphere, 1.5f, 2f, 3f, 0f)]
    [InlineData(MeshShape.Capsule, 0.5f, 1f, 2f, 1.2f)]
    [InlineData(MeshShape.Capsule, 3f, 1f, 12f, 0.3f)]
    public void Every_corner_of_a_shape_in_front_lands_inside_its_reach(MeshShape shape, float x, float y, float z, float turn)
    {
        int capsule = shape == MeshShape.Capsule ? ShapeMeshes.CapsuleKey(0.3f) : 0;
        var world = Matrix4x4.CreateScale(1.5f, 2f, 1f) * Matrix4x4.CreateRotationY(turn) * Matrix4x4.CreateTranslation(x, y, z);
        var viewProjection = ViewProjection();

        var reach = ShapeScreenReach.Of(world, viewProjection, Screen);

        Assert.True(reach.Width > 0 && reach.Height > 0);
        Assert.True(reach.Width * reach.Height < Width * Height / 2, $"{reach} is no tighter than the screen");
        foreach (var corner in ShapeMeshes.Triangles(shape, capsule))
        {
            var clip = Vector4.Transform(new Vector4(Vector3.Transform(corner, world), 1f), viewProjection);
            float px = (clip.X / clip.W + 1f) * 0.5f * Width, py = (clip.Y / clip.W + 1f) * 0.5f * Height;
            Assert.InRange(px, reach.X, reach.X + reach.Width);
            Assert.InRange(py, reach.Y, reach.Y + reach.Height);
        }
    }

    // Behind the eye, beside the view and beyond its edge the drawing leaves no pixel; round the eye it may cover all.
    [Theory]
    [InlineData(0f, 1f, -9f, 1f, false)]
    [InlineData(0.5f, 1f, -7.5f, 1f, false)]
    [InlineData(30f, 1f, 2f, 1f, false)]
    [InlineData(0f, 1f, -6f, 3f, true)]
    public void A_shape_the_drawing_clips_covers_nothing_and_one_round_the_eye_the_whole_screen(float x, float y, float z, float size, bool whole)
    {
        var world = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, z);

        var reach = ShapeScreenReach.Of(world, ViewProjection(), Screen);

        Assert.Equal(whole ? Screen : default, reach);
    }

    // The eye at (0, 1, -6) looking along +z.
    private Matrix4x4 ViewProjection()
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.PixelWidth = Width;
        eye.PixelHeight = Height;
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        return eye.worldToCameraMatrix * eye.projectionMatrix;
    }
}
