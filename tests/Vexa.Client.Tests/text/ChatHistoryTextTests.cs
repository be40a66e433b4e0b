/*
 * Checks that a chat record written as history text reads back equal by value, and that text which
 * does not describe a record gives null instead of an exception.
 */
using ProtoMsg;
using Vexa.Client.Text;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Tests.Text;

[Collection(SharedStateCollection.Name)]
public class ChatHistoryTextTests
{
    [Fact]
    public void KeptRecordReadsBackEqual()
    {
        // Covers nested messages, a repeated field with two items, a fraction, a negative number
        // and fields left at their defaults.
        var record = new ChatExtraInfos
        {
            ChatExtraInfo =
            {
                new ChatExtraInfo { EType = Kind.Emoji, EmojiID = 7 },
                new ChatExtraInfo { EType = Kind.Equip, EquipData = { new ItemMD { ID = 1, BaseID = 1001 }, new ItemMD { BaseID = 5 } } },
                new ChatExtraInfo
                {
                    EType = Kind.Location,
                    LocationInfo = new ChatLocationInfo { Pos = new ProtoMsg.Vector3 { X = 1.5f, Z = -2f }, MapId = 3, SpaceID = 9 },
                },
            },
        };
        Assert.Equal(record, ChatHistoryText.Read(ChatHistoryText.Write(record)));
    }

    /// <summary>
    /// In turn: no JSON at all, a known field of the wrong type, and valid JSON without the
    /// expected field.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("{ \"ChatExtraInfo\": 5 }")]
    [InlineData("{ \"Nothing\": [] }")]
    public void TextThatIsNoRecordReadsAsNothing(string text) => Assert.Null(ChatHistoryText.Read(text));
}
