using System.Globalization;
using System.Text.RegularExpressions;

namespace Vexa.Client.UI;

/// <summary>
/// Rich-text templates: a bracketed key "[A_B_{n}]" whose argument n is a row id becomes that row's name, and every
/// "A_B_" of the text goes; then the brackets go and each {n} takes its argument.
/// </summary>
public static partial class RichTextUtils
{
    /// <summary>
    /// Expands the keys found in the text as given. A placeholder that is not a number is left as it stands, and a text
    /// that does not fit its arguments is shown unformatted: server texts must not fail their caller.
    /// </summary>
    public static string ParseRichText(string text, IReadOnlyList<string> args, bool needColor)
    {
        var result = args.Cast<object?>().ToArray();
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
            text = text.Replace(parts[0] + "_" + parts[1] + "_", string.Empty, StringComparison.Ordinal);
            result[n] = value;
        }
        return SafeFormat.Format(text.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal), result);
    }
}
