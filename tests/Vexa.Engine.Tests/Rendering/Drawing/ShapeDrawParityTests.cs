/*
 * Compares the graphics card's shape drawing with the processor's, and checks what clearing only
 * colour or only depth leaves behind. Each test opens a window first, since that supplies the
 * card's device as RenderDevice.Current, and closes it in a finally block so that a failed
 * assertion doesn't leave it open. The parity tests pass one list from Draws to both devices and
 * compare the pictures pixel by pixel. The clear tests draw a near and a far box in turn and read
 * which colour shows at chosen pixels.
 */
using System.Numerics;

namespace Vexa.Engine.Tests.Rendering.Drawing;

/// <summary>
/// Shapes drawn on the graphics card, read back, against the same shapes drawn on the processor: a box, a ball and a
/// capsule in front of each other, in colour and as depth; only pixels on the shapes' edges may differ.
/// </summary>
public sealed class ShapeDrawParityTests
{
    private const int Size = 48;

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_card_draws_the_shapes_the_processor_draws(bool depthAsColour) => DrawnAlikeOnBoth(Draws(depthAsColour));

    // The card draws shapes of one kind together and changes kind between drawings: each shape keeps its own.
    [WindowFact]
    public void Shapes_in_colour_and_as_depth_in_one_drawing_each_draw_as_their_kind()
    {
        var colours = Draws(false);
        var depths = Draws(true);
        // Each list is ordered box, ball, capsule, so this mix switches from colour to depth and
        // back within one call while keeping the same scene.
        DrawnAlikeOnBoth([colours[0], depths[1], colours[2]]);
    }

