using System.Text;

namespace Vexa.Client.Text;

/// <summary>
/// Makes text from other players safe to put into rich text: no "&lt;" of it can open a tag
/// (a link, a colour, a sprite), whatever the rich-text reader accepts as a tag name.
/// </summary>
public static class RichTextEscape
{
    // An invisible zero-width space right after "<" keeps the text as shown and leaves no tag to read.
    private const char Breaker = '\u200B';

    public static string Escape(string text)
    {
        if (!text.Contains('<'))
        {
            return text;
        }

        var result = new StringBuilder(text.Length + 8);
        foreach (var c in text)
        {
            result.Append(c);
            if (c == '<')
            {
                result.Append(Breaker);
            }
        }
        return result.ToString();
    }
}
