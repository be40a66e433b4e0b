using ProtoMsg;

namespace Vexa.Client.Text;

/// <summary>One bracketed span of a chat line's text and the extra-content entry that belongs to it.</summary>
/// <param name="Start">Index of the opening "[".</param>
/// <param name="Length">Length of the span, both brackets included.</param>
/// <param name="Entry">The entry of the same rank in the line's record; null when the record has fewer entries.</param>
public readonly record struct ChatPlaceholder(int Start, int Length, ChatExtraInfo? Entry);
