using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>
/// What one extra-content entry makes of its placeholder: a text put in its place, or a text that replaces the
/// whole line so far; <see cref="Link"/> is the entry when the text holds its link tag.
/// </summary>
public readonly record struct ChatPiece(string Text, bool ReplacesLine, ChatExtraInfo? Link = null)
{
    public static ChatPiece None => new(string.Empty, false);

    public static ChatPiece Append(string text, ChatExtraInfo? link = null) => new(text, false, link);

    public static ChatPiece Replace(string text, ChatExtraInfo? link = null) => new(text, true, link);
}
