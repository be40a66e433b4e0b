/*
 * Drives widgets and text services from Lua and checks both the results and the refusal of members
 * that are not listed for scripts. Each test builds its own scene objects, publishes them as
 * globals and runs a chunk against them. ColorDefine.define is static and outlives a test, so it
 * is cleared before and after each one.
 */
using System.Numerics;
using NLua.Exceptions;
using Vexa.Client.UI;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

/// <summary>What scripts reach of the common widgets and the text services, and what they do not.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class WidgetBindingsTests : IDisposable
{
    private readonly LuaBed _bed = new();

    public WidgetBindingsTests() => ColorDefine.define = null;

    public void Dispose()
    {
        ColorDefine.define = null;
        _bed.Dispose();
    }

    /// <summary>
    /// Results are compared as text so that strings, numbers and type names fit one signature. The
    /// cases using type(...) only prove that the name resolves to something of that kind; they do
    /// not call it. For the easing case, easeInQuad at 0.5 gives 10 * 0.5 * 0.5 = 2.5.
    /// </summary>
    [Theory]
    [InlineData("return RegexMsg.TranslateMsg('a[1#12]b')", "a<sprite=12>b")]
    [InlineData("return tostring(RegexMsg.TranslateBigEmoji('[4#12]'))", "12")]
    [InlineData("return RichTextUtils.ParseRunHorseText('[Player_Name_{0}] won', 'Bob', false)", "Bob won")]
    [InlineData("return ColorDefine.Instance:SetTextColorByQuality('x', 3)", "<color=#7D9BCD>x</color>")]
    [InlineData("return ColorDefine.Instance:GetColorByQuality(9)", "aaaaaa")]
    [InlineData("return type(ColorDefine.Instance.qualitycolor)", "userdata")]
    [InlineData("return type(VectorUtils.V2Set)", "function")]
    [InlineData("return Ombrix_TweenUtils.getEasedVal(0, 10, TweenEaseType.easeInQuad, 0.5)", "2.5")]
    [InlineData("return type(ExtensionUtil.TransReset)", "function")]
    [InlineData("return type(PositionConvert.ConvertWorldToCanvasPosition)", "function")]
    [InlineData("return type(PositionConvert.UIPointToScreenPoint)", "function")]
    [InlineData("return type(PositionConvert.ScreenPointToUIPoint)", "function")]
    public void A_script_reaches_the_text_services_and_the_colour_table(string chunk, string expected) =>
        Assert.Equal(expected, _bed.Lua.DoString(chunk)[0]?.ToString());

    [Fact]
    public void A_script_gets_points_and_colours_back_as_values()
    {
        // One chunk returns two values, which arrive as two entries in the result array. They must
        // come back as real Vector3 and Color32 values, with the colour's alpha at 255.
        var results = _bed.Lua.DoString("return RegexMsg.Parse('(1.5, 2, -3)'), ColorDefine.Instance:GetColor('Partner_Head_3')");

        Assert.Equal(new Vector3(1.5f, 2, -3), results[0]);
        Assert.Equal(new Color32(0x7D, 0x9B, 0xCD, 255), results[1]);
    }

    [Fact]
    public void A_script_drives_a_scroll_list_it_was_handed()
    {
        var root = new SceneObject("Scroll");
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(210, 300);
        var mask = new SceneObject("Mask");
        mask.Transform.SetParent(root.Transform);
        new SceneObject("List").Transform.SetParent(mask.Transform);
        mask.Transform.GetChild(0).SceneObject.AddComponent<RectTransform>();
        // Two columns and three rows of 100 by 100 fit the 210 by 300 area and account for the
        // page count of 6 expected below. The layout is set before NewScroll runs.
        var list = root.AddComponent<UIVertical>();
        (list.itemWidth, list.itemHeight, list.columnCount, list.rowCount) = (100, 100, 2, 3);
        var template = new SceneObject("Item");
        template.AddComponent<RectTransform>();
        _bed.Lua.Globals["scroll"] = root.AddComponent<SuperScrollViewController>();
        _bed.Lua.Globals["template"] = template;

        // filled counts item callbacks across both NewScroll and ContinueScroll, 12 in total.
        // TotalCount must be the 30 given last, not the earlier 20. Setting dotweener to nil
        // checks that a script may assign it.
        var results = _bed.Lua.DoString("""
            local filled = 0
            scroll:NewScroll(template, 20, function(item, index) filled = filled + 1 end)
            scroll:ContinueScroll(30, true, 0)
            scroll.dotweener = nil
            return filled, scroll.TotalCount, scroll.PageCount
            """);

        Assert.Equal([12L, 30L, 6L], results.Select(Convert.ToInt64));
    }

    [Fact]
    public void A_script_sets_the_fields_of_a_whole_widget()
    {
        var button = new SceneObject("Button").AddComponent<JButton>();
        _bed.Lua.Globals["button"] = button;

        _bed.Lua.DoString("button.UnClick = true");

        Assert.True(button.UnClick);
    }

    [Fact]
    public void A_script_compares_a_pressed_buttons_state_with_the_buttons_own_states()
    {
        var button = new SceneObject("Button").AddComponent<JButton>();
        _bed.Lua.Globals["button"] = button;
        // The proxy exposes the type itself, which lets the script name the nested ButtonState
        // values.
        _bed.Lua.Globals["JButton"] = new NLua.ProxyType(typeof(JButton));

        button.Down();

        Assert.Equal(true, _bed.Lua.DoString("return button.State == JButton.ButtonState.PRESS")[0]);
        // The unequal case matters because a comparison that held for any two states would satisfy
        // the first assertion alone.
        Assert.Equal(false, _bed.Lua.DoString("return button.State == JButton.ButtonState.NORMAL")[0]);
    }

    [Fact]
    public void A_script_sets_a_notice_from_html()
    {
        var notice = new SceneObject("Notice");
        // The label sits on the same object as HtmlRichText and is added first; meshUIText must
        // return this very label, and the converted markup must land in it.
        var label = notice.AddComponent<Label>();
        _bed.Lua.Globals["notice"] = notice.AddComponent<HtmlRichText>();

        _bed.Lua.DoString("notice:SetText('<strong>hi</strong>')");

        Assert.Equal("<b>hi</b>", label.Value);
        Assert.Same(label, _bed.Lua.DoString("return notice.meshUIText")[0]);
    }

    [Fact]
    public void A_chat_script_renders_a_line_and_fills_its_link_opener()
    {
        var line = new SceneObject("Line");
        _bed.Lua.Globals["opener"] = line.AddComponent<LinkOpener>();
        _bed.Lua.Globals["notice"] = new ProtoMsg.ChatMsgNotice { ChatName = "Ann", Data = "hi" };

        // The message text is plain "hi" without any link, so SetLinks leaves a LinkCount of 0.
        // The nil second argument must be accepted by SrvToClientHud.
        var results = _bed.Lua.DoString("opener:SetSource(1); opener:SetLinks(notice); return ExtraData.SrvToClientHud(notice, nil), ExtraData.GetQualityColorRGB(2), opener.LinkCount");

        Assert.Equal("<color=#8CC8DC><size=24>Ann: </size></color>hi", results[0]);
        Assert.Equal("#78A096", results[1]);
        Assert.Equal(0L, Convert.ToInt64(results[2], System.Globalization.CultureInfo.InvariantCulture));
    }

    [Theory]
    [InlineData("return RegexMsg._inputTagRegex")]
    [InlineData("return ColorDefine.define")]
    [InlineData("return ColorDefine.Instance.items")]
    [InlineData("return scroll.mList")]
    [InlineData("return scroll:BoundCheck(0.1)")]
    [InlineData("return picker._allNums")]
    [InlineData("return picker:SpawnItem()")]
    public void A_script_cannot_reach_an_unlisted_widget_member(string chunk)
    {
        // Both globals are set for each case, since indexing a missing one would also raise a
        // LuaException, but without the refusal text the assertion looks for.
        _bed.Lua.Globals["scroll"] = new SceneObject("Scroll").AddComponent<SuperScrollViewController>();
        _bed.Lua.Globals["picker"] = new SceneObject("Picker").AddComponent<NumPicker>();

        Assert.Contains("is not exposed to scripts", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk)).Message);
    }

    [Fact]
    public void A_script_reads_the_selection_of_a_number_picker()
    {
        var picker = new SceneObject("Picker").AddComponent<NumPicker>();
        picker._allNums = [2, 5, 10];
        _bed.Lua.Globals["picker"] = picker;

        // With three numbers the positions wrap around: -1 becomes 2, the last index, and 3
        // becomes 0. _itemNum is readable even though _allNums on the same picker is refused, so a
        // leading underscore does not decide what scripts may reach.
        var results = _bed.Lua.DoString("return picker:SetInRange(-1), picker:SetInRange(3), picker:GetCurSel(), picker._itemNum");

        Assert.Equal([2L, 0L, 2L, 5L], results.Select(Convert.ToInt64));
    }

    [Fact]
    public void A_script_switches_the_card_draw_display_it_reaches_through_its_instance()
    {
        // The display is not published as a global, so the script can only find it if adding the
        // component makes DrawCardUI.Instance answer with it.
        var display = new SceneObject("DrawCard").AddComponent<DrawCardUI>();
        display.reflectionGo = new SceneObject("Reflection");

        _bed.Lua.DoString("DrawCardUI.Instance:ShowTenTimes(true)");

        Assert.False(display.reflectionGo.ActiveSelf);
        // Reaching an object through its static instance gives no wider access than being handed
        // it: an unlisted member is still refused.
        Assert.Contains("is not exposed to scripts", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("return DrawCardUI.Instance._listened")).Message);
    }
}
