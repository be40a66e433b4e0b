/*
 * Drives message boxes through UIAPI and the widget's own handlers, on a WidgetBed that supplies
 * frames, second ticks, server days and a log. A test asks for a box by window row id or with free
 * text, gets the widget from _bed.Open, then presses buttons or ticks the countdown and compares
 * the event names that Answer gathered in _answers. The row's Type picks the layout, so two rows
 * of one type share a widget and the later request takes it over. Opening spans frames, so tests
 * that expect no box run some frames before they look.
 */
using Vexa.Client.Services;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Widgets;

/// <summary>The common message box from its sample layouts and window rows: answers, countdown, notice and markup.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class CommonBoxWidgetTests : IDisposable
{
    /// <summary>
    /// The layout that rows 1, 101 and 102 open; tests use it to ask whether such a box is on
    /// screen.
    /// </summary>
    private const string BoxType2 = "Common/Template/CommonBoxWidget_2";
    private readonly WidgetBed _bed = new();
    private readonly List<string> _answers = [];

    public CommonBoxWidgetTests() => _bed.UseLocalCache(1001);

    public void Dispose() => _bed.Dispose();

    private void Answer(string answer) => _answers.Add(answer);

    /// <summary>
    /// ShowMsgBox only requests the box; _bed.Open then returns the widget under the same path,
    /// which ends in the row's Type.
    /// </summary>
    private CommonBoxWidget OpenBox(int id, params object?[] prames)
    {
        UIAPI.ShowMsgBox(id, Answer, prames);
        return _bed.Open<CommonBoxWidget>(UIDef.UICommonMsgBox + LocalRow(id));
    }

    /// <summary>
    /// The row must exist, since a missing one throws here. That is why the absent-row test calls
    /// UIAPI directly.
    /// </summary>
    private static int LocalRow(int id) => VexaProject.Service.LocalData.LocalDataManager.Instance.GetWindowDataCell(id)!.Type;

    /// <summary>
    /// An index without a button, above or below the range, answers "None" instead of failing.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "SURE")]
    [InlineData(1, 1, "CANCEL")]
    [InlineData(101, 1, "AGREE")]
    [InlineData(1, 5, "None")]
    [InlineData(1, -1, "None")]
    public void A_configured_box_answers_the_event_of_the_pressed_button_after_closing(int id, int index, string expected)
    {
        var box = OpenBox(id, "x");
        // Starts as true so that a callback that never runs fails the final check as well.
        bool openWhenAnswered = true;
        box.commonBox!.CallBack = answer => { openWhenAnswered = box.IsOpen; Answer(answer); };

        box.onClickButtonHandler(index);
        // The second press must add nothing: the box has already answered, and the expected list
        // holds one entry.
        box.onClickButtonHandler(index);

        Assert.Equal([expected], _answers);
        Assert.False(openWhenAnswered);
    }

    [Fact]
    public void Two_labels_give_two_buttons_the_confirming_one_with_its_colour_and_pressing_the_second_answers_its_event()
    {
        var box = OpenBox(1, "主城");

        Assert.Equal("确定离开 主城 吗？", box.m_Content!.Value);
        Assert.Equal("提示", box.m_Tile!.Value);
        var sure = box.ButtonAt(0)!;
        var cancel = box.ButtonAt(1)!;
        Assert.Null(box.ButtonAt(2));
        Assert.True(sure.IsSureBtn);
        Assert.False(cancel.IsSureBtn);
        Assert.Equal(("确定", "取消"), (sure.Text, cancel.Text));
        Assert.Equal(new Color32(220, 210, 180, 255), sure.m_text!.Color);
        Assert.Equal(new Color32(105, 96, 90, 255), cancel.m_text!.Color);
        // The button sprites come from the box's atlas a few frames later.
        _bed.Frames(5);
        Assert.Equal(("Common_Btn_NormalL3.png", "Common_Btn_NormalL1.png"), (sure.m_image!.Sprite?.Name, cancel.m_image!.Sprite?.Name));

        // Goes through the button's own click event instead of the widget's handler, so it also
        // covers the wiring from the second button to index 1.
        cancel.m_button!.OnClick.Invoke();

        Assert.Equal(["CANCEL"], _answers);
        Assert.False(_bed.IsOpen(BoxType2));
    }

    // Each answer's label is drawn in its own colour on its own button picture, so the two must stand apart.
    [Fact]
    public void Both_answers_labels_stand_out_from_their_button_pictures()
    {
        var box = OpenBox(1, "主城");
        _bed.Frames(5);

        foreach (var button in new[] { box.ButtonAt(0)!, box.ButtonAt(1)! })
        {
            var sprite = button.m_image!.Sprite!;
            var pixels = sprite.Texture!.Pixels!;
            // The middle of the picture, whose rows the atlas counts from the top, under the image's own tint.
            var middle = Tinted(pixels.GetPixel(sprite.Rect.X + sprite.Rect.Width / 2, pixels.Height - 1 - (sprite.Rect.Y + sprite.Rect.Height / 2)),
                button.m_image.Color);
            var text = button.m_text!.Color;
            double ratio = Contrast(text, middle);
            // Equal colours would give a ratio of 1 and black on white gives 21, so 3 asks for a
            // clear but moderate difference.
            Assert.True(ratio >= 3, $"the {button.Text} label {text} on {middle} has a contrast of {ratio:F2}");
        }
    }

    /// <summary>
    /// Scales each channel by the tint over 255, rounding down: 200 under a tint of 128 becomes
    /// 100, and a white tint changes nothing. The products are computed as int, so they do not
    /// overflow a byte. Alpha is taken from the picture alone.
    /// </summary>
    private static Color32 Tinted(Color32 colour, Color32 tint) =>
        new((byte)(colour.R * tint.R / 255), (byte)(colour.G * tint.G / 255), (byte)(colour.B * tint.B / 255), colour.A);

    // The ratio of the lighter colour's relative luminance to the darker's, each lifted by 0.05, as readability guides measure it.
    private static double Contrast(Color32 a, Color32 b)
    {
        // Turns an sRGB byte into linear light. Scaled values up to 0.03928 are divided by 12.92
        // and higher ones go through the 2.4 power curve, so 0 gives 0 and 255 gives 1.
        static double Channel(byte value) => value / 255.0 is var c && c <= 0.03928 ? c / 12.92 : Math.Pow((value / 255.0 + 0.055) / 1.055, 2.4);
        static double Luminance(Color32 c) => 0.2126 * Channel(c.R) + 0.7152 * Channel(c.G) + 0.0722 * Channel(c.B);
        var (one, two) = (Luminance(a), Luminance(b));
        // Taking the maximum and minimum makes the argument order irrelevant. For white and black
        // this is 1.05 / 0.05 = 21, and the added 0.05 keeps the divisor above zero.
        return (Math.Max(one, two) + 0.05) / (Math.Min(one, two) + 0.05);
    }

    [Fact]
    public void An_absent_row_opens_nothing_logs_and_never_calls_back()
    {
        UIAPI.ShowMsgBox(999, Answer);
        Assert.Null(UIAPI.ShowMsgBoxNew(999, Answer));
        // A box that was wrongly requested would need some frames to appear, so the checks wait
        // for them.
        _bed.Frames(5);

        Assert.Empty(_answers);
        Assert.False(_bed.IsOpen(BoxType2));
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("读取弹窗配置失败 ID999"));
    }

    [Theory]
    [InlineData(new object[] { 5 }, "Window_1", "确定离开 5 吗？")]
    [InlineData(new object[0], "Window_1", "确定离开 {0} 吗？")]
    public void Parameters_format_the_description_and_without_them_it_stays_as_written(object[] prames, string _, string expected)
    {
        var box = OpenBox(1, prames);
        Assert.Equal(expected, box.m_Content!.Value);
    }

    // Each distinct token, in the order it first appears, goes from what the tokens before it left: a token inside
    // another is replaced within it, and a line break ends a token unclosed.
    [Theory]
    [InlineData("[image:a][image:a]", "<sprite=-1><sprite=-1>")]
    [InlineData("[image:a] [image:[image:a]", "<sprite=-1> [image:<sprite=-1>")]
    [InlineData("[image:[image:a]]", "<sprite=-1>]")]
    [InlineData("[image:x] [image:[image:x]] [image:<sprite=-1>]", "<sprite=-1> <sprite=-1> <sprite=-1>")]
    [InlineData("[image:a\n]", "[image:a\n]")]
    [InlineData("[image:", "[image:")]
    [InlineData("[image:]", "<sprite=-1>")]
    public void Image_tokens_become_sprites_one_distinct_token_after_another(string parameter, string expected)
    {
        // The token arrives through the {0} of row 1, so tokens are replaced after formatting. In
        // the case with three tokens, replacing [image:x] leaves "<sprite=-1> [image:<sprite=-1>]
        // [image:<sprite=-1>]"; the second token, [image:[image:x], no longer occurs, and the
        // third one then matches both remaining places.
        var box = OpenBox(1, parameter.Replace("\\n", "\n", StringComparison.Ordinal));
        Assert.Equal("确定离开 " + expected.Replace("\\n", "\n", StringComparison.Ordinal) + " 吗？", box.m_Content!.Value);
    }

    [Fact]
    public void A_description_with_more_placeholders_than_parameters_is_shown_raw_instead_of_failing_the_caller()
    {
        // The description needs {0} and {1} but only 5 is passed. Both placeholders stay in the
        // text, its image tokens still become sprites, and the warning names the one parameter
        // given.
        UIAPI.ShowMsgBox(103, 0, Answer, 5);
        var box = _bed.Open<CommonBoxWidget>("Common/Template/CommonBoxWidget_3");

        Assert.StartsWith("花费 <sprite=-1>×{0} 兑换 <sprite=-1>×{1} 吗？\n", box.m_Content!.Value);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Warning), line => line.Contains("did not fit its 1 parameters"));
    }

    [Fact]
    public void Link_parameters_leave_the_description_unformatted_and_become_the_link_targets_in_order()
    {
        // A first parameter of "LinkUrl" switches the meaning of the rest: it is not a target
        // itself, and the parameters after it are no longer used to fill the description.
        var box = OpenBox(1, "LinkUrl", "https://a.example/1", "https://a.example/2");

        Assert.Equal("确定离开 {0} 吗？", box.m_Content!.Value);
        Assert.True(box.ContentLinksEnabled);
        Assert.Equal(["https://a.example/1", "https://a.example/2"], box.ContentLinkTargets);
    }

    [Fact]
    public void A_team_box_with_delay_3_counts_2_1_0_on_its_second_button_and_answers_it_on_the_fourth_tick()
    {
        UIAPI.ShowTeamMsgBox(101, 3, Answer, "阿明");
        var box = _bed.Open<CommonBoxWidget>(BoxType2);
        var labels = new List<string>();
        for (int tick = 1; tick <= 3; tick++)
        {
            // Stepping by hand makes each call one second. The delay of 3 is lowered before it is
            // shown, which gives 2, 1 and 0, and the call after 0 gives the answer.
            box.ConfirmCheckFunc();
            labels.Add(box.ButtonAt(1)!.Text);
        }
        Assert.Empty(_answers);

        box.ConfirmCheckFunc();

        Assert.Equal(["同意(2)", "同意(1)", "同意(0)"], labels);
        Assert.Equal(["AGREE"], _answers);
    }

    [Fact]
    public void The_team_box_countdown_runs_on_the_hubs_second_tick()
    {
        UIAPI.ShowTeamMsgBox(101, 2, Answer);
        _bed.Open<CommonBoxWidget>(BoxType2);

        // A delay of 2 is answered on the third tick. The two extra ticks show that an answered
        // box does not answer again.
        _bed.SecondTicks(5);

        Assert.Equal(["AGREE"], _answers);
    }

    [Fact]
    public void The_countdown_of_a_one_button_box_leaves_its_button_as_it_is_and_answers_None()
    {
        // The countdown belongs to the second button, which this layout lacks. With a delay of 1
        // the first call counts down without a label to change, and the second answers "None"
        // because there is no button event to send.
        UIAPI.ShowTeamMsgBox(44, 1, Answer);
        var box = _bed.Open<CommonBoxWidget>("Common/Template/CommonBoxWidget_1");
        string label = box.ButtonAt(0)!.Text;

        box.ConfirmCheckFunc();
        string labelDuringCountdown = box.ButtonAt(0)!.Text;
        box.ConfirmCheckFunc();

        Assert.Equal(label, labelDuringCountdown);
        Assert.Equal(["None"], _answers);
    }

    /// <summary>
    /// The toggle counts for the cancelling button too: after either press, the next request is
    /// answered SURE without a box.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    public void With_the_toggle_on_any_answer_skips_the_box_for_the_rest_of_the_day(int pressed, bool skippedLater)
    {
        var box = OpenBox(102, "药水");
        Assert.True(box.m_Toggle!.SceneObject.ActiveSelf);
        Assert.False(box.m_Toggle.IsOn);
        box.m_Toggle.IsOn = true;
        box.onClickButtonHandler(pressed);
        // Removes the answer of the first box, so the final check sees only what the second
        // request produced.
        _answers.Clear();

        UIAPI.ShowMsgBox(102, Answer, "药水");
        _bed.Frames(5);

        Assert.Equal(skippedLater, !_bed.IsOpen(BoxType2));
        Assert.Equal(skippedLater ? ["SURE"] : [], _answers);
    }

    [Theory]
    [InlineData("team")]
    [InlineData("item")]
    [InlineData("async")]
    public void Every_configured_form_of_a_box_skipped_for_today_answers_SURE_and_shows_nothing(string form)
    {
        // Stores the skip directly, under the window id as text, instead of opening a box and
        // setting its toggle.
        BusinessManager.Instance.SaveNotice("102");

        switch (form)
        {
            case "team":
                UIAPI.ShowTeamMsgBox(102, 3, Answer, "药水");
                break;
            case "item":
                UIAPI.ShowMsgBox(102, 1, Answer, "药水");
                break;
            default:
                UIAPI.ShowMsgBoxNewAsync(102, Answer, "药水");
                break;
        }
        // Gives a box that was opened by mistake time to appear before the check that none is
        // open.
        _bed.Frames(5);

        Assert.Equal(["SURE"], _answers);
        Assert.False(_bed.IsOpen(BoxType2));
    }

    [Fact]
    public void Closing_a_configured_box_by_its_window_id_closes_its_layout_without_an_answer()
    {
        OpenBox(1);

        // Takes the window id, not the layout path. Closing this way bypasses the buttons, so the
        // caller hears nothing.
        UIAPI.CloseMsgBoxNew(1);

        Assert.False(_bed.IsOpen(BoxType2));
        Assert.Empty(_answers);
    }

    [Theory]
    [InlineData(MsgBoxRootType.System, true)]
    [InlineData(MsgBoxRootType.Default, false)]
    public void A_free_text_box_sits_on_the_system_layer_only_when_asked(MsgBoxRootType rootType, bool onSystemLayer)
    {
        UIAPI.ShowMsgBox("公告", "服务器维护", "知道了", Answer, rootType);
        var box = _bed.Open<CommonBoxWidget>(UIAPI.FreeTextBoxPath);

        // The Default case is only checked for not being under the system root; which parent it
        // gets instead is left open.
        Assert.Equal(onSystemLayer, box.Transform.Parent == UIRoot.SystemWidgetRoot!.Transform);
    }

    [Fact]
    public void A_box_skipped_for_today_shows_again_on_the_next_server_day()
    {
        BusinessManager.Instance.SaveNotice("102");
        // Null is returned for a skipped box as well as for an absent row. The two differ in the
        // callback: a skipped box answers SURE, an absent row answers nothing.
        Assert.Null(UIAPI.ShowMsgBoxNew(102, Answer));
        Assert.Equal(["SURE"], _answers);

        // A stored skip holds only for the server day on which it was saved, so moving the day on
        // is enough to bring the box back.
        _bed.NextServerDay();

        Assert.NotNull(UIAPI.ShowMsgBoxNew(102, Answer));
    }

    [Fact]
    public void Reopening_a_box_of_the_same_type_never_answers_the_earlier_caller()
    {
        var earlier = new List<string>();
        UIAPI.ShowMsgBox(1, earlier.Add);
        var box = _bed.Open<CommonBoxWidget>(BoxType2);
        // Row 48 uses the same layout as row 1, so this request takes over the widget already held
        // in box. The press below must therefore reach the new callback and not the one of the
        // first caller.
        UIAPI.ShowMsgBox(48, Answer);
        _bed.Frames(3);

        box.onClickButtonHandler(0);

        Assert.Empty(earlier);
        Assert.Equal(["SURE"], _answers);
    }

    [Fact]
    public void A_box_opened_again_with_something_else_than_a_record_holds_no_record_and_answers_nobody()
    {
        var earlier = new List<string>();
        UIAPI.ShowMsgBox(1, earlier.Add);
        var box = _bed.Open<CommonBoxWidget>(BoxType2);

        // Passes a plain string where the widget expects its argument record. The record of the
        // first opening must be dropped, or the press would still answer the earlier caller.
        box.OnOpen("not a record");
        box.onClickButtonHandler(0);

        Assert.Null(box.commonBox);
        Assert.Empty(earlier);
    }

    [Fact]
    public void The_free_text_box_uses_layout_1_answers_SURE_and_never_reads_the_window_table()
    {
        UIAPI.ShowMsgBox("公告", "服务器维护", "知道了", Answer, MsgBoxRootType.System);
        var box = _bed.Open<CommonBoxWidget>(UIAPI.FreeTextBoxPath);

        Assert.Equal(("公告", "服务器维护"), (box.m_Tile!.Value, box.m_Content!.Value));
        Assert.Equal("知道了", box.ButtonAt(0)!.Text);
        Assert.False(box.m_Toggle!.SceneObject.ActiveSelf);
        box.ButtonAt(0)!.m_button!.OnClick.Invoke();

        Assert.Equal(["SURE"], _answers);
        // This is the error logged when a window row cannot be read, so its absence shows that no
        // row was looked up for free text.
        Assert.DoesNotContain(_bed.Log.TextsAt(LogLevel.Error), line => line.Contains("读取弹窗配置失败"));
    }

    [Theory]
    [InlineData(1, "花费 <sprite=1>×3 兑换 <sprite=1>×4 吗？\n兑换后不可退回", "当前拥有：12")]
    [InlineData(0, "花费 <sprite=0>×3 兑换 <sprite=-1>×4 吗？\n兑换后不可退回", "")]
    public void Image_tokens_show_the_item_icon_when_an_item_is_set_else_their_own_sprite(int itemId, string expected, string owned)
    {
        // Item 1 is counted from the Silver attribute, which gives the 12 in the owned text; other
        // names give 0.
        BusinessManager.Instance.MainPlayerAttribute = name => name == "Silver" ? 12 : 0;
        UIAPI.ShowMsgBox(103, itemId, Answer, 3, 4);
        var box = _bed.Open<CommonBoxWidget>("Common/Template/CommonBoxWidget_3");
        // The sprite list is set only after the box has opened, so Show is called again to resolve
        // the tokens against it. Gold has index 0 and Icon_Gold index 1. With item 1 both tokens
        // become 1; without an item each token looks for its own name, and the one with no match
        // becomes -1.
        box.m_Content!.Sprites = [Sprite("gold"), Sprite("Icon_Gold")];
        box.Show(new CommonBoxWidgetArgs { Id = 103, ItemID = itemId, IsShowItemCount = itemId != 0, Path = box.commonBox!.Path, Params = [3, 4] });

        Assert.Equal(expected, box.m_Content.Value);
        Assert.Equal(owned, box.ItemCount!.Value);
        // Without an item the whole group around the count is hidden, not just its text emptied.
        Assert.Equal(itemId != 0, box.ItemCount.Transform.Parent!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Only the name matters to the token lookup, so one pixel is enough.
    /// </summary>
    private static Sprite Sprite(string name) => new("t", name, new SpriteRect(0, 0, 1, 1));
}
