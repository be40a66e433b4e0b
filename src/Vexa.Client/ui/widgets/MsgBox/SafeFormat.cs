using SGF;

namespace Vexa.Client.UI;

/// <summary>Composite formatting of configured texts that never throws: a text asking for more arguments than it
/// was given, or a broken placeholder, is shown raw and logged.</summary>
public static class SafeFormat
{
    public static string Format(string text, object?[] args)
    {
        try
        {
            return string.Format(text, args);
        }
        catch (FormatException)
        {
            Debuger.LogWarning($"A text of {text.Length} characters did not fit its {args.Length} parameters; shown unformatted");
            return text;
        }
    }
}
