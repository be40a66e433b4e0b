/*
 * Runs the sample Lua chat module against the HUD page of the built content. Deliver puts a server
 * notice through the network manager's queue, the module turns it into rich text, and the strip
 * shows it in three rows with the newest last. OpenThePage instantiates the page and tells the
 * module, which then fills in lines that came earlier. Tests compare either the stored text of a
 * row or, through Drawn, the characters laid out. The static network, battle and tip managers are
 * shared, so what is set on them is undone or emptied.
 */
using System.Globalization;
using Google.Protobuf;
using NLua;
using ProtoMsg;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Support;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProject.Service.LocalData;
using VexaProjectDef;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.UI.Widgets.Chat;

/// <summary>The sample chat script module showing the server's chat lines in the HUD page's strip.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ChatHudStripTests : IDisposable
{
    private readonly ConfigBed _bed = new();
    private readonly HeadlessHost _host = new();
    private readonly ModuleManagerScope _modules = new();
    private readonly ContentAssetLoader _content = new(ContentFolder.Path);
    private readonly LuaModule _chat;
    private SceneObject? _page;

    public ChatHudStripTests()
    {
        // Names in the tables below are keys into this one: item 1 has Item_Name_1 and reads Gold,
        // map 10001 reads Green Vale.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([
            new("Item_Name_1", "Gold"), new("SceneMap_Name_10001", "Green Vale"), new("ChatClickJoin", "Join"),
            new("Reward_Tips", "Received {0} ×{1}")]));
        _bed.PutSource("Item", """[{ "Id": 1, "Quality": 3, "_Name": "Item_Name_1", "Icon": "UI/Icons/Atlas/IconItem/Icon_Gold" }]""");
        // Listing item 1 as a currency as well is what gives its link an icon in front of the
        // name.
        _bed.PutSource("CurrencyCfg", """[{ "Id": 1 }]""");
        _bed.PutSource("SceneMap", """[{ "ID": 10001, "_SceneName": "SceneMap_Name_10001", "SceneType": 1, "IsCameraTeleport": true }]""");
        BattleManager.Instance.CurrencySprite = (SpriteAtlas)_content.Load(BattleManager.CurrencySpritePath.ToLowerInvariant(), AssetKind.SpriteAtlas).WaitForCompletion()!;
        // The script must be in the scope's folder before CreateModule, which loads it by name.
        _modules.WriteScript("ChatModule", File.ReadAllText(Path.Combine(ContentFolder.Path, "LuaScripts", "LuaModule", "ChatModule.lua")));
        _chat = (LuaModule)_modules.Manager.CreateModule(ModuleDef.Name.ChatModule, null)!;
    }

    public void Dispose()
    {
        // The page goes first, while the modules and the host it depends on still exist.
        SceneObject.DestroyImmediate(_page);
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();
        BattleManager.Instance.CurrencySprite = null;
        _modules.Dispose();
        _host.Dispose();
        _bed.Dispose();
    }

    private static ChatMsgNotice Line(string text, params ChatExtraInfo[] entries)
    {
        var notice = new ChatMsgNotice { ChatName = "Mira", Data = text };
        if (entries.Length > 0)
        {
            // Extra entries travel as a serialised message inside SendData, and [0], [1] in the
            // text refer to them by position.
            notice.SendData.Add(new ChatExtraInfos { ChatExtraInfo = { entries } }.ToByteString());
        }

        return notice;
    }

    /// <summary>
    /// An item at [0] and a place at [1], so the shown line carries two links. X 4 and Z -12 become
    /// the 4.0,-12.0 of the place text.
    /// </summary>
    private static ChatMsgNotice ItemNearPlace() => Line("Found [0] near [1]",
        new ChatExtraInfo { EType = Kind.Equip, EquipData = { new ItemMD { BaseID = 1 } } },
        new ChatExtraInfo { EType = Kind.Location, LocationInfo = new ChatLocationInfo { MapId = 10001, SpType = SpaceType.SpaceScene, Pos = new ProtoMsg.Vector3 { X = 4, Z = -12 } } });

    private static void Deliver(ChatMsgNotice notice)
    {
        NetworkManager.Instance.LockMessage(false);
        NetworkManager.Instance.AddMessageHandleData(new MessageHandleData { messageCmd = (int)MsgIDEnum.ChatMsgNoticeID, data = notice, messageName = "ChatMsgNotice" });
        // A single update handles the queued notice on the spot, so the rows can be read as soon
        // as this returns. The lock is lifted first so that the queue is worked off.
        NetworkManager.Instance.OnMyUpdate();
    }

    // The HUD page of the sample content made live; on opening it tells the chat module so.
    private ChatHudStrip OpenThePage()
    {
        var template = (Template)_content.Load("ui/" + VexaWorldPage.PagePath.ToLowerInvariant(), AssetKind.Template).WaitForCompletion()!;
        _page = template.Instantiate();
        // Despite its name this message does not lose the kept lines: a line delivered before the
        // page opened is expected in the strip afterwards.
        _modules.Manager.SendMessage(ModuleDef.Name.ChatModule, "OnClearAllChatItem", []);
        return Assert.IsType<ChatHudStrip>(ChatHudStrip.Shown);
    }

    /// <summary>
    /// Rows run from top to bottom, so index 2 is the newest line.
    /// </summary>
    private static string[] Rows(ChatHudStrip strip) => strip.lines.Select(line => line.Value).ToArray();

    [Fact]
    public void The_lines_come_in_the_strip_newest_at_the_bottom_and_the_oldest_leaves_for_a_new_one()
    {
        var strip = OpenThePage();
        // Four lines for three rows: after the last one, the first must be gone and the rest moved
        // up.
        ChatMsgNotice[] sent = [ItemNearPlace(), Line("hello"), Line("bye"), Line("later")];

        Deliver(sent[0]);
        // A single line starts at the bottom, with the rows above it empty.
        Assert.Equal(["", "", ExtraData.SrvToClientHud(sent[0])], Rows(strip));

        Deliver(sent[1]);
        Deliver(sent[2]);
        Deliver(sent[3]);
        Assert.Equal(sent[1..].Select(notice => ExtraData.SrvToClientHud(notice)), Rows(strip));
    }

    [Fact]
    public void Lines_that_came_before_the_page_opened_show_when_it_opens_with_the_item_in_its_quality_colour_after_its_currency_icon()
    {
        Deliver(ItemNearPlace());

        var strip = OpenThePage();

        // The sprite tag holds the icon's index in the atlas, so the expected index is looked up
        // here instead of being written down.
        var gold = BattleManager.Instance.CurrencySprite!.IndexOf("Icon_Gold");
        Assert.True(gold >= 0);
        Assert.Contains($"<link><sprite={gold}><color=#7D9BCD>[Gold]</color></link>", strip.lines[2].Value, StringComparison.Ordinal);
        Assert.Contains("[Green Vale：4.0,-12.0] Join", strip.lines[2].Value, StringComparison.Ordinal);
        // The row needs the same sprite at the same index, or the tag would draw another icon or
        // none.
        Assert.Same(BattleManager.Instance.CurrencySprite.Sprites[gold], strip.lines[2].Sprites[gold]);
    }

    [Fact]
    public void Each_shown_line_gets_a_fresh_opener_of_the_strip_whose_tap_beside_the_links_asks_for_the_chat_window()
    {
        var strip = OpenThePage();
        Deliver(ItemNearPlace());
        var first = strip.lines[2].SceneObject.GetComponent<LinkOpener>()!;
        Assert.Equal(2, first.LinkCount);

        Deliver(Line("hello"));
        var row = strip.lines[2].SceneObject;
        // A row is reused for each new line, so the old opener has to go; a leftover one would
        // answer taps with the links of the earlier line.
        var opener = Assert.Single(row.GetComponents<LinkOpener>());
        Assert.NotSame(first, opener);
        Assert.Equal(0, opener.LinkCount);
        // The item line has moved up to row 1, and its two links must have moved with it.
        Assert.Equal(2, strip.lines[1].SceneObject.GetComponent<LinkOpener>()!.LinkCount);

        // A point far outside the row hits no link, so the tap falls through to opening the chat
        // window. The module records that in its Lua table.
        opener.OnPointerClick(new PointerEventData(null) { Position = new System.Numerics.Vector2(-500, -500) });
        Assert.Equal(true, _chat.GetLuaTable()!["ChatWindowShown"]);
    }

    /// <summary>
    /// Joins the characters actually laid out, without tags and after any cut, whereas Value is the
    /// full text given to the row.
    /// </summary>
    private static string Drawn(Label row) => string.Concat(row.Glyphs.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint)));

    [Fact]
    public void A_line_of_a_hundred_thousand_tag_openers_is_laid_out_in_what_it_shows_and_cut_with_an_ellipsis_its_full_text_kept()
    {
        var strip = OpenThePage();
        // The 160,000 openers come before any closer, so a parser that searched ahead from each
        // one would do work that grows with the square of the length.
        var hostile = Line(new string('<', 160_000) + new string('>', 160_000));
        var before = GC.GetAllocatedBytesForCurrentThread();

        Deliver(hostile);
        // Reading the glyphs belongs inside the measured span, so that the layout is counted along
        // with the delivery.
        var glyphs = strip.lines[2].Glyphs;

        // Up to 64 MiB may be allocated on this thread for delivery and layout together.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64L * 1024 * 1024);
        Assert.Equal(ExtraData.SrvToClientHud(hostile), strip.lines[2].Value);
        Assert.Equal('…', glyphs[^1].Codepoint);
        // The lower bound of 2 asks for some text besides the ellipsis, and the upper one keeps
        // the layout to the strip's own limit however long the line is.
        Assert.InRange(glyphs.Count, 2, ChatHudStrip.MostCharactersShown);
        Assert.StartsWith("Mira:", Drawn(strip.lines[2]), StringComparison.Ordinal);
    }

    [Fact]
    public void A_line_that_fits_its_row_shows_whole_without_an_ellipsis()
    {
        var strip = OpenThePage();

        Deliver(Line("see you at the gate"));

        Assert.Equal("Mira: see you at the gate", Drawn(strip.lines[2]));
    }

    [Theory]
    [InlineData("\u202Eevil\u202C", "evil")]
    [InlineData("ad\u200Bmin\uFEFF", "admin")]
    [InlineData("beep\u001B[2J\0\u0007\u0085", "beep[2J")]
    [InlineData("\u2066left\u2069\u200F", "left")]
    [InlineData("\U000E0041t\U000E0067a\U000E007Fg", "tag")]
    [InlineData("one\ntwo\rthree\tfour\u2028five", "one two three four five")]
    public void Control_and_direction_characters_of_other_players_never_reach_the_lines_drawn_and_links_still_open(string written, string shown)
    {
        var strip = OpenThePage();
        var notice = Line("[0] " + written, new ChatExtraInfo { EType = Kind.Equip, EquipData = { new ItemMD { BaseID = 1 } } });
        // The sender's name carries such characters too, because it is drawn in the same row as
        // the text.
        notice.ChatName = "Mi\u202Era\u0000";

        Deliver(notice);

        var drawn = Drawn(strip.lines[2]);
        // Checks by Unicode category and not by a list of characters, so it also covers ones the
        // cases do not name.
        Assert.DoesNotContain(drawn, c => char.IsControl(c) || char.GetUnicodeCategory(c) is UnicodeCategory.Format or UnicodeCategory.LineSeparator);
        Assert.StartsWith("Mira: ", drawn, StringComparison.Ordinal);
        Assert.EndsWith("[Gold] " + shown, drawn, StringComparison.Ordinal);
        // Cleaning the text must not damage the link markup around the item, so the row and its
        // opener still count one link.
        Assert.Equal(1, strip.lines[2].LinkCount);
        Assert.Equal(1, strip.lines[2].SceneObject.GetComponent<LinkOpener>()!.LinkCount);
    }

    // A role chosen after a return to the login page was shown the lines of the role before it, and the lines the
    // server sends at every entry twice.
    [Fact]
    public void A_return_to_the_login_page_drops_the_kept_lines_so_the_next_role_sees_only_its_own()
    {
        Deliver(Line("to the archer"));
        Deliver(Line("team wanted"));

        GlobalEvent.OnBackLogin.Invoke(AgainLoginType.AgainLogin);
        // The same text is sent again after the return to login. One row with it, and no line for
        // the archer, shows that the earlier ones were dropped.
        Deliver(Line("team wanted"));
        var strip = OpenThePage();

        Assert.Equal(["", "", ExtraData.SrvToClientHud(Line("team wanted"))], Rows(strip));
    }

    [Fact]
    public void A_released_module_hears_no_more_lines()
    {
        var strip = OpenThePage();
        Deliver(Line("hello"));

        _modules.Manager.ReleaseModule(ModuleDef.Name.ChatModule, null);
        Deliver(Line("bye"));

        // The strip keeps what it already shows after the release; only the later line is missing.
        Assert.Equal(["", "", ExtraData.SrvToClientHud(Line("hello"))], Rows(strip));
    }

    [Fact]
    public void A_row_the_strip_lacks_gets_no_opener()
    {
        var strip = OpenThePage();

        Assert.Equal(3, strip.RowCount);
        // The rows are numbered 0 to 2, so 3 and -1 lie just outside either end, and the null
        // returned tells the caller that there is no opener to set up.
        Assert.Null(strip.SetLine(3, "x"));
        Assert.Null(strip.SetLine(-1, "x"));
    }

    [Theory]
    [InlineData(1L, 1300L, "Received Gold ×1300")]
    [InlineData(777L, 2L, "Received 777 ×2")] // an item without a name is named by its id
    public void A_reward_the_task_system_hands_over_shows_as_a_system_tip_with_the_items_name_and_count(long item, long count, string tip)
    {
        // The tip queue is static and is emptied first, so that the single tip expected below can
        // only come from this message.
        Vexa.Client.Tests.Services.Tips.TipQueues.ReleaseAndEmpty();

        _modules.Manager.SendMessage(ModuleDef.Name.ChatModule, "ShowRewardTips", [item, count]);

        Assert.Equal([tip], DisplayProcessDispenser.Instance.SystemMessages);
    }
}
