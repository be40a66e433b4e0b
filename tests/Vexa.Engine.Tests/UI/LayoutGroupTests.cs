/*
 * Checks where the vertical, horizontal and grid layout groups place their children and what sizes
 * come out. Each test hangs rectangles under the canvas built in the constructor, sets up a group,
 * and steps the host one frame before reading the results. Canvas coordinates start at the bottom
 * left with y upwards, so children stacked from the top get falling y values.
 */
using System.Drawing;
using System.Numerics;

namespace Vexa.Engine.Tests.UI;

public sealed class LayoutGroupTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Canvas _canvas;

    public LayoutGroupTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
        _canvas = UiTree.Canvas();
    }

    /// <summary>
    /// Screen is static and outlives the test instance; without the reset a later test would start
    /// at 800 by 600.
    /// </summary>
    public void Dispose()
    {
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    [Fact]
    public void A_vertical_group_stacks_its_children_below_its_padding_with_their_spacing()
    {
        var panel = UiTree.Rect("panel", _canvas, Vector2.Zero, Vector2.Zero, new(200, 400), new(100, 200));
        var group = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new RectOffset(10, 10, 20, 0);
        group.Spacing = 5;
        group.ChildControlWidth = false;
        group.ChildControlHeight = false;
        var a = UiTree.Rect("a", panel, Vector2.Zero, Vector2.Zero, new(50, 30));
        var hidden = UiTree.Rect("hidden", panel, Vector2.Zero, Vector2.Zero, new(50, 30));
        hidden.SceneObject.SetActive(false);
        var b = UiTree.Rect("b", panel, Vector2.Zero, Vector2.Zero, new(80, 40));

        _host.Step(1f / 60f);

        // The panel's top is at 400: less 20 padding and 30 height gives 350, less 5 spacing and
        // 40 height gives 305. The inactive child takes no room, or b would lie 35 lower. The
        // preferred size is 10 + 80 + 10 wide, after the widest child, and 20 + 30 + 5 + 40 high.
        Assert.Equal(new RectangleF(10, 350, 50, 30), a.CanvasRect);
        Assert.Equal(new RectangleF(10, 305, 80, 40), b.CanvasRect);
        Assert.Equal(new Vector2(100, 95), group.PreferredSize);
    }

    [Fact]
    public void A_horizontal_group_that_expands_shares_the_spare_room_by_flexible_sizes()
    {
        var row = UiTree.Rect("row", _canvas, Vector2.Zero, Vector2.Zero, new(300, 50), new(150, 25));
        var group = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        group.ChildForceExpandWidth = true;
        group.ChildForceExpandHeight = true;
        var a = UiTree.Rect("a", row, Vector2.Zero, Vector2.Zero, new(50, 10));
        var b = UiTree.Rect("b", row, Vector2.Zero, Vector2.Zero, new(50, 10));
        b.SceneObject.AddComponent<LayoutElement>().FlexibleWidth = 1;

        _host.Step(1f / 60f);

        // Two widths of 50 leave 200 of the row's 300 spare. Only b has a flexible width, so it
        // takes all of it, while both heights stretch to 50.
        Assert.Equal(new RectangleF(0, 0, 50, 50), a.CanvasRect);
        Assert.Equal(new RectangleF(50, 0, 250, 50), b.CanvasRect);
    }

    [Fact]
    public void A_layout_elements_minimum_width_widens_its_object_in_the_group_and_goes_with_a_copy()
    {
        var row = UiTree.Rect("row", _canvas, Vector2.Zero, Vector2.Zero, new(300, 50), new(150, 25));
        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        var a = UiTree.Rect("a", row, Vector2.Zero, Vector2.Zero, new(50, 10));
        a.SceneObject.AddComponent<LayoutElement>().MinWidth = 120;
        var b = UiTree.Rect("b", row, Vector2.Zero, Vector2.Zero, new(50, 10));

        _host.Step(1f / 60f);

        Assert.Equal(new RectangleF(0, 40, 120, 10), a.CanvasRect);
        Assert.Equal(new RectangleF(120, 40, 50, 10), b.CanvasRect);
        Assert.Equal(120, SceneObject.Instantiate(a.SceneObject).GetComponent<LayoutElement>()!.MinWidth);
    }

    /// <summary>
    /// Four cells of 100 fit into the width of 420, so six cells need two rows; two fixed columns
    /// need three.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 4, 2, 200f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 2, 2, 3, 300f)]
    public void A_grid_fills_rows_and_a_fitter_sizes_the_content_to_them(GridLayoutGroup.Constraint kind, int count, int columns, int rows, float height)
    {
        var content = UiTree.Rect("content", _canvas, new(0, 1), new(0, 1), new(420, 0), Vector2.Zero, new(0, 1));
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(100, 100);
        grid.ConstraintKind = kind;
        grid.ConstraintCount = count;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var cells = Enumerable.Range(0, 6).Select(i => UiTree.Rect("cell" + i, content, Vector2.Zero, Vector2.Zero, new(1, 1))).ToArray();

        _host.Step(1f / 60f);

        Assert.Equal(height, content.Size.Y);
        // Counting from 0, columns + 1 is the second cell of the second row.
        Assert.Equal(new RectangleF(100, 600 - 200, 100, 100), cells[columns + 1].CanvasRect);
        Assert.Equal(rows, cells.Select(c => c.CanvasRect.Y).Distinct().Count());
    }
}
