/*
 * Checks how UIVertical shows a long list with few item objects by moving them to new indices as
 * the content scrolls. The constructor builds the root, mask and content, then calls Init and
 * SetOffset; a test supplies the item count through InitList before it scrolls or refreshes. Fill
 * stands in for the caller's item callback and counts calls per index, so a test can tell which
 * items were refilled.
 */
using System.Numerics;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The recycled vertical list: 2 columns of 100 × 100 cells with a 10-unit gap, 3 rows of item objects.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UIVerticalTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UIVertical _list;
    private readonly RectTransform _content;
    /// <summary>
    /// Item index to the number of times it was filled; cleared in mid-test to see the refills of
    /// one scroll alone.
    /// </summary>
    private readonly Dictionary<int, int> _fills = [];

    public UIVerticalTests()
    {
        // Init is not handed the content rect, so the list has to find it in this hierarchy; the
        // tests count the item objects under it.
        var root = new SceneObject("List");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(210, 300);
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(root.Transform);
        var list = new SceneObject("List");
        list.Transform.SetParent(mask.Transform);
        _content = list.AddComponent<RectTransform>();
        var template = new SceneObject("Item");
        template.AddComponent<RectTransform>();
        _list = root.AddComponent<UIVertical>();
        _list.Init(100, 100, 2, 3, template);
        _list.SetOffset(10, 10);
    }

    public void Dispose() => _host.Dispose();

    private void Fill(Transform item, int index) => _fills[index] = _fills.GetValueOrDefault(index) + 1;

    /// <summary>
    /// Moves the content first, since the handler takes the scroll position from there: the
    /// argument is zero on every call, yet the window moves.
    /// </summary>
    private void ScrollTo(float y)
    {
        _content.AnchoredPosition = new Vector2(0, y);
        _list.OnValueChange(Vector2.Zero);
    }

    /// <summary>
    /// A row takes 100 + 10 = 110 units and holds 2 items. At exactly 110 the first row still
    /// counts, and at 111 the start moves to 2. The far offset stops at 20 - 6 = 14, so that the
    /// last six items fill the window.
    /// </summary>
    [Theory]
    [InlineData(100f, 0)]
    [InlineData(110f, 0)]
    [InlineData(111f, 2)]
    [InlineData(150f, 2)]
    [InlineData(250f, 4)]
    [InlineData(5000f, 14)]
    public void The_start_index_follows_the_content_offset(float offset, int start)
    {
        _list.InitList(20, Fill, null);
        Assert.Equal(start, _list.GetStartIndex(offset));
    }

    [Fact]
    public void Scrolling_refills_only_the_items_that_left_the_window_and_stops_at_the_last_item()
    {
        _list.InitList(20, Fill, null);
        Assert.Equal(6, _content.Transform.ChildCount);
        _fills.Clear();

        ScrollTo(150f);

        // Both ends are inclusive. The window goes from 0–5 to 2–7, so the objects of items 0 and
        // 1 are reused for 6 and 7, and no new ones are made.
        Assert.Equal((2, 7), (_list.m_startIndex, _list.m_endIndex));
        Assert.Equal([6, 7], _fills.Keys.Order());
        Assert.Equal(6, _content.Transform.ChildCount);

        ScrollTo(99999f);
        Assert.Equal((14, 19), (_list.m_startIndex, _list.m_endIndex));
        Assert.Equal(6, _list.dic_itemIndex.Count);
        // Item 19 is in row 9, column 1: x = 1 × 110 and y = -9 × 110 = -990.
        Assert.Equal(new Vector3(110, -990, 0), _list.dic_itemIndex[19].ShownPosition());
    }

    [Fact]
    public void A_short_list_shows_its_items_and_recycles_nothing_and_an_empty_one_shows_none()
    {
        _list.InitList(3, Fill, null);
        // Three items are fewer than the six of a full window, so scrolling must leave them in
        // place.
        ScrollTo(300f);
        Assert.Equal(3, _fills.Count);
        Assert.Equal(3, Enumerable.Range(0, _content.Transform.ChildCount).Count(i => _content.Transform.GetChild(i).SceneObject.ActiveSelf));

        _list.Refresh(0, Fill);

        // Counts active children, not children, because item objects may stay in the hierarchy
        // while hidden.
        Assert.Equal(0, Enumerable.Range(0, _content.Transform.ChildCount).Count(i => _content.Transform.GetChild(i).SceneObject.ActiveSelf));
        Assert.Equal(50f, _content.SizeDelta.Y);
    }

    [Fact]
    public void A_shorter_relist_near_the_end_moves_the_window_back_to_end_at_the_last_item()
    {
        _list.InitList(20, Fill, null);
        ScrollTo(800f);

        // The window stood at 14–19, past the end of the new list. The start falls back to 10 - 6
        // = 4.
        _list.Refresh(10, Fill);

        Assert.Equal((4, 9), (_list.m_startIndex, _list.m_endIndex));
    }

    [Fact]
    public void A_grid_without_cells_logs_and_stays_unset()
    {
        using var log = new Vexa.Client.Tests.Support.LogCapture();
        var empty = new SceneObject("Empty").AddComponent<UIVertical>();
        // Zero columns make Init log and stop before it sets itemParent.
        empty.Init(100, 100, 0, 3, new SceneObject("T"));

        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("横纵不能为0！"));
        Assert.Null(empty.itemParent);
    }

    [Fact]
    public void A_list_set_up_again_on_its_scroll_view_listens_to_it_once()
    {
        var root = new SceneObject("Scroll");
        root.AddComponent<RectTransform>();
        var scroll = root.AddComponent<ScrollRect>();
        var template = new SceneObject("Item");
        template.AddComponent<RectTransform>();
        var list = root.AddComponent<UIVertical>();
        for (int i = 0; i < 3; i++)
        {
            list.Init(100, 100, 2, 3, template);
        }

        // Init may run repeatedly on one scroll view; a listener added by each call would handle
        // one scroll three times.
        Assert.Equal(1, scroll.OnValueChanged.ListenerCount);
    }
}
