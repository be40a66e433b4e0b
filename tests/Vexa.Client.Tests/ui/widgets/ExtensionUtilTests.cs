/*
 * Tests the extension helpers for grid layouts, list pages, arrays and scene objects, and the
 * reuse of pooled nodes. Grid builds a layout with fixed cell, spacing and padding values, so the
 * expected sizes and positions can be worked out by hand. The headless host lives as long as one
 * test and is disposed after it.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

[Collection(SharedStateCollection.Name)]
public sealed class ExtensionUtilTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    private static GridLayoutGroup Grid(GridLayoutGroup.Constraint constraint, int n)
    {
        var grid = new SceneObject("grid").AddComponent<GridLayoutGroup>();
        grid.ConstraintKind = constraint;
        grid.ConstraintCount = n;
        grid.CellSize = new Vector2(80, 100);
        grid.Spacing = new Vector2(10, 10);
        // The 5 is the top padding, so it adds to heights and vertical positions but not to
        // widths.
        grid.Padding = new RectOffset(0, 0, 5, 0);
        return grid;
    }

    /// <summary>Each case: the constraint and its count, the item count, the height and the width.</summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 7, 325f, 260f)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 2, 5, 215f, 260f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 2, 2, 215f, 170f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 0, 0f, 0f)]
    public void Grid_sizes_count_rows_and_columns_by_the_constraint(GridLayoutGroup.Constraint constraint, int n, int count, float height, float width)
    {
        var grid = Grid(constraint, n);

        // Seven items in three columns make three rows: 5 + 3 × 100 + 2 × 10 = 325 high and 3 × 80
        // + 2 × 10 = 260 wide. With no items even the padding is dropped and both sizes are 0.
        Assert.Equal(height, grid.GetHeight(count));
        Assert.Equal(width, grid.GetWidth(count));
    }

    [Fact]
    public void A_cells_centre_is_measured_from_the_top_left_corner()
    {
        // With three columns, index 4 is row 1, column 1: x = 80 + 10 + 40 = 130 and y = −(5 + 100
        // + 10 + 50) = −165. With three rows the columns fill first, so index 3 is the top of
        // column 1.
        Assert.Equal(new Vector2(130, -165), Grid(GridLayoutGroup.Constraint.FixedColumnCount, 3).GetPosByIndex(4));
        Assert.Equal(new Vector2(130, -55), Grid(GridLayoutGroup.Constraint.FixedRowCount, 3).GetPosByIndex(3));
        Assert.Equal(Vector2.Zero, ((GridLayoutGroup?)null).GetPosByIndex(4));
    }

    /// <summary>Each case: the start index, page size, autoAdd and the page ("-" an empty entry).</summary>
    [Theory]
    [InlineData(5, 4, false, "3 4 5 6")]
    [InlineData(5, 4, true, "5 6 - -")]
    [InlineData(0, 4, false, "0 1 2 3")]
    [InlineData(4, 10, false, "4 5 6 - - - - - - -")]
    public void Pages_are_cut_from_the_list_and_filled_with_empty_entries(int index, int size, bool autoAdd, string page)
    {
        var items = Enumerable.Range(0, 7).Select(i => i.ToString()).ToList();

        // Without autoAdd, a start too near the end moves back to give a full page, so 5 becomes 3
        // for a page of four. A page larger than the list keeps its start and is padded with
        // nulls, as with autoAdd.
        Assert.Equal(page, string.Join(' ', items.GetPageListByIndex(index, size, autoAdd).Select(s => s ?? "-")));
    }

    [Fact]
    public void Pages_count_from_one_and_page_zero_is_the_first()
    {
        var items = Enumerable.Range(0, 9).Select(i => i.ToString()).ToList();

        Assert.Equal(items.GetPageList(1, 4, false), items.GetPageList(0, 4, false));
        Assert.Equal("4 5 6 7", string.Join(' ', items.GetPageList(2, 4, false)));
        // Nine items in pages of four round up to three pages. An empty list, a null list and a
        // page size of 0 all count as one page.
        Assert.Equal(3, items.GetTotalPage(4));
        Assert.Equal(1, new List<string>().GetTotalPage(4));
        Assert.Equal(1, ((List<string>?)null).GetTotalPage(4));
        Assert.Equal(1, items.GetTotalPage(0));
    }

    [Fact]
    public void Arrays_grow_at_either_end()
    {
        Assert.Equal(["x", "a", "b"], new[] { "a", "b" }.Shift("x"));
        Assert.Equal(["a", "b", "x"], new[] { "a", "b" }.Add("x"));
        Assert.Equal(["a", "b", "c"], new[] { "a" }.AddRange(["b", "c"]));
    }

    [Fact]
    public void Parent_search_skips_the_object_itself_and_components_are_added_once()
    {
        var top = new SceneObject("top");
        top.AddComponent<CanvasGroup>();
        var child = new SceneObject("child");
        child.Transform.SetParent(top.Transform);
        child.AddComponent<CanvasGroup>();

        Assert.Same(top.GetComponent<CanvasGroup>(), child.GetCompInParent<CanvasGroup>());
        // The top object has a CanvasGroup itself but no parent, so null shows that its own
        // component is not considered.
        Assert.Null(top.GetCompInParent<CanvasGroup>());
        Assert.Same(child.GetComponent<CanvasGroup>(), child.AddComp<CanvasGroup>());
        var mouse = child.GetComponent<CanvasGroup>()!;
        mouse.SetMouseEnable(false);
        Assert.False(mouse.Interactable || mouse.BlocksRaycasts);
    }

    [Fact]
    public void A_node_put_back_for_reuse_comes_out_again_active()
    {
        var node = NodePool.Get(NodePool.NodePoolType.Fx);
        // Putting the node on the stack switches it off, and the next Get of the same type must
        // hand out this very node, switched on again.
        NodePool.Put(node, NodePool.NodePoolType.Fx, putStack: true);
        Assert.False(node.ActiveSelf);

        Assert.Same(node, NodePool.Get(NodePool.NodePoolType.Fx));
        Assert.True(node.ActiveSelf);
    }
}
