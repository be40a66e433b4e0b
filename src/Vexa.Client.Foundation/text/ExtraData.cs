using System.Globalization;
using Google.Protobuf;
using ProtoMsg;
using SGF;
using Vexa.Client.Net;
using VexaProject.Service.Language;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Text;

/// <summary>
/// A chat message's two forms: the input's text with a bracketed token per attached object, and the server's
/// text with numbered placeholders beside one extra-data record; and the rich text of a line for the chat window,
/// the HUD chat strip and the send history. Links carry no id: a tap is resolved by the link's position among
/// the links of its line, so the renderers write exactly one link tag per link the opener adds.
/// Everything a player wrote (names, texts, team names) is escaped, so it shows as typed.
/// </summary>
public static partial class ExtraData
{
    private const string ChatNameOpen = "<color=#8CC8DC><size=24>";

    /// <summary>The client form with its k-th token written as "[k]".</summary>
    public static string ClientToSrv(string clientText) => ChatPlaceholders.Number(clientText);

    /// <summary>The chat window's line: the text as received without extra data, the empty text when the record cannot be read.</summary>
    public static string SrvToClient(string serverText, IReadOnlyList<ByteString>? sendData)
    {
        if (sendData is not { Count: > 0 })
        {
            return RichTextEscape.Escape(serverText);
        }

        return ChatExtraContent.Read(sendData) is { } record ? GetClientStr(serverText, record) : string.Empty;
    }

    /// <summary>The chat window's renderer: notice kinds make the line from their first entry alone.</summary>
    /// <param name="links">When given, receives the entries whose link tags the line holds, in order.</param>
    /// <param name="unplaced">When given, receives the entries the line has no placeholder for.</param>
    public static string GetClientStr(string serverText, ChatExtraInfos record, List<ChatExtraInfo>? links = null, List<ChatExtraInfo>? unplaced = null)
    {
        var entries = record.ChatExtraInfo;
        var text = entries.Count > 0 && ChatExtraContent.IsNoticeKind(entries[0].EType) ? "[1]" : serverText;
        return ChatPlaceholders.Walk(text, entries, entry => WindowPiece(entry, serverText), links, unplaced);
    }

    /// <summary>The HUD chat strip's line for one notice.</summary>
    /// <param name="links">When given, receives the entries whose link tags the line holds, in order.</param>
    /// <param name="unplaced">When given, receives the entries the line has no placeholder for.</param>
    public static string SrvToClientHud(ChatMsgNotice notice, List<ChatExtraInfo>? links = null, List<ChatExtraInfo>? unplaced = null)
    {
        if (GetNewStr(notice.Data2) is { } system)
        {
            return system;
        }

        var record = ChatExtraContent.Read(notice.SendData);
        if (record is not { ChatExtraInfo: [var first, ..] })
        {
            return GetEntityName(notice.ChatName, true) + RichTextEscape.Escape(notice.Data);
        }

        if (first.EType is not (Kind.Emoji or Kind.Equip or Kind.Location or Kind.BigEmoji or Kind.TeamRecruit))
        {
            // A notice made from its first entry alone gives the others no place.
            unplaced?.AddRange(record.ChatExtraInfo.Skip(1));
        }

        return first.EType switch
        {
            Kind.Emoji or Kind.Equip or Kind.Location or Kind.BigEmoji => GetEntityName(notice.ChatName, true) + GetDataStr(notice.Data, record, links, unplaced),
            Kind.TeamRecruit => GetEntityName(notice.ChatName, true) + GetDataStr("[1]", record, links, unplaced),
            Kind.SupLevel => FormatText(Language("ChatSystemLevelUpTips"), GetEntityName(notice.ChatName, false),
                string.Format(CultureInfo.InvariantCulture, "<color=#B98A41>{0}</color>", first.Level)),
            Kind.TeamUserOut => Language("ChatTeamTips1"),
            Kind.TeamGather => Language("ChatTeamTips3"),
            Kind.TeamCaptainChange => RichTextEscape.Escape(first.Captainer) + Language("ChatTeamTips2"),
            Kind.GuildEvent => first.GEInfo2 is { } guildEvent ? GuildEventText(guildEvent) : string.Empty,
            Kind.GuildCreate => Linked(GuildCreateLink(first), links, first),
            Kind.ShareWantedTask => WantedTaskText(first),
            _ => string.Empty,
        };
    }

    /// <summary>The HUD chat strip's renderer.</summary>
    public static string GetDataStr(string text, ChatExtraInfos record, List<ChatExtraInfo>? links = null, List<ChatExtraInfo>? unplaced = null) =>
        ChatPlaceholders.Walk(text, record.ChatExtraInfo, entry => entry.EType switch
        {
            Kind.Emoji => ChatPiece.Append(EmojiTag(entry.EmojiID)),
            Kind.Equip => ItemLink(entry, withCurrency: true),
            Kind.Location => LocationLink(entry, Language("ChatClickJoin")),
            Kind.BigEmoji => ChatPiece.Append("[" + Language("ChatEmoji") + "]"),
            Kind.TeamRecruit => RecruitText(entry),
            _ => ChatPiece.None,
        }, links, unplaced);

