using System.Globalization;
using ProtoMsg;
using VexaProject.Service.LocalData;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Text;

// The rendering of each kind of entry. A link tag is written only with the row it names, and the piece then
// names its entry, so the link opener adds exactly the links the line shows.
public static partial class ExtraData
{
    private const int WantedTipsWindow = 42;

    // Guild events whose argument at that place is a guild-title id rather than a text.
    private static readonly Dictionary<int, int> TitleArgumentOfEvent = new() { [5] = 2, [6] = 3 };

    private static ChatPiece WindowPiece(ChatExtraInfo entry, string serverText) => entry.EType switch
    {
        Kind.Emoji => ChatPiece.Append(EmojiTag(entry.EmojiID)),
        Kind.Equip => ItemLink(entry, withCurrency: true),
        Kind.Location => LocationLink(entry, Language("ChatClickGoto")),
        Kind.TeamUserOut => ChatPiece.Replace(RichTextEscape.Escape(serverText) + Language("ChatTeamTips1")),
        Kind.TeamGather => ChatPiece.Replace(RichTextEscape.Escape(serverText) + Language("ChatTeamTips")),
        Kind.TeamRecruit => RecruitText(entry),
        Kind.TeamCaptainChange => ChatPiece.Replace(RichTextEscape.Escape(entry.Captainer) + Language("ChatTeamTips2")),
        Kind.GuildEvent => entry.GEInfo2 is { } guildEvent ? ChatPiece.Replace(GuildEventText(guildEvent)) : ChatPiece.None,
        Kind.GuildCreate => ChatPiece.Replace(GuildCreateLink(entry), entry),
        Kind.ShareWantedTask => ChatPiece.Replace(WantedTaskText(entry)),
        _ => ChatPiece.None,
    };

    /// <summary>The sprite tag of a small emoji.</summary>
    public static string EmojiTag(int emojiId) => SpriteTag(EmojiSpriteName(emojiId));

    /// <summary>The sprite name of a small emoji: a "0" before every id up to 9.</summary>
    public static string EmojiSpriteName(int emojiId) =>
        (emojiId <= 9 ? "Emoticon_nom_0" : "Emoticon_nom_") + emojiId.ToString(CultureInfo.InvariantCulture);

    private static string SpriteTag(string spriteName) =>
        string.Format(CultureInfo.InvariantCulture, "<sprite={0}>", ChatSprites.IndexOf(spriteName));

    private static ChatPiece ItemLink(ChatExtraInfo entry, bool withCurrency)
    {
        if (entry.EquipData is not [var shown, ..] || LocalDataManager.Instance.GetItemDataCell(shown.BaseID) is not { } row)
        {
            return ChatPiece.None;
        }

        var currency = withCurrency ? CurrencyTag(shown.BaseID) : string.Empty;
        return ChatPiece.Append("<link>" + currency + "<color=" + GetQualityColorRGB(row.Quality) + ">[" + row.Name + "]</color></link>", entry);
    }

    private static string CurrencyTag(long itemId)
    {
        var data = LocalDataManager.Instance;
        if (data.GetItemDataCell(itemId) is not { } row || data.GetCurrencyCfgDataCell((int)itemId) is null
            || row.Icon?.Split('/') is not [.., var last])
        {
            return string.Empty;
        }

        return SpriteTag(last);
    }

    // Without a suffix this is the history's form, which has no blank before the closing tag.
    private static ChatPiece LocationLink(ChatExtraInfo entry, string? suffix)
    {
        if (entry.LocationInfo is not { } location || LocalDataManager.Instance.GetMapCfgData(location.MapId) is not { } map)
        {
            return ChatPiece.None;
        }

        var x = location.Pos?.X ?? 0f;
        var z = location.Pos?.Z ?? 0f;
        var text = suffix is null
            ? string.Format(CultureInfo.InvariantCulture, "<link><color=#67E4FF>[{0}：{1:#0.0},{2:#0.0}]</color></link>", map.MapName, x, z)
            : string.Format(CultureInfo.InvariantCulture, "<link><color=#67E4FF>[{0}：{1:#0.0},{2:#0.0}] {3}</color></link>", map.MapName, x, z, suffix);
        return ChatPiece.Append(text, entry);
    }

    // The recruitment sentence and its join link replace the whole line.
    private static ChatPiece RecruitText(ChatExtraInfo entry)
    {
        if (entry.TRecruit is not { } recruit)
        {
            return ChatPiece.None;
        }

        var text = FormatText(Language("Local_Str_Team_DefaultName"), RichTextEscape.Escape(recruit.TeamName)) + Language("ChatTeamCreatFinish")
            + "<link><color=#67E4FF>[" + Language("ChatClickJoin") + "]</color></link>";
        return ChatPiece.Replace(text, entry);
    }

    private static string GuildCreateLink(ChatExtraInfo entry) =>
        "<link>" + FormatText(Language("Local_Str_Auto_Tips_264"), RichTextEscape.Escape(entry.Captainer)) + "</link>";

    private static string WantedTaskText(ChatExtraInfo entry)
    {
        var format = LocalDataManager.Instance.GetWindowDataCell(WantedTipsWindow)?.Desc ?? Language("ChatWantedTips");
        return FormatText(format, RichTextEscape.Escape(entry.Captainer));
    }

    private static string Linked(string text, List<ChatExtraInfo>? links, ChatExtraInfo entry)
    {
        links?.Add(entry);
        return text;
    }

    /// <summary>
    /// A guild event's line: its row's description without "{0}", with "{k}" filled by the k-th comma-separated
    /// part of the event's text; a guild-title part becomes that title's comment when the row exists, put in as the
    /// table writes it. The other parts are player-written (names), so their markup is escaped: a name holding
    /// "&lt;color&gt;" or "&lt;link&gt;" would otherwise restyle or forge part of every reader's chat line.
    /// </summary>
    public static string GuildEventText(GuEventMD guildEvent)
    {
        var data = LocalDataManager.Instance;
        var text = (data.GetGuildEventDataCell(guildEvent.EventID)?.EventDec ?? string.Empty).Replace("{0}", string.Empty, StringComparison.Ordinal);
        var parts = guildEvent.EventStr.Split(',');
        for (var k = 1; k <= parts.Length; k++)
        {
            var part = RichTextEscape.Escape(parts[k - 1]);
            if (TitleArgumentOfEvent.TryGetValue(guildEvent.EventID, out var titlePart) && titlePart == k
                && int.TryParse(parts[k - 1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var titleId)
                && data.GetGuildTitleDataCell(titleId) is { } title)
            {
                part = title.Comments;
            }

            text = text.Replace("{" + k.ToString(CultureInfo.InvariantCulture) + "}", part, StringComparison.Ordinal);
        }

        return text;
    }
}
