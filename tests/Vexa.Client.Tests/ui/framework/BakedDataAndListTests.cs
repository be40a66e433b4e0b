/*
 * Checks effect quality tiers, curve drawing and the recycling scroll list on a headless engine
 * host. Each test builds its own scene objects, sets data or static state, and reads back shapes,
 * names, positions or sizes. List tests go through the List helper, then call SetData, move the
 * content by hand and step the host, because recycling happens in the frame step. Screen size and
 * machine quality are process-wide, so the constructor sets the screen size and Dispose puts fixed
 * values back.
 */
using System.Drawing;
using System.Numerics;
using SGF.UI.Component;
using SGF.UI.SGUI;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.OffLine;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class BakedDataAndListTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public BakedDataAndListTests()
    {
        Screen.Width = 800;
        Screen.Height = 600;
    }

    public void Dispose()
    {
        // Quality and screen size are static and outlive the test, so they are reset here for the
        // tests that run afterwards.
        GameConfig.MachineQualityLevel = MachineQualityLevel.TopLevel;
        Screen.Width = 1280;
        Screen.Height = 720;
        _host.Dispose();
    }

    [Theory]
    [InlineData(MachineQualityLevel.TopestLevel, new[] { true, true, true })]
    [InlineData(MachineQualityLevel.MiddleLevel, new[] { true, true, false })]
    [InlineData(MachineQualityLevel.LowestLevel, new[] { true, false, false })]
    public void An_effect_shows_the_tiers_of_the_machine_quality_and_follows_its_changes(MachineQualityLevel level, bool[] shown)
    {
        var effect = new SceneObject("fx");
        // The effect stays inactive until its tier nodes have been generated, and the quality
        // changes only after activation, so the tiers must react to the change and not just to
        // their starting state.
        effect.SetActive(false);
        var tiers = new[] { "1", "2", "3" }.Select(n => { var t = new SceneObject(n); t.Transform.SetParent(effect.Transform); return t; }).ToArray();
        effect.AddComponent<FXLODOffLineData>().GenerateNodesData();
        effect.SetActive(true);

        GameConfig.MachineQualityLevel = level;

        Assert.Equal(shown, tiers.Select(t => t.ActiveSelf));
    }

    [Fact]
    public void An_effect_without_a_whole_set_of_tiers_is_left_as_it_is()
    {
        var effect = new SceneObject("fx");
        // Neither naming set is whole: "1" and "2" have no "3", and "02" of the other set is
        // destroyed below while its entry stays in BindDummyPos. The lowest level would otherwise
        // switch off the higher tiers.
        var objects = new[] { "1", "2", "01", "02", "03" }.ToDictionary(n => n, n => (SceneObject?)new SceneObject(n));
        var data = effect.AddComponent<FXLODOffLineData>();
        foreach (var (name, tier) in objects)
        {
            data.BindDummyPos[name] = tier;
        }
        SceneObject.DestroyImmediate(objects["02"]!);
        GameConfig.MachineQualityLevel = MachineQualityLevel.LowestLevel;

        data.OnReflesh(0);

        Assert.All(new[] { "1", "2", "01", "03" }, n => Assert.True(objects[n]!.ActiveSelf));
    }

    [Fact]
    public void A_curve_maps_its_points_into_the_rectangle_larger_y_higher_and_a_flat_range_divides_nothing_by_zero()
    {
        // X runs 0 to 20 over a width of 200 and y runs 0 to 10 over a height of 100 measured from
        // the bottom, so (10, 5) lands on (100, 50) and (20, 10) on (200, 0).
        var curve = new GUICurve([new Vector2(0, 0), new Vector2(10, 5), new Vector2(20, 10)]);
        curve.Draw(new RectangleF(0, 0, 200, 100));
        var lines = DebugGUI.Shapes.Select(s => (s.From, s.To)).ToArray();
        Assert.Equal([(new Vector2(0, 100), new Vector2(100, 50)), (new Vector2(100, 50), new Vector2(200, 0))], lines);

        // The step drops the shapes of the previous frame; without it Assert.Single would also
        // count the two lines of the first curve.
        _host.Step(1f / 60f);
        var flat = new GUICurve([new Vector2(5, 3), new Vector2(5, 3)]);
        flat.Draw(new RectangleF(0, 0, 200, 100));
        // Both ranges have zero length here, and each point falls to the middle of the rectangle
        // instead of giving NaN.
        Assert.Equal(new Vector2(100, 50), Assert.Single(DebugGUI.Shapes).From);

        curve.maxScope = 2;
        curve.minScope = 1;
        _host.Step(1f / 60f);
        curve.Draw(new RectangleF(0, 0, 200, 100));
        Assert.Empty(DebugGUI.Shapes);
    }

    [Fact]
    public void A_curve_given_a_reversed_y_range_is_drawn_flipped()
    {
        var curve = new GUICurve([new Vector2(0, 0), new Vector2(10, 5), new Vector2(20, 10)]);
        // With the range running from 10 to 0, y = 0 lies at fraction (0 - 10) / (0 - 10) = 1 and
        // is drawn at the top, while y = 10 lies at fraction 0 and is drawn at the bottom.
        curve.SetRangeY(10, 0);

        curve.Draw(new RectangleF(0, 0, 200, 100));

        Assert.Equal([(new Vector2(0, 0), new Vector2(100, 50)), (new Vector2(100, 50), new Vector2(200, 100))], DebugGUI.Shapes.Select(s => (s.From, s.To)));
    }

    [Fact]
    public void A_curve_set_to_a_y_range_still_widens_it_and_a_single_point_sets_all_four_bounds()
    {
        var ranged = new GUICurve();
        ranged.SetRangeY(0, 100);
        // 150 lies outside the set range, so only the upper bound moves; 0 stays the lower bound
        // although no point has that value.
        ranged.AddPoint(new Vector2(1, 150));
        var single = new GUICurve([new Vector2(3, 4)]);

        Assert.Equal((0f, 150f), (ranged.MinY, ranged.MaxY));
        Assert.Equal((3f, 3f, 4f, 4f), (single.MinX, single.MaxX, single.MinY, single.MaxY));
        // One point makes no segment, so nothing is drawn.
        single.Draw(new RectangleF(0, 0, 200, 100));
        Assert.Empty(DebugGUI.Shapes);
    }

    [Fact]
    public void A_vertical_list_makes_a_page_and_its_buffer_of_items_and_recycles_a_line_scrolled_past()
    {
        var (list, content) = List(rows: 4, columns: 2, buffer: 1);

        list.SetData(Enumerable.Range(0, 20).ToList());

        Assert.Equal(new Vector2(200, 500), content.SizeDelta);
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "item" + i), list.Items.Select(i => i.SceneObject.Name));
        Assert.Equal(new Vector2(100, -50), list.Items[3].AnchoredPosition);

        // 90 is less than two lines of 50 and recycles nothing; 101 is past two lines and moves
        // one line on.
        content.AnchoredPosition = new Vector2(0, 90);
        _host.Step(1f / 60f);
        Assert.Equal(0, list.CurrentIndex);
        content.AnchoredPosition = new Vector2(0, 101);
        _host.Step(1f / 60f);

        Assert.Equal((-50f, 1), (list.PrevPos, list.CurrentIndex));
        Assert.Equal(["item2", "item3"], list.Items.Take(2).Select(i => i.SceneObject.Name));
        Assert.Equal(new Vector2(0, -250), list.Items[^2].AnchoredPosition);
        Assert.Equal(new Vector2(100, -250), list.Items[^1].AnchoredPosition);
    }

    [Fact]
    public void A_list_with_less_data_than_a_page_makes_one_item_per_element_and_keeps_a_page_of_content()
    {
        var (list, content) = List(rows: 4, columns: 2, buffer: 1);

        // Five elements need three lines, 150 high, but the content never gets smaller than the
        // page of 4 × 50 = 200.
        list.SetData(Enumerable.Range(0, 5).ToList());

        Assert.Equal(5, list.Items.Count);
        Assert.Equal(new Vector2(200, 200), content.SizeDelta);
    }

    [Fact]
    public void Scrolling_a_vertical_list_back_to_the_top_restores_the_first_items_and_their_data()
    {
        var (list, content) = List(rows: 4, columns: 2, buffer: 1, withShownItems: true);
        list.SetData(Enumerable.Range(0, 20).ToList());
        content.AnchoredPosition = new Vector2(0, 101);
        _host.Step(1f / 60f);
        // The recycled pair must be given new data as well as a new place: after showing elements
        // 0 and 1 it now shows 10 and 11.
        Assert.Equal([10, 11], list.Items.TakeLast(2).Select(i => i.SceneObject.GetComponent<ShownItem>()!.Index));

        // Scrolling back runs the recycling in reverse, so the pair at the end must return to the
        // front with its earlier names and indices.
        content.AnchoredPosition = new Vector2(0, 0);
        _host.Step(1f / 60f);

        Assert.Equal((0f, 0), (list.PrevPos, list.CurrentIndex));
        Assert.Equal(Enumerable.Range(0, 10).Select(i => "item" + i), list.Items.Select(i => i.SceneObject.Name));
        Assert.Equal(Enumerable.Range(0, 10), list.Items.Select(i => i.SceneObject.GetComponent<ShownItem>()!.Index));
    }

    [Fact]
    public void A_horizontal_list_fills_column_by_column()
    {
        var (list, _) = List(rows: 3, columns: 2, buffer: 1, direction: UIList.Direction.Horizontal);

        list.SetData(Enumerable.Range(0, 20).ToList());

        // Index 4 tells the two fill orders apart: with 3 rows it is column 1, row 1, at (100,
        // -50), whereas filling line by line over 2 columns would put it at (0, -100).
        Assert.Equal(new Vector2(100, -50), list.Items[4].AnchoredPosition);
        Assert.Equal(new Vector2(100, -50), list.GetItemPosByIndex(4));
    }

    [Fact]
    public void A_new_data_list_refreshes_every_item_and_the_same_list_grown_refreshes_only_new_items()
    {
        var (list, _) = List(rows: 4, columns: 2, buffer: 1, withShownItems: true);
        var data = new List<string> { "a", "b" };
        list.SetData(data);
        // The first element changes inside the same list object, so an item still showing "a"
        // proves that it was not refreshed.
        data[0] = "changed";
        data.Add("c");

        list.SetData(data);
        // ToArray takes the values now; a lazy query would be read after the next SetData and show
        // the new list.
        string[] sameListGrown = list.Items.Select(i => i.SceneObject.GetComponent<ShownItem>()!.Data!).ToArray();
        list.SetData(new List<string> { "x", "y", "z" });

        Assert.Equal(["a", "b", "c"], sameListGrown);
        Assert.Equal(["x", "y", "z"], list.Items.Select(i => i.SceneObject.GetComponent<ShownItem>()!.Data));
    }

    /// <summary>
    /// Records the last update it received, so tests can see which element an item shows and
    /// whether it was refreshed.
    /// </summary>
    private sealed class ShownItem : UIListItem
    {
        /// <summary>
        /// Starts at -1 so that an item that was never updated cannot pass for one showing element
        /// 0.
        /// </summary>
        public int Index { get; private set; } = -1;

        public string? Data { get; private set; }

        public override void UpdateItem(int index, object? data) => (Index, Data) = (index, data?.ToString());
    }

    [Fact]
    public void A_list_with_a_page_of_no_rows_or_columns_makes_no_items_and_its_frame_step_goes_on()
    {
        var (list, content) = List(rows: 0, columns: 0, buffer: 0);

        // Zero columns must cause neither a division by zero nor an endless recycling loop. The
        // content gets zero width, and its height of 150 equals three lines of 50.
        list.SetData(Enumerable.Range(0, 3).ToList());
        content.AnchoredPosition = new Vector2(0, 301);
        _host.Step(1f / 60f);

        Assert.Equal(new Vector2(0, 150), content.SizeDelta);
        Assert.Empty(list.Items);
    }

    [Fact]
    public void A_page_of_fractional_size_sizes_the_content_by_the_page_as_set()
    {
        var (list, content) = List(rows: 4, columns: 2, buffer: 1);
        // 4.5 rows of 50 give 225, which exceeds the 150 that five elements need; rounding the
        // page first would give 200 or 250.
        list.m_pageRect = new Vector2(4.5f, 2f);

        list.SetData(Enumerable.Range(0, 5).ToList());

        Assert.Equal(new Vector2(200, 225), content.SizeDelta);
    }

    [Theory]
    [InlineData(20)]
    [InlineData(5)]
    public void A_list_without_an_item_template_creates_no_items_and_sizes_its_content_by_100_by_100(int count)
    {
        var (list, content) = List(rows: 4, columns: 2, buffer: 1, withTemplate: false);

        list.SetData(Enumerable.Range(0, count).ToList());
        content.AnchoredPosition = new Vector2(0, 301);
        _host.Step(1f / 60f);

        Assert.Empty(list.Items);
        // With a cell of 100 by 100, 20 elements take 10 lines and give 1000, while 5 elements
        // take only 3 lines and the page of 4 lines decides, giving 400.
        Assert.Equal(count == 20 ? new Vector2(200, 1000) : new Vector2(200, 400), content.SizeDelta);
    }

    /// <summary>
    /// Builds a canvas holding a 200 by 200 scroll view with its content and a 100 by 50 template,
    /// and returns the list already active but without data.
    /// </summary>
    private static (UIList List, RectTransform Content) List(int rows, int columns, int buffer, UIList.Direction direction = UIList.Direction.Vertical, bool withShownItems = false, bool withTemplate = true)
    {
        var canvas = new SceneObject("canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var view = new SceneObject("list");
        // The view is inactive while it is put together, so the list first becomes active with its
        // template, page and buffer set.
        view.SetActive(false);
        view.Transform.SetParent(canvas.Transform);
        view.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 200);
        var scroll = view.AddComponent<ScrollRect>();
        var content = new SceneObject("content").AddComponent<RectTransform>();
        content.Transform.SetParent(view.Transform);
        // Anchors and pivot at the top left make (0, 0) the top of the list and a growing y a
        // scroll downwards.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        scroll.Content = content;
        // Unrestricted movement keeps the scroll view from pulling back the positions that tests
        // set by hand, such as 301.
        scroll.Movement = ScrollRect.MovementType.Unrestricted;
        var template = new SceneObject("template").AddComponent<RectTransform>();
        template.Transform.SetParent(view.Transform);
        template.SizeDelta = new Vector2(100, 50);
        if (withShownItems)
        {
            // The component goes on the template, so the items made from it carry it too.
            template.SceneObject.AddComponent<ShownItem>();
        }
        var list = view.AddComponent<UIList>();
        list.m_direction = direction;
        list.m_itemTemplate = withTemplate ? template : null;
        // X holds the rows and Y the columns, not width and height.
        list.m_pageRect = new Vector2(rows, columns);
        list.m_bufferSize = buffer;
        view.SetActive(true);
        return (list, content);
    }
}
