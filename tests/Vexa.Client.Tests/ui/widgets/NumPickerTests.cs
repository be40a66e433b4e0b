/*
 * Builds a bare picker from a root, a content node and a labelled row template, then checks the
 * value list, the row texts and the selection. Init fills _allNums and draws the rows; OnBeginDrag
 * followed by OnDrag moves the selection by the distance between their two positions. The shared
 * picker gets its row height by hand, while the last test builds its own tree to check that the
 * height comes from the template.
 */
using System.Numerics;
using Vexa.Client.Tests.Support;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The number picker's rows and drag steps on a small tree made in the test.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class NumPickerTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly NumPicker _picker;
    private readonly SceneObject _content = new("Content");

    public NumPickerTests()
    {
        var root = new SceneObject("Picker");
        root.AddComponent<RectTransform>();
        _content.Transform.SetParent(root.Transform);
        var item = new SceneObject("Item");
        item.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 60);
        item.AddComponent<Label>();
        item.Transform.SetParent(root.Transform);
        _picker = root.AddComponent<NumPicker>();
        _picker._itemObj = item;
        _picker._contentTrans = _content.Transform;
        _host.Step(1f / 60f);
        // The picker was added to an active tree before its template was assigned, so the row
        // height the drag tests rely on is set here, after the first step.
        _picker._itemHeight = 60f;
    }

    public void Dispose() => _host.Dispose();

    /// <summary>The text of each row from the top, as last drawn.</summary>
    private IEnumerable<string> RowTexts() =>
        Enumerable.Range(0, _content.Transform.ChildCount)
            .Select(i => _content.Transform.GetChild(i).SceneObject.GetComponentInChildren<Label>()?.Value ?? string.Empty);

    /// <summary>
    /// After min the values are multiples of the interval, not min plus steps: 2 is followed by 5,
    /// not 7. Max closes the list even off the grid, as 99 does, and appears once when it is on it,
    /// as 20 does.
    /// </summary>
    [Theory]
    [InlineData(2, 99, 5, "2,5,10,15,20,25,30,35,40,45,50,55,60,65,70,75,80,85,90,95,99")]
    [InlineData(0, 20, 5, "0,5,10,15,20")]
    [InlineData(1, 3, 1, "1,2,3")]
    public void The_values_run_from_min_by_the_interval_to_max(int min, int max, int interval, string expected)
    {
        _picker.Init(min, max, interval);

        Assert.Equal(expected, string.Join(",", _picker._allNums));
    }

    [Fact]
    public void With_the_first_value_selected_the_rows_wrap_round_to_the_last_two()
    {
        _picker.Init(2, 99, 5);

        Assert.Equal(21, _picker._allNums.Count);
        // The selected value stands in the third of five rows, so the two above it come from the
        // end of the list.
        Assert.Equal(["95", "99", "2", "5", "10"], RowTexts());
        Assert.Equal(2, _picker.GetCurSel());
    }

    /// <summary>
    /// Rows are 60 high, so the turning point is 30: 36 up moves on to 5, 24 stays on 2, and 36
    /// down wraps from the first value to the last.
    /// </summary>
    [Theory]
    [InlineData(36f, 5)]
    [InlineData(24f, 2)]
    [InlineData(-36f, 99)]
    public void A_drag_of_half_a_row_moves_the_selection_by_one(float dy, int selected)
    {
        _picker.Init(2, 99, 5);
        _picker.OnBeginDrag(new PointerEventData(null) { Position = new Vector2(0, 100) });

        _picker.OnDrag(new PointerEventData(null) { Position = new Vector2(0, 100 + dy) });

        Assert.Equal(selected, _picker.GetCurSel());
    }

    [Fact]
    public void A_range_with_min_not_below_max_logs_and_leaves_the_picker_empty()
    {
        using var log = new LogCapture();
        _picker.Init(10, 10, 5);

        Assert.Empty(_picker._allNums);
        Assert.Equal(0, _picker.SetInRange(3));
        Assert.Equal(0, _picker.GetCurSel());
        // With no values to choose from, a drag update must still return without throwing.
        _picker.UpdateSelectNum(new PointerEventData(null) { Position = new Vector2(0, 500) });
        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("min is bigger than max!!!"));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void A_step_that_is_not_positive_lists_every_whole_value_instead_of_failing_or_never_ending(int interval)
    {
        _picker.Init(2, 6, interval);

        Assert.Equal([2, 3, 4, 5, 6], _picker._allNums);
        Assert.Equal(["5", "6", "2", "3", "4"], RowTexts());
    }
    [Fact]
    public void A_picker_laid_out_with_its_row_template_takes_the_row_height_from_it()
    {
        var root = new SceneObject("LaidOutPicker");
        root.AddComponent<RectTransform>();
        // The root stays inactive until the template and content are assigned, so the picker finds
        // them when it is activated. No height is set by hand here, and the drag of 24 stays under
        // half of the template's 60.
        root.SetActive(false);
        var content = new SceneObject("Content");
        content.Transform.SetParent(root.Transform);
        var item = new SceneObject("Item");
        item.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 60);
        item.AddComponent<Label>();
        item.Transform.SetParent(root.Transform);
        var picker = root.AddComponent<NumPicker>();
        picker._itemObj = item;
        picker._contentTrans = content.Transform;

        root.SetActive(true);
        picker.Init(2, 99, 5);
        picker.OnBeginDrag(new PointerEventData(null) { Position = new Vector2(0, 100) });
        picker.OnDrag(new PointerEventData(null) { Position = new Vector2(0, 124) });

        Assert.Equal(60f, picker._itemHeight);
        Assert.False(item.ActiveSelf);
        Assert.Equal(2, picker.GetCurSel());
    }
}
