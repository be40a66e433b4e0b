/*
 * Checks the rich text that chat messages turn into, from the wire record or stored history to the
 * string a label shows. The constructor fills small config tables, and the rendering looks up
 * names, qualities and sentence templates there, so the expected strings follow from those rows.
 * The same entry may read differently in the window, the strip and the history, and several tests
 * compare these. Text typed by players must come out as literal characters, while markup from the
 * tables and the renderer stays active.
 */
using System.Globalization;
using System.Text;
using Google.Protobuf;
using ProtoMsg;
using Vexa.Client.Services;
using Vexa.Client.Tests.Config;
using Vexa.Client.Text;
using Vexa.ContentBuilder;
using VexaProjectDef;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

/// <summary>Chat lines rendered from the server form for the chat window, the HUD strip and the history, over small tables.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ExtraDataTests : IDisposable
{
    private readonly ConfigBed _bed = new();

    public ExtraDataTests()
    {
        // No currency sheet is loaded here: every sprite is the first.
        BattleManager.Instance.CurrencySprite = null;
        // Templates and names are looked up by key. The other tables hold such keys in their
        // underscored columns, so item 7 gets the name "Blade" by way of Item_Name_7.
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([
            new("Item_Name_7", "Blade"), new("Item_Name_8", "Coin"), new("SceneMap_Name_10001", "Harbour"),
            new("ChatClickGoto", "go"), new("ChatClickJoin", "join"), new("ChatTeamTips", " gathers"), new("ChatTeamTips1", " left"),
            new("ChatTeamTips2", " leads"), new("ChatTeamTips3", "A gathering"), new("ChatEmoji", "emoji"),
            new("Local_Str_Team_DefaultName", "Team {0}"), new("ChatTeamCreatFinish", " recruits "),
            new("Local_Str_Auto_Tips_264", "{0} founded a guild"), new("ChatWantedTips", "{0} shares a task"),
            new("ChatSystemLevelUpTips", "{0} reached {1}"), new("ChatChannelLabel1", "All"), new("ChatChannelLabel4", "World"),
            new("GuildEvent_EventDec_6", "{0}{1} made {2} a {3}"), new("GuildTitle_Comments_1001", "<b>Elder</b>"),
            new("Notice_Key", "{0} won"),
        ]));
        // Item 7 is an ordinary item with a coloured quality. Item 8 has a quality beyond the
        // colour table and also a row in the currency table, which is what makes it show a sprite.
        _bed.PutSource("Item", """[{ "Id": 7, "Quality": 4, "_Name": "Item_Name_7", "Icon": "UI/Icons/Blade" }, { "Id": 8, "Quality": 6, "_Name": "Item_Name_8", "Icon": "UI/Icons/Atlas/Icon_Coin" }]""");
        _bed.PutSource("CurrencyCfg", """[{ "Id": 8, "SysOpen": 0 }]""");
        _bed.PutSource("SceneMap", """[{ "ID": 10001, "_SceneName": "SceneMap_Name_10001", "SceneType": 1 }]""");
        _bed.PutSource("GuildEvent", """[{ "EventID": 6, "_EventDec": "GuildEvent_EventDec_6" }]""");
        // The comment carries markup on purpose, to show that table text is not escaped.
        _bed.PutSource("GuildTitle", """[{ "TitleID": 1001, "_Comments": "GuildTitle_Comments_1001" }]""");
    }

    public void Dispose() => _bed.Dispose();

    /// <summary>
    /// The id goes into BaseID, the field by which the item's row is found.
    /// </summary>
    private static ChatExtraInfo Item(long id) => new() { EType = Kind.Equip, EquipData = { new ItemMD { BaseID = id } } };

    private static ChatExtraInfo Place(int map, float x, float z) =>
        new() { EType = Kind.Location, LocationInfo = new ChatLocationInfo { MapId = map, Pos = new ProtoMsg.Vector3 { X = x, Z = z } } };

    private static ChatExtraInfo Recruit(string team) =>
        new() { EType = Kind.TeamRecruit, TRecruit = new RecruitNtf { TeamName = team, TeamID = 99 } };

    private static ChatExtraInfos Record(params ChatExtraInfo[] entries) => new() { ChatExtraInfo = { entries } };

    /// <summary>
    /// Packs all entries into one record and so into one list element, as the reader takes a single
    /// record per message.
    /// </summary>
    private static List<ByteString> Bytes(params ChatExtraInfo[] entries) => [Record(entries).ToByteString()];

    [Fact]
    public void ItemAndPositionEntriesBecomeLinksAndAPlaceholderBeyondTheEntriesStays()
    {
        var links = new List<ChatExtraInfo>();
        // Coordinates are written with one decimal, so 12.54 becomes 12.5 and -3 becomes -3.0. Two
        // entries fill the first two spans, and [2] has none left.
        var line = ExtraData.GetClientStr("a [0] b [1] c [2]", Record(Item(7), Place(10001, 12.54f, -3f)), links);

        Assert.Equal("a <link><color=#CDA4DE>[Blade]</color></link> b <link><color=#67E4FF>[Harbour：12.5,-3.0] go</color></link> c [2]", line);
        Assert.Equal(2, links.Count);
    }

    [Fact]
    public void AnEntryWhoseRowIsMissingWritesNoLinkAndAddsNone()
    {
        var links = new List<ChatExtraInfo>();
        // Neither item 404 nor map 99 has a row, so their spans vanish. The link list skips them
        // too, which keeps the n-th link in the text matched to the n-th entry in the list.
        var line = ExtraData.GetClientStr("[0][1][2]", Record(Item(404), Place(99, 1, 1), Item(7)), links);

        Assert.Equal("<link><color=#CDA4DE>[Blade]</color></link>", line);
        Assert.Equal(7, Assert.Single(links).EquipData[0].BaseID);
    }

    [Fact]
    public void AnItemThatIsACurrencyShowsItsSpriteAndAQualityBeyondTheTableIsGrey()
    {
        Assert.Equal("<link><sprite=0><color=#aaaaaa>[Coin]</color></link>", ExtraData.GetClientStr("[0]", Record(Item(8))));
        // Only a currency gives a sprite here; item 7 has no currency row and gives an empty
        // string.
        Assert.Equal("<sprite=0>", ExtraData.GetEquipStrByID(8));
        Assert.Equal(string.Empty, ExtraData.GetEquipStrByID(7));
    }

    [Fact]
    public void ARecruitmentRecordRendersOnlyItsSentenceAndJoinLink()
    {
        var links = new List<ChatExtraInfo>();
        // The recruitment takes the place of the whole line: the words on both sides of the span
        // go, and the item after it is not shown.
        var line = ExtraData.SrvToClient("ignored [0] text", Bytes(Recruit("Wolves"), Item(7)));

        Assert.Equal("Team Wolves recruits <link><color=#67E4FF>[join]</color></link>", line);
        // In this order the item is linked first and then dropped when the recruitment replaces
        // the line, leaving one link.
        ExtraData.GetClientStr("[0][1]", Record(Item(7), Recruit("Wolves")), links);
        Assert.Equal(Kind.TeamRecruit, Assert.Single(links).EType);
    }

    [Fact]
    public void TeamNoticesKeepTheReceivedTextInTheWindowAndShowOnlyTheirTipInTheStrip()
    {
        // The window appends the tip " gathers" to the received text, while the strip shows
        // another template by itself, without the speaker's label.
        var gather = new ChatMsgNotice { Data = "Ann", ChatName = "Ann", SendData = { Bytes(new ChatExtraInfo { EType = Kind.TeamGather }) } };
        var left = new ChatMsgNotice { Data = "Bo", SendData = { Bytes(new ChatExtraInfo { EType = Kind.TeamUserOut }) } };

        Assert.Equal("Ann gathers", ExtraData.SrvToClient(gather.Data, gather.SendData));
        Assert.Equal("A gathering", ExtraData.SrvToClientHud(gather));
        Assert.Equal("Bo left", ExtraData.SrvToClient(left.Data, left.SendData));
    }

    [Fact]
    public void TheStripLabelsTheSpeakerAndAPositionOffersToJoin()
    {
        // In the strip the position link ends in "join", where the window text for the same kind
        // of entry ends in "go".
        var notice = new ChatMsgNotice { ChatName = "Ann", Data = "at [0]", SendData = { Bytes(Place(10001, 1, 2)) } };
        var plain = new ChatMsgNotice { ChatName = "Bo", Data = "hi" };

        Assert.Equal("<color=#8CC8DC><size=24>Ann: </size></color>at <link><color=#67E4FF>[Harbour：1.0,2.0] join</color></link>", ExtraData.SrvToClientHud(notice));
        Assert.Equal("<color=#8CC8DC><size=24>Bo: </size></color>hi", ExtraData.SrvToClientHud(plain));
        // With no extra data the received text passes through unchanged.
        Assert.Equal("hi", ExtraData.SrvToClient("hi", []));
    }

    [Fact]
    public void ASystemTextOfTheNoticeComesFirst()
    {
        // The first element is the key of the template and the next fills its {0}. The result
        // holds neither the speaker's label nor the Data text, and the argument is escaped because
        // it may hold a player's name.
        var notice = new ChatMsgNotice { ChatName = "Ann", Data = "x", Data2 = { "Notice_Key", "<b>Ann</b>" } };

        Assert.Equal("<\u200Bb>Ann<\u200B/b> won", ExtraData.SrvToClientHud(notice));
        Assert.Null(ExtraData.GetNewStr([]));
    }

    [Fact]
    public void ALevelUpLineNamesTheSpeakerWithoutColon()
    {
        // The label fills {0} of "{0} reached {1}", with a space in place of the usual colon, and
        // the coloured level fills {1}.
        var notice = new ChatMsgNotice { ChatName = "Ann", SendData = { Bytes(new ChatExtraInfo { EType = Kind.SupLevel, Level = 30 }) } };

        Assert.Equal("<color=#8CC8DC><size=24>Ann </size></color> reached <color=#B98A41>30</color>", ExtraData.SrvToClientHud(notice));
    }

    [Fact]
    public void AGuildEventDropsItsFirstPlaceholderAndNamesTheTitle()
    {
        // The template starts with {0}{1}, and the three comma-separated parts fill {1} to {3}:
        // Ann, Bo and title 1001. {0} comes out empty.
        var entry = new ChatExtraInfo { EType = Kind.GuildEvent, GEInfo2 = new GuEventMD { EventID = 6, EventStr = "Ann,<b>Bo</b>,1001" } };
        var unknownTitle = new GuEventMD { EventID = 6, EventStr = "Ann,Bo,x" };

        // The title's comment goes in as the table writes it; the player-written name has its markup escaped.
        Assert.Equal("Ann made <\u200Bb>Bo<\u200B/b> a <b>Elder</b>", ExtraData.SrvToClient("[0]", Bytes(entry)));
        // A last part that is not a known title id is shown as it stands.
        Assert.Equal("Ann made Bo a x", ExtraData.GuildEventText(unknownTitle));
    }

    [Fact]
    public void TheHistoryRendersItsOwnTextWithoutCurrencyOrSuffixAndKeepsTokensBeyondTheEntries()
    {
        // The stored text already has names in its brackets, so spans are matched to entries by
        // rank and their content is replaced. The third span has no entry and stays.
        var json = ChatHistoryText.Write(Record(Item(8), Place(10001, 1, 2)));

        Assert.Equal("<link><color=#aaaaaa>[Coin]</color></link> <link><color=#67E4FF>[Harbour：1.0,2.0]</color></link> [x]",
            ExtraData.HistoryClientToClient("[Coin] [Harbour：1.0,2.0] [x]", json));
        // An empty record string leaves the text as it was.
        Assert.Equal("[a]", ExtraData.HistoryClientToClient("[a]", string.Empty));
    }

    /// <summary>
    /// The cast value 9 has no label and gives an empty string instead of failing.
    /// </summary>
    [Theory]
    [InlineData(ChatChannel.ChannelNull, "<color=#A6C889>[All </color>")]
    [InlineData(ChatChannel.ChannelWorld, "<color=#A6C889>[World] </color>")]
    [InlineData((ChatChannel)9, "")]
    public void ChannelsHaveTheirLabels(ChatChannel channel, string label) => Assert.Equal(label, ExtraData.GetchannelStr(channel));

    /// <summary>
    /// Values outside the table on either side, 0 and 6, fall back to the grey of quality 1.
    /// </summary>
    [Theory]
    [InlineData(0, "#aaaaaa")]
    [InlineData(1, "#aaaaaa")]
    [InlineData(5, "#e1af8c")]
    [InlineData(6, "#aaaaaa")]
    public void QualitiesHaveTheirColours(int quality, string colour) => Assert.Equal(colour, ExtraData.GetQualityColorRGB(quality));

    /// <summary>
    /// A zero is put before the plain number when it is below ten, so -1 gives "0-1" and not the
    /// "-01" of a two-digit number format.
    /// </summary>
    [Theory]
    [InlineData(7, "Emoticon_nom_07")]
    [InlineData(12, "Emoticon_nom_12")]
    [InlineData(-1, "Emoticon_nom_0-1")]
    public void EmojiSpritesHaveTwoDigits(int id, string name) => Assert.Equal(name, ExtraData.EmojiSpriteName(id));

    [Fact]
    public void OnlyALoneBigEmojiIsABigEmojiMessage()
    {
        var big = new ChatExtraInfo { EType = Kind.BigEmoji, BigEmojiID = 5 };

        Assert.Equal(5, ExtraData.GetBigEmoji(Bytes(big)));
        // A second entry of another kind makes the message an ordinary line, and an empty list
        // gives the same -1.
        Assert.Equal(-1, ExtraData.GetBigEmoji(Bytes(big, new ChatExtraInfo { EType = Kind.Emoji })));
        Assert.Equal(-1, ExtraData.GetBigEmoji([]));
    }

    [Fact]
    public void TheLastNoticeOfAKindIsFound()
    {
        var first = new ChatMsgNotice { Data = "1", SendData = { Bytes(Recruit("a")) } };
        var second = new ChatMsgNotice { Data = "2", SendData = { Bytes(Recruit("b")) } };
        // The match is neither first nor last in the list: a notice without extra data and one of
        // another kind lie around it, so both must be passed over.
        var notices = new ChatMsgNoticeS { CMNotices = { first, new ChatMsgNotice { Data = "plain" }, second, new ChatMsgNotice { SendData = { Bytes(Item(7)) } } } };

        Assert.Same(second, ExtraData.GetChatTypeMsg(notices, Kind.TeamRecruit));
        Assert.True(ExtraData.IsMsgType(first, Kind.TeamRecruit));
        Assert.Null(ExtraData.GetChatTypeMsg(notices, Kind.GuildCreate));
    }

    [Fact]
    public void WhatAnotherPlayerWroteShowsAsTyped()
    {
        // The name tries to close the label's own tags and the text opens several more; none of it
        // may take effect.
        var notice = new ChatMsgNotice
        {
            ChatName = "</size></color><size=90>",
            Data = "<link>x</link> <color=#f00>red <size=200>big <sprite=3> [0]",
            SendData = { Bytes(Item(7)) },
        };

        var line = ExtraData.SrvToClientHud(notice);
        // The label is a scene component, so a host is set up before it is created.
        using var host = new Vexa.Engine.HeadlessHost();
        var label = new Vexa.Engine.SceneObject("Line").AddComponent<Vexa.Engine.Label>();
        label.Value = line;
        // Reads the glyphs the label really lays out, after its markup is parsed, and drops the
        // zero-width spaces added by escaping. What remains must equal the typed characters, with
        // only [0] turned into the item's name.
        var shown = string.Concat(label.Glyphs.Select(glyph => char.ConvertFromUtf32(glyph.Codepoint))).Replace("\u200B", string.Empty, StringComparison.Ordinal);

        Assert.Equal("</size></color><size=90>: <link>x</link> <color=#f00>red <size=200>big <sprite=3> [Blade]", shown);
        // The single link is the item's; the typed link tag made none.
        Assert.Equal(1, label.LinkCount);
    }

    /// <summary>
    /// The \U escape takes exactly eight hex digits, so the "ad" after the first tag character is
    /// plain text. These characters are surrogate pairs in UTF-16, so a check of single chars would
    /// not see their format category.
    /// </summary>
    public static TheoryData<string, string> AstralCases => new()
    {
        { "\U000E0041ad\U000E0064min\U000E007F", "admin" },  // tag characters, format characters beyond the first plane
        { "x\U0001D173y", "xy" },                                 // a musical format character
        { "ok \U0001F600", "ok \U0001F600" },                   // a symbol beyond the first plane shows
        { "half\uD83D", "half\uD83D" },                           // a lone surrogate is no character to judge
    };

    [Theory]
    [MemberData(nameof(AstralCases))]
    public void CharactersBeyondTheFirstPlaneAreJudgedWholeInTheStripTheWindowAndThePlainLine(string written, string shown)
    {
        // Letters on both sides show that the name is kept whole around whatever is removed.
        var name = "Mi" + written + "ra";
        var notice = new ChatMsgNotice { ChatName = name, Data = written + " [0]", SendData = { Bytes(Item(7)) } };
        var plain = new ChatMsgNotice { ChatName = name, Data = written };

        var lines = new[]
        {
            ExtraData.SrvToClientHud(notice),
            ExtraData.SrvToClientHud(plain),
            ExtraData.SrvToClient(written + " [0]", notice.SendData),
            ExtraData.SrvToClient(written, null),
        };

        // Only the strip writes the speaker's name, so the name is looked for in the first two
        // lines alone.
        Assert.Contains("Mi" + shown + "ra", lines[0], StringComparison.Ordinal);
        Assert.Contains("Mi" + shown + "ra", lines[1], StringComparison.Ordinal);
        Assert.All(lines, line => Assert.Contains(shown, line, StringComparison.Ordinal));
        // The zero-width space is itself a format character and is exempt because escaping inserts
        // it. A lone surrogate is enumerated as the replacement character, which is not in that
        // category.
        Assert.All(lines, line => Assert.DoesNotContain(line.EnumerateRunes(), rune => Rune.GetUnicodeCategory(rune) is UnicodeCategory.Format && rune.Value != 0x200B));
    }
}