    /// <summary>A line of the send history: the client text kept beside its record as JSON.</summary>
    public static string HistoryClientToClient(string clientText, string extraJson)
    {
        if (string.IsNullOrEmpty(extraJson))
        {
            return RichTextEscape.Escape(clientText);
        }

        if (ProtoDic.Instance.GetProtoInfoByCmd((int)MsgIDEnum.ChatExtraInfosID) is not { } info)
        {
            Debuger.LogError(string.Format(CultureInfo.InvariantCulture,
                "[ExtraData] HistoryClientToClient 获取不到 {0} 对应的 protoInfo, 炸了！！！", MsgIDEnum.ChatExtraInfosID));
            return RichTextEscape.Escape(clientText);
        }

        if (ChatHistoryText.Read(extraJson, info.parse) is not { ChatExtraInfo.Count: > 0 } record)
        {
            return RichTextEscape.Escape(clientText);
        }

        return ChatPlaceholders.Walk(clientText, record.ChatExtraInfo, entry => entry.EType switch
        {
            Kind.Emoji => ChatPiece.Append(EmojiTag(entry.EmojiID)),
            Kind.Equip => ItemLink(entry, withCurrency: false),
            Kind.Location => LocationLink(entry, suffix: null),
            _ => ChatPiece.None,
        });
    }

    /// <summary>The id of the big emoji a message is made of: exactly one entry, of that kind; otherwise -1.</summary>
    public static int GetBigEmoji(IReadOnlyList<ByteString>? sendData) => ChatExtraContent.BigEmojiId(ChatExtraContent.Read(sendData));

    /// <summary>The last notice of the list whose first entry has the kind; null when none has.</summary>
    public static ChatMsgNotice? GetChatTypeMsg(ChatMsgNoticeS notices, Kind kind) =>
        notices.CMNotices.LastOrDefault(notice => IsMsgType(notice, kind));

    /// <summary>True when the notice's first entry has the kind.</summary>
    public static bool IsMsgType(ChatMsgNotice notice, Kind kind) => ChatExtraContent.LineKind(ChatExtraContent.Read(notice.SendData)) == kind;

    /// <summary>A system text: the first element is a language key, the others its arguments (escaped); null for none.</summary>
    public static string? GetNewStr(IReadOnlyList<string>? keyAndArguments)
    {
        if (keyAndArguments is not { Count: > 0 })
        {
            return null;
        }

        var arguments = keyAndArguments.Skip(1).Select(RichTextEscape.Escape).ToArray<object?>();
        return FormatText(Language(keyAndArguments[0]), arguments);
    }

    /// <summary>The speaker's label, with or without a colon after the name.</summary>
    public static string GetEntityName(string name, bool withColon) =>
        ChatNameOpen + RichTextEscape.Escape(name) + (withColon ? ": </size></color>" : " </size></color>");

    /// <summary>The channel's label; the empty text for a channel without one.</summary>
    public static string GetchannelStr(ChatChannel channel)
    {
        var number = channel switch
        {
            ChatChannel.ChannelSetting => 10,
            >= ChatChannel.ChannelNull and <= ChatChannel.ChannelPrivate => (int)channel + 1,
            _ => 0,
        };
        if (number == 0)
        {
            return string.Empty;
        }

        var closing = channel == ChatChannel.ChannelNull ? " </color>" : "] </color>";
        return "<color=#A6C889>[" + Language("ChatChannelLabel" + number.ToString(CultureInfo.InvariantCulture)) + closing;
    }

    /// <summary>The colour of an item quality; the first quality's for any other value.</summary>
    public static string GetQualityColorRGB(int quality) => quality switch
    {
        2 => "#78A096",
        3 => "#7D9BCD",
        4 => "#CDA4DE",
        5 => "#e1af8c",
        _ => "#aaaaaa",
    };

    /// <summary>The sprite tag of an item that is also a currency; the empty text otherwise.</summary>
    public static string GetEquipStrByID(long itemId) => CurrencyTag(itemId);

    /// <summary>A record serialised for <c>SendData</c>.</summary>
    public static ByteString ToByteString(IMessage message) => message.ToByteString();

    private static string Language(string key) => LanguageManager.Instance.GetLanguageByKey(key);

    // A language or table text filled with its arguments; a text whose placeholders do not fit is shown as it stands.
    private static string FormatText(string format, params object?[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            Debuger.LogWarning($"[ExtraData] a format text of {format.Length} characters does not take {arguments.Length} arguments");
            return format;
        }
    }
}