    private static void DrawnAlikeOnBoth(List<ShapeDraw> draws)
    {
        using var host = new WindowHost(new WindowOptions("shapes", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            // The cast fails if the current device isn't the card's, so the processor can't end up
            // being compared with itself.
            var device = (RaylibRenderDevice)RenderDevice.Current;
            var viewProjection = ViewProjection();
            var onCard = new RenderTexture(Size, Size, 24);
            device.Clear(onCard, ClearFlag.All, Vector4.One);
            device.DrawShapes(onCard, viewProjection, ViewportRect.Whole(Size, Size), draws);
            var fromCard = onCard.Surface;

            var onProcessor = new RenderTexture(Size, Size, 24);
            ProcessorRenderDevice.Instance.Clear(onProcessor, ClearFlag.All, Vector4.One);
            ProcessorRenderDevice.Instance.DrawShapes(onProcessor, viewProjection, ViewportRect.Whole(Size, Size), draws);
            var fromProcessor = onProcessor.LocalSurface;

            int differing = 0, covered = 0;
            for (int y = 0; y < Size; y++)
            {
                for (int x = 0; x < Size; x++)
                {
                    Color32 a = fromCard.GetPixel(x, y), b = fromProcessor.GetPixel(x, y);
                    // Coverage is counted on the processor's picture: anything not pure white, the
                    // colour of the clear.
                    covered += b.R < 255 || b.G < 255 || b.B < 255 ? 1 : 0;
                    // A difference of up to 2 in a channel is taken as rounding; the largest of
                    // the three channels decides.
                    differing += Math.Max(Math.Max(Math.Abs(a.R - b.R), Math.Abs(a.G - b.G)), Math.Abs(a.B - b.B)) > 2 ? 1 : 0;
                }
            }
            // Of 2304 pixels, 230 to 1843 must be covered. Without this, two blank pictures would
            // agree and pass.
            Assert.InRange(covered, Size * Size / 10, Size * Size * 4 / 5);
            // The allowance grows with the shapes: 900 covered pixels let 90 differ.
            Assert.True(differing <= covered / 10, $"{differing} of {covered} covered pixels differ between the card and the processor");
        }
        finally
        {
            host.Close();
        }
    }

    [WindowFact]
    public void A_clear_of_the_depth_alone_keeps_the_colour_and_lets_farther_shapes_through()
    {
        using var host = new WindowHost(new WindowOptions("depth clear", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            var device = (RaylibRenderDevice)RenderDevice.Current;
            var target = new RenderTexture(Size, Size, 24);
            device.Clear(target, ClearFlag.All, Vector4.One);
            // Both boxes are centred on the eye's line of sight. With the eye at z = -6, this
            // one's front is 5 away and the far one's 8, so the near box hides the middle of the
            // far one unless its depth is cleared.
            var near = new ShapeDraw(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), MeshShape.Box, 0, new Vector4(1f, 0f, 0f, 1f), false);
            var far = new ShapeDraw(Matrix4x4.CreateScale(6f) * Matrix4x4.CreateTranslation(0f, 1f, 5f), MeshShape.Box, 0, new Vector4(0f, 0f, 1f, 1f), false);
            device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [near]);
            // The colour passed here differs from the white background, so the white corner
            // checked below shows that a clear of depth ignores it.
            device.Clear(target, ClearFlag.Depth, Vector4.Zero);
            device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [far]);

            var pixels = target.Surface;
            Assert.Equal(new Color32(0, 0, 255, 255), pixels.GetPixel(Size / 2, Size / 2));
            Assert.Equal(new Color32(255, 255, 255, 255), pixels.GetPixel(1, 1));
        }
        finally
        {
            host.Close();
        }
    }

    // The near box's depth outlasts a clear of the colour alone, a clear of its own or one that comes with the next
    // drawing, on either device: the far box shows only round it, and the cleared colour where the near box stood.
    [WindowTheory]
    [InlineData(true, false)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(false, true)]
    public void A_clear_of_the_colour_alone_keeps_the_depth_and_hides_farther_shapes(bool onCard, bool withTheDrawing)
    {
        using var host = new WindowHost(new WindowOptions("colour clear", [], 160, 120));
        Assert.True(host.Open());
        try
        {
            // The processor cases also run with the window open; only the device that clears and
            // draws changes.
            IRenderDevice device = onCard ? RenderDevice.Current : ProcessorRenderDevice.Instance;
            var target = new RenderTexture(Size, Size, 24);
            device.Clear(target, ClearFlag.All, Vector4.One);
            var near = new ShapeDraw(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(0f, 1f, 0f), MeshShape.Box, 0, new Vector4(1f, 0f, 0f, 1f), false);
            var far = new ShapeDraw(Matrix4x4.CreateScale(6f) * Matrix4x4.CreateTranslation(0f, 1f, 5f), MeshShape.Box, 0, new Vector4(0f, 0f, 1f, 1f), false);
            var green = new Vector4(0f, 1f, 0f, 1f);
            device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [near]);
            if (withTheDrawing)
            {
                // The clear has to take effect before the shapes of the same call, or it would
                // wipe out the far box.
                device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [far], new TargetClear(ClearFlag.Color, green));
            }
            else
            {
                device.Clear(target, ClearFlag.Color, green);
                device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [far]);
            }

            var pixels = target.Surface;
            // Green in the middle shows both halves at once: the near box's red was cleared, and
            // its depth still turned the far box away.
            Assert.Equal(new Color32(0, 255, 0, 255), pixels.GetPixel(Size / 2, Size / 2));
            // Column 36 lies between the near box's edge, about 8 pixels from the centre, and the
            // far one's, about 16, so only the far box reaches it.
            Assert.Equal(new Color32(0, 0, 255, 255), pixels.GetPixel(Size * 3 / 4, Size / 2));
            Assert.Equal(new Color32(0, 255, 0, 255), pixels.GetPixel(1, 1));
        }
        finally
        {
            host.Close();
        }
    }

    /// <summary>
    /// Places the eye 6 behind the origin at height 1, looking along +Z. The view comes first in
    /// the product because System.Numerics multiplies row vectors from the left; swapping the two
    /// would break the projection.
    /// </summary>
    private static Matrix4x4 ViewProjection()
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.PixelWidth = Size;
        eye.PixelHeight = Size;
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        return eye.worldToCameraMatrix * eye.projectionMatrix;
    }

    /// <summary>
    /// The shapes sit at depths 3, 1 and 0 and overlap in the picture, so depth between different
    /// kinds is tested too. Scale comes before rotation and rotation before translation, which
    /// turns the box about its own middle. Only the capsule has a key other than 0, made from 0.25.
    /// </summary>
    private static List<ShapeDraw> Draws(bool depthAsColour) =>
    [
        new(Matrix4x4.CreateScale(3f, 2f, 2f) * Matrix4x4.CreateRotationY(0.4f) * Matrix4x4.CreateTranslation(0f, 1f, 3f), MeshShape.Box, 0, new Vector4(0.8f, 0.2f, 0.1f, 1f), depthAsColour),
        new(Matrix4x4.CreateScale(2f) * Matrix4x4.CreateTranslation(-1f, 1.5f, 1f), MeshShape.Sphere, 0, new Vector4(0.1f, 0.7f, 0.2f, 1f), depthAsColour),
        new(Matrix4x4.CreateScale(2.5f) * Matrix4x4.CreateTranslation(1.5f, 1f, 0f), MeshShape.Capsule, ShapeMeshes.CapsuleKey(0.25f), new Vector4(0.2f, 0.3f, 0.9f, 1f), depthAsColour),
    ];
}
