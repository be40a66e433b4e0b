/*
 * Checks the path from a server result to the text a player sees. The result's code picks a
 * message row, the row names a language text and the kind of display, and the arguments fill that
 * text, with tokens such as [Item_Name_{0}] replaced by names from the data tables. The
 * constructor loads small tables for this, and FreeTextBoxes captures the message boxes. Later
 * tests call RichTextUtils directly for the token rules.
 */
using Frame;
using ProtoMsg;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.UI.Widgets;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using VexaProject.Service.LocalData;
using VexaProjectDef;

namespace Vexa.Client.Tests.UI.Api;

/// <summary>Results shown through the UI: rich-text names, escaped server texts, tips and the message box.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ResultDisplayTests : IDisposable
{
    private readonly ConfigBed _bed = new();
    private readonly FreeTextBoxes _boxes = new();

    public ResultDisplayTests()
    {
        // Names take two steps: a table cell holds a language key such as Item_100, and this table
        // turns the key into the shown text.
        _bed.Data.M_LanguageCNData = LanguageDocumentWriter.Table<LanguageCNData>([
            new("Got", "获得[Item_Name_{0}]x{1}，来自{2}"), new("Box", "{0}"), new("Tips", "提示"), new("BtnSure", "确定"),
            new("Item_100", "长剑"), new("Item_1", "金币"), new("Monster_7", "史莱姆")]);
        var items = new ItemData();
        items.StaticItemDatas![100] = new ItemDataCell { Id = 100, _Name = "Item_100", Quality = 5 };
        items.StaticItemDatas![1] = new ItemDataCell { Id = 1, _Name = "Item_1", Quality = 1 };
        _bed.Data.M_ItemData = items;
        var monsters = new MonsterData();
        monsters.StaticMonsterDatas![7] = new MonsterDataCell { _Name = "Monster_7" };
        _bed.Data.M_MonsterData = monsters;
        var rows = new RetMsgData();
        // MsgType decides the display: 2 goes to the system tips, 4 opens the message box.
        rows.StaticRetMsgDatas![20] = new RetMsgDataCell { Id = 20, MsgType = 2, _ClientStr = "Got" };
        rows.StaticRetMsgDatas![21] = new RetMsgDataCell { Id = 21, MsgType = 4, _ClientStr = "Box" };
        _bed.Data.M_RetMsgData = rows;
    }

    public void Dispose()
    {
        _boxes.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// RetMsgID is 1 in every result although no row 1 exists; the row is found by RetCode.
    /// </summary>
    private static MsgRet Result(int code, params RespParam[] args) => new() { RetCode = code, RetMsgID = 1, Params = { args } };

    [Fact]
    public void A_result_names_its_item_and_shows_the_servers_text_escaped_in_the_system_tips()
    {
        var tips = DisplayProcessDispenser.Instance;
        // The dispenser is a singleton, so messages queued by earlier tests are drained first;
        // otherwise the assertion could read one of those.
        while (tips.TakeSystemMessage() is not null)
        {
        }

        // The arguments fill by position: 100 becomes the item's name, 2 the count and the string
        // the sender. The string carries a link tag and a token to show that neither takes effect.
        Util.ShowMessageByMsgRet(Result(20, new RespParam { Int64Value = 100 }, new RespParam { Int32Value = 2 }, new RespParam { StringValue = "<link=x>[Item_Name_{0}]</link>" }));

        // The server's own text is neither resolved nor stripped: only escaped.
        Assert.Equal("获得长剑x2，来自<\u200Blink=x>[Item_Name_{0}]<\u200B/link>", tips.TakeSystemMessage());
    }

    [Fact]
    public void A_message_box_result_opens_the_common_box_with_its_texts()
    {
        Util.ShowMessageByMsgRet(Result(21, new RespParam { StringValue = "<b>x" }));

        // Title, text and button, joined by bars. The title and the button come from the language
        // keys Tips and BtnSure, and a zero-width space after the < keeps the tag from being read
        // as markup.
        Assert.Equal("提示|<\u200Bb>x|确定", _boxes.Take());
    }

    /// <summary>Each case: a template, its arguments and the text it expands to.</summary>
    [Theory]
    [InlineData("[Item_Name_{0}]", "100", "长剑")]
    [InlineData("[Monster_Name_{0}]", "7", "史莱姆")]
    [InlineData("[Item_Name_{0}]", "999", "Item_Name_{0}")]
    [InlineData("[Item_Name_{1}]", "100", "Item_Name_{1}")]
    [InlineData("[Item_Name]{0}", "100", "Item_Name100")]
    [InlineData("[A_B_{0}]", "x", "A_B_x")]
    [InlineData("[Item_Name_{0}]", "99999999999", "Item_Name_99999999999")]
    [InlineData("[Item_Name_{x}]", "100", "Item_Name_{x}")]
    [InlineData("{{x}} [Item_Name_{0}]", "100", "{x} 长剑")]
    public void Tokens_resolve_to_names_by_table_column_and_id(string template, string arg, string text) =>
        Assert.Equal(text, RichTextUtils.ParseRichText(template, [arg], false));

    /// <summary>
    /// Resolving the first key with id 1 removes "Item_Name_" everywhere, so the second token
    /// shrinks to its placeholder and shows "abc" without a prefix.
    /// </summary>
    [Fact]
    public void A_resolved_key_removes_every_copy_of_its_prefix_from_the_text() =>
        Assert.Equal("金币 abc", RichTextUtils.ParseRichText("[Item_Name_{0}] [Item_Name_{1}]", ["1", "abc"], false));

    /// <summary>
    /// The last argument asks for the colour; quality 5 wraps the name in the colour tag, while the
    /// same item comes out plain when it is false.
    /// </summary>
    [Fact]
    public void Item_names_take_their_quality_colour_when_asked() =>
        Assert.Equal("<color=#e1af8c>长剑</color>", RichTextUtils.ParseRichText("[Item_Name_{0}]", ["100"], true));

    [Fact]
    public void Table_names_come_from_the_configuration_service_by_table_column_and_id()
    {
        var partners = new PartnerData();
        partners.StaticPartnerDatas![300] = new PartnerDataCell { UpStarItem = 104001 };
        _bed.Data.M_PartnerData = partners;

        // A numeric column is returned as its digits, not looked up as a language key.
        Assert.Equal("5", RichTextUtils.ParseSingleRichText("Item_Quality_{0}", 100, false));
        Assert.Equal("104001", RichTextUtils.ParseSingleRichText("Partner_UpStarItem_{0}", 300, false));
        // Row 301, the column and the table below do not exist; each time the key comes back
        // unchanged, placeholder included, instead of throwing.
        Assert.Equal("Partner_UpStarItem_{0}", RichTextUtils.ParseSingleRichText("Partner_UpStarItem_{0}", 301, false));
        Assert.Equal("Partner_NoSuchColumn_{0}", RichTextUtils.ParseSingleRichText("Partner_NoSuchColumn_{0}", 300, false));
        Assert.Equal("NoSuchTable_Name_{0}", RichTextUtils.ParseSingleRichText("NoSuchTable_Name_{0}", 1, false));
    }
}
