/*
 * Tests lists that keep a few item objects and reuse them for a longer run of data. The helpers
 * build a scene tree and a horizontal or vertical list with cells of 100 and gaps of 10, so a row
 * or column repeats every 110 units. The tests move the content, call OnValueChange and check the
 * first and last data index, the filled indexes and the object count. The vertical list is set up
 * through SuperScrollViewController, whose re-listing, navigation and data queries are also
 * checked. Callbacks write to _fills and _queries, which start empty for each test.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>
/// The horizontal recycled list (2 cells per column, 100 × 100 with a 10-unit gap, 3 columns of item objects) and the
/// controller that builds, re-lists, navigates and asks for more data.
/// </summary>
[Collection(SharedStateCollection.Name)]
public sealed class SuperScrollViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// Maps a data index to how often its cell was filled; tests clear it to see only the fills
    /// that follow.
    /// </summary>
    private readonly Dictionary<int, int> _fills = [];
    private readonly List<bool> _queries = [];

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Builds the tree Scroll, Mask, List, where List is the content that moves. The template stays
    /// outside the tree, so it is not counted among the content's children.
    /// </summary>
    private static (SceneObject Root, RectTransform Content, SceneObject Template) ListObject(Vector2 size)
    {
        var root = new SceneObject("Scroll");
        root.AddComponent<RectTransform>().SizeDelta = size;
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(root.Transform);
        mask.AddComponent<RectTransform>();
        var list = new SceneObject("List");
        list.Transform.SetParent(mask.Transform);
        var content = list.AddComponent<RectTransform>();
        var template = new SceneObject("Item");
        template.AddComponent<RectTransform>();
        return (root, content, template);
    }

    private UIHorizontal Horizontal(int count, out RectTransform content)
    {
        var (root, c, template) = ListObject(new Vector2(300, 210));
        content = c;
        var list = root.AddComponent<UIHorizontal>();
        // Cell size, 3 columns and 2 rows come first, then the gaps, and InitList last, since it
        // lays out and fills the cells from those values.
        list.Init(100, 100, 3, 2, template);
        list.SetOffset(10, 10);
        list.InitList(count, (_, index) => _fills[index] = _fills.GetValueOrDefault(index) + 1, null);
        return list;
    }

    private SuperScrollViewController Vertical(int count, out RectTransform content, out UIVertical list)
    {
        var (root, c, template) = ListObject(new Vector2(210, 300));
        content = c;
        list = root.AddComponent<UIVertical>();
        (list.itemWidth, list.itemHeight, list.columnCount, list.rowCount, list.offsetX, list.offsetY) = (100, 100, 2, 3, 10, 10);
        var controller = root.AddComponent<SuperScrollViewController>();
        // The list's fields are set before this call because NewScroll builds the cells from them;
        // no separate Init or InitList is needed.
        controller.NewScroll(template, count, (_, index) => _fills[index] = _fills.GetValueOrDefault(index) + 1);
        return controller;
    }

    [Theory]
    [InlineData(100f, 0)]
    [InlineData(110f, 0)]
    [InlineData(111f, 2)]
    [InlineData(250f, 4)]
    [InlineData(5000f, 14)]
    public void The_horizontal_start_index_follows_the_content_moving_left(float offset, int start) =>
        Assert.Equal(start, Horizontal(20, out _).GetStartIndex(offset));

    [Fact]
    public void The_horizontal_list_lays_out_columns_names_items_by_data_index_and_recycles_them()
    {
        var list = Horizontal(20, out var content);
        // Twenty items in 2 rows make 10 columns with 9 gaps between them, plus 50 units at the
        // end.
        Assert.Equal(new Vector2(100 * 10 + 10 * 9 + 50, 110), content.SizeDelta);
        Assert.Equal(new Vector3(110, -110, 0), list.dic_itemIndex[3].ShownPosition());
        _fills.Clear();

        // An offset of 150 hides the first column, so the window becomes 2 to 7. Items 2 to 5 keep
        // their objects, and the two freed ones are filled again as 6 and 7.
        content.AnchoredPosition = new Vector2(-150, 0);
        list.OnValueChange(Vector2.Zero);

        Assert.Equal((2, 7), (list.m_startIndex, list.m_endIndex));
        Assert.Equal([6, 7], _fills.Keys.Order());
        Assert.Equal("7", list.dic_itemIndex[7].SceneObject.Name);
        // Index 7 is column 3, row 1, which gives 3 × 110 to the right and 110 down.
        Assert.Equal(new Vector3(330, -110, 0), list.dic_itemIndex[7].ShownPosition());
        Assert.Equal(6, content.Transform.ChildCount);

        content.AnchoredPosition = new Vector2(-99999, 0);
        list.OnValueChange(Vector2.Zero);
        Assert.Equal((14, 19), (list.m_startIndex, list.m_endIndex));
    }

    [Fact]
    public void A_horizontal_list_without_items_is_50_units_wide_and_shows_nothing()
    {
        var list = Horizontal(0, out var content);

        // With no columns, only the 50 units at the end remain.
        Assert.Equal(50f, content.SizeDelta.X);
        Assert.Empty(list.dic_itemIndex);
        Assert.Equal(0, list.TotalCount);
    }

    [Fact]
    public void The_controller_builds_the_list_fills_every_shown_cell_and_reports_its_counts()
    {
        var controller = Vertical(20, out var content, out var list);

        Assert.Same(list, controller.mList);
        Assert.Equal(Enumerable.Range(0, 6), _fills.Keys.Order());
        Assert.Equal((6, 20), (controller.PageCount, controller.TotalCount));

        var refills = new List<int>();
        // Replaces the fill callback of a list already built, so the next recycling reports here.
        controller.SetRefeshDelegate((_, index) => refills.Add(index));
        content.AnchoredPosition = new Vector2(0, 150);
        list.OnValueChange(Vector2.Zero);
        // An offset of 150 starts at row 1, index 2. The window 2 to 7 overlaps the old 0 to 5, so
        // only 6 and 7 are new.
        Assert.Equal([6, 7], refills.Order());
    }

    [Theory]
    [InlineData(0, 3, 3)]
    [InlineData(3, 2, 6)]
    [InlineData(0, 0, 1)]
    public void The_page_count_counts_an_unset_side_as_one(int rows, int columns, int expected)
    {
        var (root, _, _) = ListObject(new Vector2(100, 100));
        var list = root.AddComponent<UIHorizontal>();
        (list.rowCount, list.columnCount) = (rows, columns);
        var controller = root.AddComponent<SuperScrollViewController>();
        controller.mList2 = list;

        Assert.Equal(expected, controller.PageCount);
    }

    [Fact]
    public void Without_a_list_the_counts_are_zero()
    {
        var controller = new SceneObject("Bare").AddComponent<SuperScrollViewController>();
        Assert.Equal((0, 0), (controller.PageCount, controller.TotalCount));
    }

    [Fact]
    public void A_drag_end_near_an_edge_asks_for_data_at_most_every_third_of_a_second()
    {
        var controller = Vertical(20, out _, out _);
        // Lets a second pass first, so the wait between queries is already over when the first
        // check comes.
        _host.Step(1f);
        controller.BinderQueryDataDelegate(_queries.Add);

        // Near the low end the query is called with true. The checks 0.2 seconds later come too
        // early, and after 0.4 seconds 0.5 is near no edge, so only 0.9 asks again, with false.
        controller.BoundCheck(0.1f);
        _host.Step(0.2f);
        controller.BoundCheck(0.1f);
        controller.BoundCheck(0.5f);
        _host.Step(0.2f);
        controller.BoundCheck(0.5f);
        controller.BoundCheck(0.9f);

        Assert.Equal([true, false], _queries);
    }

    [Fact]
    public void Without_a_bound_query_a_drag_end_asks_nothing()
    {
        var controller = Vertical(20, out _, out _);
        _host.Step(1f);

        controller.BoundCheck(0.1f);

        Assert.False(controller.NeedQuery);
        Assert.Equal(0f, controller.delayTime);
    }

    [Theory]
    [InlineData(true, 0, 0f)]
    [InlineData(false, 2, 220f)]
    [InlineData(false, 0, 300f)]
    public void Relisting_keeps_the_cross_axis_and_moves_the_scroll_axis_to_a_row(bool toTop, int startRow, float expectedY)
    {
        var controller = Vertical(20, out var content, out var list);
        content.AnchoredPosition = new Vector2(7, 300);

        // Going to the top gives 0, and row 2 gives 2 × 110 = 220. Row 0 without going to the top
        // leaves the old offset of 300, so it does not mean "go to the first row". X stays 7 in
        // all three cases.
        controller.ContinueScroll(30, toTop, startRow);

        Assert.Equal(new Vector2(7, expectedY), content.AnchoredPosition);
        Assert.Equal(30, controller.TotalCount);
        Assert.Equal(list.GetStartIndex(expectedY), list.m_startIndex);
    }

    [Fact]
    public void Navigating_tweens_the_content_to_the_row_and_the_list_recycles_on_the_way()
    {
        var controller = Vertical(40, out var content, out var list);
        // Row 5 lies at 5 × 110 = 550. The loop gives the tween one second and calls OnValueChange
        // by hand after each step, so the list recycles along the way.
        controller.NevigateByIdx(5);
        for (int i = 0; i < 60; i++)
        {
            _host.Step(1f / 60f);
            list.OnValueChange(Vector2.Zero);
        }

        Assert.Equal(new Vector2(0, 550), content.AnchoredPosition);
        Assert.Equal(new Vector2(0, 550), controller.tempV2);
        // An offset of exactly 550 still counts as row 4, as a boundary belongs to the row before
        // it, so the start is 4 × 2 = 8.
        Assert.Equal(8, list.m_startIndex);
        Assert.True(controller.dotweener!.IsComplete);
    }

    [Fact]
    public void A_list_whose_layout_already_names_its_scroll_view_still_recycles_as_it_scrolls()
    {
        var (root, content, template) = ListObject(new Vector2(210, 300));
        var scroll = root.AddComponent<ScrollRect>();
        var list = root.AddComponent<UIVertical>();
        // The scroll view is assigned before Init, as a layout would do it. The list must still
        // listen to its event then, or the Invoke below would change nothing.
        list.scrollRect = scroll;
        list.Init(100, 100, 2, 3, template);
        list.SetOffset(10, 10);
        list.InitList(40, null, null);

        content.AnchoredPosition = new Vector2(0, 400);
        scroll.OnValueChanged.Invoke(Vector2.Zero);

        // An offset of 400 lies in row 3, since 400 / 110 is about 3.6, so the window starts at 3
        // × 2 = 6 and ends five later.
        Assert.Equal((6, 11), (list.m_startIndex, list.m_endIndex));
    }

    [Fact]
    public void The_sample_vertical_list_recycles_its_cells_as_the_wheel_scrolls_it()
    {
        // The bed runs its own loop, so the host made for this instance goes first. Dispose is
        // called on it again when the test ends, so it has to bear a second call.
        _host.Dispose();
        using var bed = new WidgetBed();
        var root = UIRes.LoadTemplate("Common/Template/SuperScrollViewV")!;
        var controller = root.GetComponent<SuperScrollViewController>()!;
        var template = root.Transform.Find("Item")!.SceneObject;
        controller.NewScroll(template, 50, (item, index) =>
            item.Find("Text")!.SceneObject.GetComponent<Label>()!.Value = index.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var content = controller.rect_grid!;
        Assert.Equal(12, content.Transform.ChildCount);

        // A wheel step of −10 moves the content down by 400 units, 40 for each unit of the wheel.
        root.GetComponent<ScrollRect>()!.OnScroll(new PointerEventData(null) { ScrollDelta = new Vector2(0, -10) });

        Assert.Equal(new Vector2(0, 400), content.AnchoredPosition);
        Assert.Equal((6, 17), (controller.mList!.m_startIndex, controller.mList.m_endIndex));
        var shown = Enumerable.Range(0, content.Transform.ChildCount)
            .Select(i => content.Transform.GetChild(i).Find("Text")!.SceneObject.GetComponent<Label>()!.Value).Order().ToList();
        // Recycling leaves the children out of data order, so both sides are sorted. They are
        // sorted as text, "10" before "6", which does no harm as both use the same order.
        Assert.Equal(Enumerable.Range(6, 12).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(), shown);
        Assert.Equal(12, content.Transform.ChildCount);
    }
}
