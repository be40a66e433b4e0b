/*
 * Checks how RectTransform turns anchors, size, offsets, pivot, rotation and scale into
 * rectangles, and how Canvas and CanvasScaler set the space they lie in. Three spaces are
 * compared: Rect is relative to the pivot, CanvasRect is in canvas units, and ScreenRect is in
 * pixels, which is canvas units times the scale factor. All have y upwards. The tests read results
 * straight after setting properties, with no host step in between, so layout has to be up to date
 * on reading.
 */
using System.Drawing;
using System.Numerics;
using Vexa.Engine;

namespace Vexa.Engine.Tests.UI;

public sealed class RectTransformTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public RectTransformTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
    }

    /// <summary>
    /// Some tests change the screen size again, so Dispose sets fixed values rather than restoring
    /// saved ones.
    /// </summary>
    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    /// <summary>
    /// Size is the anchor span times the parent's size, plus sizeDelta. The pivot goes to the point
    /// that lies at the pivot's fraction between the anchors, plus anchoredPosition. In the sixth
    /// row, height is 600 - 100 = 500 and the pivot's y is 300, so the bottom is 300 - 250 = 50.
    /// Rectangles may reach past the canvas, as the last two rows do.
    /// </summary>
    public static TheoryData<float[], float[]> Layouts => new()
    {
        // anchorMin x, y, anchorMax x, y, sizeDelta x, y, anchoredPosition x, y, pivot x, y  →  canvas rectangle x, y, w, h
        { [0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 0.5f, 0.5f], [350, 275, 100, 50] },
        { [0, 0, 1, 1, 0, 0, 0, 0, 0.5f, 0.5f], [0, 0, 800, 600] },
        { [0, 0, 1, 1, -20, -40, 0, 0, 0.5f, 0.5f], [10, 20, 780, 560] },
        { [0, 1, 0, 1, 100, 50, 10, -10, 0, 1], [10, 540, 100, 50] },
        { [1, 0, 1, 0, 100, 50, -5, 5, 1, 0], [695, 5, 100, 50] },
        { [0, 0, 0.5f, 1, 0, -100, 0, 0, 0, 0.5f], [0, 50, 400, 500] },
        { [0.25f, 0.25f, 0.75f, 0.75f, 0, 0, 0, 0, 0.5f, 0.5f], [200, 150, 400, 300] },
        { [1, 1, 1, 1, 40, 40, 0, 0, 0.5f, 0.5f], [780, 580, 40, 40] },
        { [0.5f, 0, 0.5f, 0, 100, 50, 0, 0, 0.5f, 1], [350, -50, 100, 50] },
    };

    /// <summary>
    /// The expected area is the upright box around the turned shape. At 45 degrees each side is
    /// (100 + 50) × 0.7071 = 106.066, so the box starts at 400 - 53.033 = 346.967. With the pivot
    /// on the left edge, doubling the width grows it to the right only, and a half turn swings it
    /// to the left of 400.
    /// </summary>
    public static TheoryData<float, float, float, float, float[]> TurnedAndScaled => new()
    {
        // rotation (degrees), scale x, scale y, pivot x (pivot y 0.5)  →  canvas rectangle x, y, w, h of a 100 × 50 rectangle at (400, 300)
        { 0, 1, 1, 0.5f, [350, 275, 100, 50] },
        { 90, 1, 1, 0.5f, [375, 250, 50, 100] },
        { 0, 2, 1, 0.5f, [300, 275, 200, 50] },
        { 0, 2, 1, 0f, [400, 275, 200, 50] },
        { 180, 1, 0.5f, 0f, [300, 287.5f, 100, 25] },
        { 45, 1, 1, 0.5f, [346.9670f, 246.9670f, 106.0660f, 106.0660f] },
    };

    [Theory]
    [MemberData(nameof(TurnedAndScaled))]
    public void Rotation_and_scale_turn_and_scale_the_rectangle_about_its_pivot(float rotation, float scaleX, float scaleY, float pivotX, float[] expected)
    {
        var canvas = UiTree.Canvas();
        var rect = UiTree.Rect("r", canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50), new(0, 0), new(pivotX, 0.5f));
        rect.Rotation = rotation;
        rect.Scale = new Vector2(scaleX, scaleY);

        RectangleF area = rect.CanvasRect;
        Assert.Equal(expected, [area.X, area.Y, area.Width, area.Height], new Tolerance(0.01f));
        // Compares angles modulo a full turn, so a rotation of 180 read back as -180 still passes.
        Assert.Equal(0f, MathF.Abs(MathF.IEEERemainder(rect.Rotation - rotation, 360f)), 3);
    }

    /// <summary>
    /// Turned by 90 degrees, the rectangle spans 375 to 425 by 250 to 350. The second and fourth
    /// points lie within the unturned shape but miss the turned one; for the third it is the other
    /// way round.
    /// </summary>
    [Theory]
    [InlineData(400, 300, true)]
    [InlineData(440, 300, false)]
    [InlineData(400, 340, true)]
    [InlineData(350, 276, false)]
    public void A_turned_rectangle_is_hit_where_it_is_drawn(float x, float y, bool hit)
    {
        var canvas = UiTree.Canvas();
        var rect = UiTree.Rect("r", canvas, new(0.5f, 0.5f), new(0.5f, 0.5f), new(100, 50));
        rect.Rotation = 90;

        Assert.Equal(hit, rect.ContainsScreenPoint(new Vector2(x, y)));
    }

    [Fact]
    public void A_child_of_a_scaled_parent_is_scaled_with_it()
    {
        var canvas = UiTree.Canvas();
        var parent = UiTree.Rect("parent", canvas, Vector2.Zero, Vector2.Zero, new(100, 100), new(50, 50));
        var child = UiTree.Rect("child", parent, new(1, 1), new(1, 1), new(20, 20));
        // Set after the child exists, so the child has to follow a later change of its parent's
        // scale.
        parent.Scale = new Vector2(2, 2);

        Assert.Equal(new RectangleF(-50, -50, 200, 200), parent.CanvasRect);
        // The scaled parent's top right corner is at (150, 150); the child is centred there, and
        // its 20 has become 40.
        Assert.Equal(new RectangleF(130, 130, 40, 40), child.CanvasRect);
    }

    [Theory]
    [InlineData(0, 0, 1, 1, 10, 20, -30, -40, 10, 20, 760, 540)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, -50, -25, 50, 25, 350, 275, 100, 50)]
    public void Offsets_place_the_corners_from_the_anchors(float aMinX, float aMinY, float aMaxX, float aMaxY, float oMinX, float oMinY, float oMaxX, float oMaxY,
        float x, float y, float w, float h)
    {
        var canvas = UiTree.Canvas();
        // The lopsided pivot shows that offsets place the edges whatever the pivot is. In the
        // first row the right edge is 800 - 30 = 770, which leaves a width of 760 from 10.
        var rect = UiTree.Rect("r", canvas, new(aMinX, aMinY), new(aMaxX, aMaxY), Vector2.Zero, Vector2.Zero, new(0.3f, 0.7f));
        rect.OffsetMin = new Vector2(oMinX, oMinY);
        rect.OffsetMax = new Vector2(oMaxX, oMaxY);

        Assert.Equal(new RectangleF(x, y, w, h), rect.CanvasRect);
        // Reading both back also shows that setting OffsetMax left OffsetMin as it was.
        Assert.Equal(new Vector2(oMinX, oMinY), rect.OffsetMin);
        Assert.Equal(new Vector2(oMaxX, oMaxY), rect.OffsetMax);
    }

    /// <summary>
    /// At 1280 × 720 the width ratio is 1280 / 2120 = 0.60377 and the height ratio 720 / 1080 =
    /// 0.66667. Match 0 takes the first and 1 the second; 0.5 takes their geometric mean, √(0.60377
    /// × 0.66667) = 0.63444, not the plain average of 0.63522. Expand takes the smaller ratio,
    /// Shrink the larger.
    /// </summary>
    [Theory]
    [InlineData(2120, 1080, 0f, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 1f)]
    [InlineData(1060, 540, 0f, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.5f)]
    [InlineData(1280, 720, 0f, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.60377f)]
    [InlineData(1280, 720, 1f, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.66667f)]
    [InlineData(1280, 720, 0.5f, CanvasScaler.ScreenMatchMode.MatchWidthOrHeight, 0.63444f)]
    [InlineData(1280, 720, 0f, CanvasScaler.ScreenMatchMode.Expand, 0.60377f)]
    [InlineData(1280, 720, 0f, CanvasScaler.ScreenMatchMode.Shrink, 0.66667f)]
    public void The_canvas_scaler_fits_the_reference_resolution_to_the_screen(int width, int height, float match, CanvasScaler.ScreenMatchMode mode, float scale)
    {
        Screen.Width = width;
        Screen.Height = height;
        var canvas = UiTree.Canvas();
        var scaler = canvas.SceneObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        scaler.MatchMode = mode;

        Assert.Equal(new Vector2(2120, 1080), scaler.ReferenceResolution);
        Assert.Equal(scale, canvas.ScaleFactor, 4);
        Assert.Equal(width / scale, canvas.Size.X, 1);
    }

    private sealed class Tolerance(float within) : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => MathF.Abs(a - b) <= within;

        /// <summary>
        /// Values within the tolerance count as equal and must share a hash code, which only a
        /// constant can promise.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    [Theory]
    [MemberData(nameof(Layouts))]
    public void Anchors_size_and_pivot_place_a_rectangle_in_its_canvas(float[] layout, float[] expected)
    {
        var canvas = UiTree.Canvas();
        var rect = UiTree.Rect("r", canvas, new(layout[0], layout[1]), new(layout[2], layout[3]), new(layout[4], layout[5]), new(layout[6], layout[7]), new(layout[8], layout[9]));

        Assert.Equal(new RectangleF(expected[0], expected[1], expected[2], expected[3]), rect.CanvasRect);
        // Rect has its origin at the pivot, so a 100 × 50 rectangle with a centred pivot starts at
        // (-50, -25).
        Assert.Equal(new RectangleF(-layout[8] * expected[2], -layout[9] * expected[3], expected[2], expected[3]), rect.Rect);
    }

    [Fact]
    public void A_child_is_laid_out_inside_its_parents_rectangle()
    {
        var canvas = UiTree.Canvas();
        var panel = UiTree.Rect("panel", canvas, new(0, 0), new(0, 0), new(200, 100), new(150, 100));
        var stretched = UiTree.Rect("fill", panel, new(0, 0), new(1, 1), new(-10, -10));
        var corner = UiTree.Rect("corner", stretched, new(1, 1), new(1, 1), new(20, 20), Vector2.Zero, new(1, 1));

        Assert.Equal(new RectangleF(50, 50, 200, 100), panel.CanvasRect);
        Assert.Equal(new RectangleF(55, 55, 190, 90), stretched.CanvasRect);
        // With anchor and pivot both at the top right, the corner's own top right meets that of
        // the stretched rectangle at (245, 145).
        Assert.Equal(new RectangleF(225, 125, 20, 20), corner.CanvasRect);
    }

    [Fact]
    public void A_rectangle_placed_at_a_point_read_from_another_canvas_stands_there_on_the_screen()
    {
        var marks = UiTree.Canvas(scaleFactor: 2f);
        var point = UiTree.Rect("point", UiTree.Rect("row", marks, new(1, 1), new(1, 1), new(100, 40), new(-60, -30)), new(0.5f, 0), new(0.5f, 0), new(10, 10), new(0, -20));
        var top = UiTree.Canvas();
        var holder = UiTree.Rect("holder", top, new(0.5f, 0.5f), new(0.5f, 0.5f), new(200, 200), new(30, -10));
        holder.Scale = new Vector2(2, 2);
        var list = UiTree.Rect("list", holder, new(0.5f, 0.5f), new(0.5f, 0.5f), new(60, 40));

        // The setter has to undo the holder's offset and scale: the holder's centre is at (430,
        // 290), so the list ends up (680 - 430) / 2 = 125 and (460 - 290) / 2 = 85 from it in the
        // holder's units.
        list.ScreenPosition = point.ScreenPosition;

        // The point's pivot: the row's top-right anchor is (400, 300) in canvas units, less (60, 30) to the row's centre,
        // its bottom edge 20 below that and 20 more below it, at two pixels a unit; the list, twice its size, centres there.
        Assert.Equal(new Vector2(680, 460), point.ScreenPosition);
        Assert.Equal(new RectangleF(620, 420, 120, 80), list.ScreenRect);
        Assert.Equal(new Vector2(680, 460), list.ScreenPosition);
    }

    [Fact]
    public void The_canvas_scale_turns_canvas_units_into_screen_pixels()
    {
        var canvas = UiTree.Canvas(scaleFactor: 2f);
        var rect = UiTree.Rect("r", canvas, new(0, 0), new(0, 0), new(50, 20), new(25, 10));

        Assert.Equal(new Vector2(400, 300), canvas.Size);
        Assert.Equal(new RectangleF(0, 0, 400, 300), canvas.SceneObject.GetComponent<RectTransform>()!.CanvasRect);
        Assert.Equal(new RectangleF(0, 0, 50, 20), rect.CanvasRect);
        Assert.Equal(new RectangleF(0, 0, 100, 40), rect.ScreenRect);
    }

    [Fact]
    public void A_camera_canvas_covers_its_cameras_picture()
    {
        var canvas = UiTree.Canvas();
        var camera = new SceneObject("ui camera").AddComponent<Camera>();
        camera.PixelWidth = 400;
        camera.PixelHeight = 200;
        canvas.WorldCamera = camera;

        // Assigning a camera changes nothing yet; only the render mode makes the canvas take the
        // camera's pixel size.
        Assert.Equal(new Vector2(800, 600), canvas.Size);
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceCamera;
        Assert.Equal(new Vector2(400, 200), canvas.Size);
        Assert.Same(camera, canvas.EventCamera);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    public void A_canvas_scale_must_be_a_positive_number(float scale)
    {
        var canvas = UiTree.Canvas();
        Assert.Throws<ArgumentOutOfRangeException>(() => canvas.ScaleFactor = scale);
        // A refused value must leave the old scale in place.
        Assert.Equal(1f, canvas.ScaleFactor);
    }

    [Fact]
    public void A_copied_tree_keeps_its_layout()
    {
        var canvas = UiTree.Canvas();
        var image = UiTree.ImageAt("icon", canvas, new(100, 100), new(40, 30));
        image.Color = new Color32(1, 2, 3, 4);
        image.RaycastTarget = false;

        // The copy goes under the same canvas, so equal layout values must give an equal
        // rectangle.
        var copy = SceneObject.Instantiate(image.SceneObject, canvas.Transform);

        Assert.Equal(image.RectTransform!.CanvasRect, copy.GetComponent<RectTransform>()!.CanvasRect);
        var copiedImage = copy.GetComponent<Image>()!;
        Assert.Equal(new Color32(1, 2, 3, 4), copiedImage.Color);
        Assert.False(copiedImage.RaycastTarget);
    }
}
