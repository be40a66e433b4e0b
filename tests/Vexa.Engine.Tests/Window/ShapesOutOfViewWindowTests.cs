using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// Shapes that can land on no pixel of the viewport (behind the eye, beside the view) are not sent to the card, and the
/// picture is the one drawing them leaves; a shape that reaches into the view only in part is still drawn.
/// </summary>
public sealed class ShapesOutOfViewWindowTests
{
    private const int Size = 64;

    [WindowFact]
    public void Shapes_out_of_view_are_left_out_and_the_picture_stays_as_drawn_with_them() =>
        CardWindow.Run("out of view", device =>
        {
            var inView = Box(0f, 1f, 0f, 1f, new Vector4(1f, 0f, 0f, 1f));
            var atTheEdge = Box(-3.4f, 1f, 0f, 1f, new Vector4(0f, 1f, 0f, 1f));
            var behind = Box(0f, 1f, -9f, 2f, new Vector4(0f, 0f, 1f, 1f));
            var beside = Box(20f, 1f, 0f, 1f, new Vector4(0f, 0f, 1f, 1f));
            var viewProjection = ViewProjection();

            var alone = new RenderTexture(Size, Size, 24);
            device.DrawShapes(alone, viewProjection, ViewportRect.Whole(Size, Size), [inView, atTheEdge], new TargetClear(ClearFlag.All, Vector4.One));
            long before = device.ShapesSent;
            var withOthers = new RenderTexture(Size, Size, 24);
            device.DrawShapes(withOthers, viewProjection, ViewportRect.Whole(Size, Size), [behind, inView, beside, atTheEdge], new TargetClear(ClearFlag.All, Vector4.One));

            Assert.Equal(2, device.ShapesSent - before);
            var pixels = withOthers.Surface;
            Assert.Equal(alone.Surface.GetRawData(), pixels.GetRawData());
            Assert.Equal(new Color32(255, 0, 0, 255), pixels.GetPixel(Size / 2, Size / 2));
            Assert.Equal(new Color32(0, 255, 0, 255), pixels.GetPixel(0, Size / 2));
        });

    private static ShapeDraw Box(float x, float y, float z, float size, Vector4 colour) =>
        new(Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(x, y, z), MeshShape.Box, 0, colour, false);

    // The eye at (0, 1, -6) looking along +z.
    private static Matrix4x4 ViewProjection()
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.PixelWidth = Size;
        eye.PixelHeight = Size;
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        return eye.worldToCameraMatrix * eye.projectionMatrix;
    }
}
