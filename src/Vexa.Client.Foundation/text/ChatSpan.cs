namespace Vexa.Client.Text;

/// <summary>One bracketed span of a chat line: where its "[" stands and how many characters it holds, brackets included.</summary>
public readonly record struct ChatSpan(int Index, int Length)
{
    /// <summary>Just past the span's "]".</summary>
    public int End => Index + Length;
}
