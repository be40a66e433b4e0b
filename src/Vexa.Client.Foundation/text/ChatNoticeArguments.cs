using System.Globalization;
using ProtoMsg;
using Kind = ProtoMsg.ChatExtraInfo.Types.EMsg;

namespace Vexa.Client.Text;

/// <summary>
/// The texts that fill the tip of a notice entry, in the order the tip takes them. Names and
/// event arguments come from other players, so each is escaped for rich text.
/// </summary>
public static class ChatNoticeArguments
{
    /// <param name="entry">The notice entry: the first entry of the line's record.</param>
    /// <param name="chatName">The line's <c>ChatName</c>, which a level-up notice names.</param>
    public static IReadOnlyList<string> For(ChatExtraInfo entry, string chatName) => entry.EType switch
    {
        Kind.SupLevel => [RichTextEscape.Escape(chatName), entry.Level.ToString(CultureInfo.InvariantCulture)],
        Kind.TeamRecruit => [RichTextEscape.Escape(entry.TRecruit?.TeamName ?? string.Empty)],
        Kind.TeamCaptainChange or Kind.GuildCreate or Kind.ShareWantedTask => [RichTextEscape.Escape(entry.Captainer)],
        Kind.GuildEvent when entry.GEInfo2 is { } guildEvent =>
            guildEvent.EventStr.Split(',').Select(RichTextEscape.Escape).ToArray(),
        _ => [],
    };
}
