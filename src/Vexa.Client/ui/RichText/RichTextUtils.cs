using System.Globalization;
using System.Text.RegularExpressions;
using SGF;

namespace Vexa.Client.UI;

/// <summary>
/// Rich-text templates: a bracketed key "[A_B_{n}]" whose argument n is a row id becomes that row's name, and every
/// "A_B_" of the text goes; then the brackets go and each {n} takes its argument.
/// </summary>
public static partial class RichTextUtils
{
    // Far past the few keys of the longest real template: only a text built to be slow goes past it.
    private const long KeyRemovalWork = 1 << 24;

    /// <summary>
    /// Expands the keys found in the text as given. A placeholder that is not a number is left as it stands, and a text
    /// that does not fit its arguments is shown unformatted: server texts must not fail their caller.
    /// </summary>
    public static string ParseRichText(string text, IReadOnlyList<string> args, bool needColor)
    {
        var result = args.Cast<object?>().ToArray();
        var keys = new List<string>();
        foreach (Match match in regex.Matches(text).ToList())
        {
            string inner = match.Value[1..^1];
            string[] parts = inner.Split('_');
            if (parts.Length != 3
                || !int.TryParse(parts[2].Replace("{", "", StringComparison.Ordinal).Replace("}", "", StringComparison.Ordinal), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n)
                || n < 0 || n >= args.Count
                || !int.TryParse(args[n], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id))
            {
                continue;
            }
            string value = ParseSingleRichText(inner, id, needColor);
            keys.Add(parts[0] + "_" + parts[1] + "_");
            result[n] = value;
        }
        return FormatWithoutKeys(text, keys, result);
    }

    /// <summary>
    /// Removes each key from the text in turn, as found, then the brackets, and formats the rest. A text whose keys
    /// cannot be removed within the bound is logged by its size and shown as written, so the frame goes on.
    /// </summary>
    private static string FormatWithoutKeys(string text, List<string> keys, object?[] args)
    {
        if (SequentialKeyRemoval.Remove(text, keys, KeyRemovalWork) is not { } stripped)
        {
            Debuger.LogWarning(string.Format(CultureInfo.InvariantCulture, "a rich text of {0} chars with {1} keys is shown as written: its keys would take too long to remove", text.Length, keys.Count));
            return text;
        }
        return SafeFormat.Format(stripped.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal), args);
    }
}
