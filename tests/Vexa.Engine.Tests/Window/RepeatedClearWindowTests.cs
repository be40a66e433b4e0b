using System.Numerics;

namespace Vexa.Engine.Tests.Window;

/// <summary>
/// A target cleared and drawn with shapes each frame, as a mask is: the next clear writes only where the shapes drew,
/// and the target then holds the very pixels a clear of the whole would have left; anything the device does not follow
/// makes the next clear write the whole target again.
/// </summary>
public sealed class RepeatedClearWindowTests
{
    private const int Size = 64;
    private static readonly Vector4 White = Vector4.One;

    // A small box up on the left, then one down on the right: a rectangle flipped or shifted misses the first.
    private static readonly ShapeDraw Left = Box(-1.6f, 2.2f, new Vector4(1f, 0f, 0f, 1f));
    private static readonly ShapeDraw Right = Box(1.6f, -0.2f, new Vector4(0f, 0f, 1f, 1f));

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_next_clear_writes_only_where_the_shapes_drew_and_leaves_a_whole_clear_s_picture(bool withTheDrawing) =>
        CardWindow.Run("repeated clear", device =>
        {
            var target = new RenderTexture(Size, Size, 24);
            ClearAndDraw(device, target, Left, withTheDrawing);
            long before = device.ClearedPixels;
            ClearAndDraw(device, target, Right, withTheDrawing);
            long written = device.ClearedPixels - before;

            Assert.InRange(written, 1, Size * Size / 4);
            AssertSamePixels(WholeClearThen(device, Right), target);
        });

    [WindowFact]
    public void A_clear_with_nothing_drawn_since_the_same_clear_writes_nothing() =>
        CardWindow.Run("clear twice", device =>
        {
            var target = new RenderTexture(Size, Size, 24);
            device.Clear(target, ClearFlag.All, White);
            long before = device.ClearedPixels;
            device.Clear(target, ClearFlag.All, White);

            Assert.Equal(before, device.ClearedPixels);
            Assert.Equal(new Color32(255, 255, 255, 255), target.Surface.GetPixel(Size / 2, Size / 2));
        });

    // Between the two frames something changes the target, or the clear asks for other values: the second clear
    // writes every pixel, and the picture is the one a first clear leaves.
    [WindowTheory]
    [InlineData("copied over")]
    [InlineData("drawn over scaled")]
    [InlineData("cleared to another colour")]
    [InlineData("the depth alone cleared")]
    [InlineData("sent from this side")]
    public void After_a_change_the_next_clear_writes_the_whole_target(string change) =>
        CardWindow.Run("clear after " + change, device =>
        {
            var target = new RenderTexture(Size, Size, 24);
            ClearAndDraw(device, target, Left, withTheDrawing: true);
            Change(device, target, change);
            long before = device.ClearedPixels;
            ClearAndDraw(device, target, Right, withTheDrawing: true);

            Assert.Equal(Size * Size, device.ClearedPixels - before);
            AssertSamePixels(WholeClearThen(device, Right), target);
        });

    private static void Change(RaylibRenderDevice device, RenderTexture target, string change)
    {
        var green = new RenderTexture(Size, Size);
        device.Clear(green, ClearFlag.Color, new Vector4(0f, 1f, 0f, 1f));
        switch (change)
        {
            case "copied over":
                device.Blit(green, target, null, 0);
                break;
            case "drawn over scaled":
                var small = new RenderTexture(Size / 4, Size / 4);
                device.Blit(green, small, null, 0);
                device.Blit(small, target, null, 0);
                break;
            case "cleared to another colour":
                device.Clear(target, ClearFlag.All, new Vector4(0f, 1f, 0f, 1f));
                break;
            case "the depth alone cleared":
                // The colour keeps the left box, which the next clear of both must still take away.
                device.Clear(target, ClearFlag.Depth, White);
                break;
            case "sent from this side":
                target.Surface.SetPixel(2, 2, new Color32(0, 255, 0, 255));
                break;
        }
    }

    private static void ClearAndDraw(RaylibRenderDevice device, RenderTexture target, ShapeDraw shape, bool withTheDrawing)
    {
        if (withTheDrawing)
        {
            device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [shape], new TargetClear(ClearFlag.All, White));
        }
        else
        {
            device.Clear(target, ClearFlag.All, White);
            device.DrawShapes(target, ViewProjection(), ViewportRect.Whole(Size, Size), [shape]);
        }
    }

    private static RenderTexture WholeClearThen(RaylibRenderDevice device, ShapeDraw shape)
    {
        var fresh = new RenderTexture(Size, Size, 24);
        ClearAndDraw(device, fresh, shape, withTheDrawing: true);
        return fresh;
    }

    private static void AssertSamePixels(RenderTexture expected, RenderTexture actual)
    {
        Texture2D want = expected.Surface, got = actual.Surface;
        int coloured = 0;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                Assert.True(want.GetPixel(x, y) == got.GetPixel(x, y), $"pixel ({x}, {y}) is {got.GetPixel(x, y)}, a whole clear leaves {want.GetPixel(x, y)}");
                coloured += want.GetPixel(x, y) != new Color32(255, 255, 255, 255) ? 1 : 0;
            }
        }
        Assert.InRange(coloured, 10, Size * Size / 4);
    }

    private static ShapeDraw Box(float x, float y, Vector4 colour) =>
        new(Matrix4x4.CreateScale(1f) * Matrix4x4.CreateTranslation(x, y, 0f), MeshShape.Box, 0, colour, false);

    private static Matrix4x4 ViewProjection()
    {
        var eye = new SceneObject("Eye").AddComponent<Camera>();
        eye.PixelWidth = Size;
        eye.PixelHeight = Size;
        eye.Transform.Position = new Vector3(0f, 1f, -6f);
        return eye.worldToCameraMatrix * eye.projectionMatrix;
    }
}
