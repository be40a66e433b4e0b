/*
 * Tests the chat input by typing, pressing keys and adding objects, then comparing the field's
 * text with the input's list of entries. Attached objects appear as bracketed tokens, and the two
 * must stay in step because the sent line refers to entries by number. Keyboard and caret changes
 * take effect in a host step, so the Type and Press helpers each run one frame. The sprite lookup
 * and the message history are static and are reset around each test.
 */
using ProtoMsg;
using Vexa.Client.Tests.Config;
using Vexa.Client.Text;
using Vexa.Client.UI;
using Vexa.ContentBuilder;
using Vexa.Engine;
using VexaProjectDef;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.UI.Widgets.Chat;

/// <summary>The chat input keeps a token per attached object within 30 units, removes tokens whole and keeps the caret out of them.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class MyInputTests : IDisposable
{
    private readonly ConfigBed _bed = new();
    private readonly HeadlessHost _host = new();
    private readonly InputField _field;
    private readonly MyInput _input;
    private readonly Label _count;

    // The currency sprite sheet plugs its lookup in once the battle service first exists; these tests use a sheet of one sprite.
    private readonly Func<string, int> _sprites = ChatSprites.IndexOf;

    public MyInputTests()
    {
        // With this lookup an emoji token reads [emoji:0] whatever id was added.
        ChatSprites.IndexOf = static _ => 0;
        _bed.PutTable("LanguageCN", LanguageDocumentWriter.Build<LanguageCNData>([new("Item_Name_7", "Blade")]));
        _bed.PutSource("Item", """[{ "Id": 7, "Quality": 2, "_Name": "Item_Name_7" }]""");
        var panel = new SceneObject("Panel");
        // The count label sits beside the input and the preview label under it, both named by
        // MyInput's constants and in place before the first frame.
        _count = new SceneObject(MyInput.NumName).AddComponent<Label>();
        _count.Transform.SetParent(panel.Transform);
        var field = new SceneObject("Input");
        field.Transform.SetParent(panel.Transform);
        new SceneObject(MyInput.RichPreviewName).AddComponent<Label>().Transform.SetParent(field.Transform);
        _field = field.AddComponent<InputField>();
        _input = field.AddComponent<MyInput>();
        _host.Step(1f / 60f);
        RecordManager.items.Clear();
    }

    public void Dispose()
    {
        ChatSprites.IndexOf = _sprites;
        RecordManager.items.Clear();
        _host.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Each read builds a new ItemMD, so no two tokens share one.
    /// </summary>
    private static ItemMD Blade => new() { BaseID = 7 };

    private void Type(string text)
    {
        Keyboard.Type(text);
        _host.Step(1f / 60f);
    }

    private void Press(TextKey key)
    {
        Keyboard.Press(key);
        _host.Step(1f / 60f);
    }

    [Fact]
    public void TwentyNineCharactersTakeOneTokenAndThirtyUnitsRefuseEveryAdder()
    {
        _field.Focus();
        Type(new string('a', 29));
        _input.AddItem(Blade);

        // The text is 36 characters long but counts as 30 units: 29 letters and one token.
        Assert.Equal(new string('a', 29) + "[Blade]", _field.Text);
        Assert.Equal("30/30", _count.Value);

        _input.AddItem(Blade);
        _input.AddEmoji(3);
        _input.AddBigEmoji(9);

        Assert.Equal(new string('a', 29) + "[Blade]", _field.Text);
        // The second item and the emoji leave no entry. The big emoji adds no token to the full
        // text, yet its entry is recorded.
        Assert.Equal([Kind.Equip, Kind.BigEmoji], _input.ExtraInfos.ChatExtraInfo.Select(entry => entry.EType));
    }

    [Fact]
    public void TypedBracketsAndTagCharactersAreRefused()
    {
        _field.Focus();
        Type("a[b]<c>");

        Assert.Equal("abc", _field.Text);
        // LastText must hold the filtered text, not what was typed.
        Assert.Equal("abc", _input.LastText);
    }

    [Fact]
    public void DeletingTheClosingBracketOfTheSecondTokenRemovesItAndItsEntry()
    {
        _input.AddItem(Blade);
        _input.AddEmoji(2);
        _input.AddItem(Blade);
        _field.Focus();
        Press(TextKey.End);
        // The caret is behind the last of three tokens, so this removes its closing bracket and
        // the whole token has to follow.
        Press(TextKey.Backspace);

        Assert.Equal("[Blade][emoji:0]", _field.Text);
        Assert.Equal("[Blade][emoji:0]", _input.LastText);
        Assert.Equal([Kind.Equip, Kind.Emoji], _input.ExtraInfos.ChatExtraInfo.Select(entry => entry.EType));
        // The caret lands where the removed token began: 7 characters of [Blade] and 9 of
        // [emoji:0].
        Assert.Equal(16, _field.CaretPosition);
    }

    [Fact]
    public void ACaretMovedIntoATokenGoesToItsEndGoingRightAndItsStartGoingLeft()
    {
        _field.Focus();
        Type("ab");
        _input.AddItem(Blade);
        Type("cd");
        // The letters land before the token, so it now spans positions 4 to 11.
        Assert.Equal("abcd[Blade]", _field.Text);
        _field.CaretPosition = 4;
        _host.Step(1f / 60f);

        _field.CaretPosition = 6;
        _host.Step(1f / 60f);
        Assert.Equal(11, _field.CaretPosition);
        // This idle frame makes 11 the position the next move is judged from. Without it the move
        // to 9 would still count as going right.
        _host.Step(1f / 60f);

        _field.CaretPosition = 9;
        _host.Step(1f / 60f);
        Assert.Equal(4, _field.CaretPosition);
    }

    [Fact]
    public void AMoveInTheFrameRightAfterTheCaretWasPutOutOfATokenIsJudgedFromWhereItStoodBefore()
    {
        _field.Focus();
        Type("ab");
        _input.AddItem(Blade);
        _field.CaretPosition = 2;
        _host.Step(1f / 60f);

        _field.CaretPosition = 4;
        _host.Step(1f / 60f);
        // The token spans 2 to 9 and the caret has just been put at 9. A move to 8 would be
        // leftward from there, but it is judged from the earlier position and so ends at 9 again,
        // not at 2.
        _field.CaretPosition = 8;
        _host.Step(1f / 60f);

        Assert.Equal(9, _field.CaretPosition);
    }

    [Fact]
    public void BracketsTypedInOneGoMakeNoTokenSoAnAddedItemKeepsItsPlaceInTheSentLine()
    {
        _field.Focus();
        Type("x[abc]");
        _input.AddItem(Blade);

        Assert.Equal("xabc[Blade]", _field.Text);
        // Had [abc] stayed, it would be token 0 and the item token 1, while the item's entry is
        // number 0.
        Assert.Equal("xabc[0]", ExtraData.ClientToSrv(_field.Text));
    }

    [Fact]
    public void ABigEmojiGoesAloneAndTheTypedTextStays()
    {
        _field.Focus();
        Type("hi");
        _input.AddEmoji(1);
        _input.AddBigEmoji(4);

        // This send takes only the big emoji: its entry goes, while the text and the small emoji's
        // entry stay, and no history is recorded.
        _input.SendData(ChatChannel.ChannelWorld, 0);

        Assert.Equal("hi[emoji:0]", _field.Text);
        Assert.Equal([Kind.Emoji], _input.ExtraInfos.ChatExtraInfo.Select(entry => entry.EType));
        Assert.Empty(RecordManager.items);
    }

    [Fact]
    public void SendingTheTextRecordsItsClientFormAndClearsTheInput()
    {
        _input.AddItem(Blade);

        _input.SendData(ChatChannel.ChannelWorld, 0);

        var item = Assert.Single(RecordManager.items);
        // The history keeps the readable token, not the numbered server form, with the entries
        // beside it, so the line can be restored.
        Assert.Equal("[Blade]", item.txt);
        Assert.Equal(Kind.Equip, Assert.Single(ChatHistoryText.Read(item.extra)!.ChatExtraInfo).EType);
        Assert.Equal((string.Empty, string.Empty, "0/30"), (_field.Text, _input.LastText, _count.Value));
        Assert.Empty(_input.ExtraInfos.ChatExtraInfo);
    }

    [Fact]
    public void TheRequestCarriesTheServerFormAndThePlayerOfAPrivateMessage()
    {
        var record = new ChatExtraInfos { ChatExtraInfo = { new ChatExtraInfo { EType = Kind.Emoji, EmojiID = 3 } } };

        var request = MyInput.Request(ChatChannel.ChannelPrivate, "x [0]", record, 42, 1000);
        var open = MyInput.Request(ChatChannel.ChannelWorld, "x", new ChatExtraInfos(), 0, 1000);

        Assert.Equal(("x [0]", ChatChannel.ChannelPrivate, 1000L, 42UL), (request.ChatMsg, request.Channel, request.ChatTime, request.PID));
        Assert.Equal(record, ChatExtraInfos.Parser.ParseFrom(Assert.Single(request.SendData)));
        // With player 0 passed in, the request's PID stays 0.
        Assert.Equal(0UL, open.PID);
    }

    [Fact]
    public void TheEleventhRecordDropsTheOldest()
    {
        for (var i = 0; i < 11; i++)
        {
            RecordManager.PushItem("m" + i, new ChatExtraInfos());
        }

        Assert.Equal(RecordManager.maxNum, RecordManager.items.Count);
        // The records run oldest first: m0 is dropped, and m1 to m10 remain.
        Assert.Equal("m1", RecordManager.items[0].txt);
    }

    [Fact]
    public void ARestoredLineAndASyncedInputHoldTheirOwnRecords()
    {
        var json = ChatHistoryText.Write(new ChatExtraInfos { ChatExtraInfo = { new ChatExtraInfo { EType = Kind.Equip, EquipData = { Blade } } } });
        _input.SetText("[Blade]", json);
        var other = new SceneObject("Other");
        new SceneObject(MyInput.RichPreviewName).AddComponent<Label>().Transform.SetParent(other.Transform);
        other.AddComponent<InputField>();
        var copy = other.AddComponent<MyInput>();
        _host.Step(1f / 60f);

        copy.Sync(_input);
        // Clearing the copy must not touch the source, so Sync may not share the list of entries.
        copy.Clear();

        Assert.Equal("[Blade]", _field.Text);
        Assert.Single(_input.ExtraInfos.ChatExtraInfo);
    }

    [Fact]
    public void APlainFieldsTextHoldingATokenIsNotTakenOverSoTheTokensKeepTheirEntries()
    {
        var plain = new SceneObject("Plain").AddComponent<InputField>();
        // A plain field accepts brackets set from code, and its token has no entry to go with it.
        plain.Text = "see [abc]";

        _input.Sync(plain);
        _input.AddItem(Blade);

        // The whole text is left out, including the harmless "see ", so the item's token is number
        // 0 and matches its entry.
        Assert.Equal("[Blade]", _field.Text);
        Assert.Equal("[0]", ExtraData.ClientToSrv(_field.Text));
        Assert.Single(_input.ExtraInfos.ChatExtraInfo);
    }

    [Theory]
    [InlineData("hello", 5)]
    [InlineData("a[Blade of Dawn]b", 3)]
    [InlineData("[a][b]", 2)]
    public void TokensCountOneUnit(string text, int length) => Assert.Equal(length, MyInput.GetTextLength(text));

    /// <summary>
    /// Despite its name, this method gives the preview form; the numbered form that is sent comes
    /// from ExtraData.ClientToSrv.
    /// </summary>
    [Fact]
    public void ThePreviewShowsEmojiAsSpritesAndTheRestAsText() =>
        Assert.Equal("a<sprite=5>[Blade]", MyInput.ClientToSrv("a[emoji:5][Blade]"));

    /// <summary>
    /// Tags in the text pass through unchanged. A token counts as an emoji when it contains that
    /// word, so even [my emoji] gets angle brackets, and the id after the colon need not be a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("<b>hi</b>", "<b>hi</b>")]
    [InlineData("[my emoji]", "<my emoji>")]
    [InlineData("[emoji:x]", "<sprite=x>")]
    public void ThePreviewLeavesTheTextAsWrittenAndTurnsEveryEmojiTokenIntoATag(string text, string preview) =>
        Assert.Equal(preview, MyInput.ClientToSrv(text));
}
