using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Vexa.Client.UI;

/// <summary>
/// Rich-text templates: a bracketed token "[Table_Column_{n}]" whose argument n is a row id becomes that
/// row's name (items, monsters and ranks among them); then the brackets go and {n} take the arguments.
/// </summary>
public static partial class RichTextUtils
{
    /// <summary>Where names come from: the configuration tables unless replaced.</summary>
    public static IRichTextNames? Names { get; set; } = new LocalDataRichTextNames();

    public static string ParseRichText(string template, IReadOnlyList<string> args, bool withQualityColor)
    {
        var values = args.ToArray();
        var text = Token().Replace(template, match => Resolve(match, values, withQualityColor));
        text = text.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal);
        return Frame.Util.Fill(text, values);
    }

    private static string Resolve(Match match, string[] args, bool withQualityColor)
    {
        var parts = match.Groups[1].Value.Split('_');
        if (parts.Length != 3 || !TryIndex(parts[2], args.Length, out var n)
            || !long.TryParse(args[n], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return match.Value;
        }

        var (table, column) = (parts[0], parts[1]);
        if (Names?.CellText(table, column, id) is { Length: > 0 } name)
        {
            var color = withQualityColor && table == "Item" && column == "Name" ? Names.ItemQualityColor(id) : null;
            args[n] = color is null ? name : new StringBuilder("<color=#").Append(color).Append('>').Append(name).Append("</color>").ToString();
        }
        else
        {
            // Nothing found: the token shows its own text, so a missing row or column is seen rather than hidden.
            args[n] = match.Groups[1].Value;
        }

        return "[" + parts[2] + "]";
    }

    private static bool TryIndex(string placeholder, int count, out int n)
    {
        n = -1;
        return placeholder.Length > 2 && placeholder[0] == '{' && placeholder[^1] == '}'
            && int.TryParse(placeholder.AsSpan(1, placeholder.Length - 2), NumberStyles.None, CultureInfo.InvariantCulture, out n) && n < count;
    }

    [GeneratedRegex(@"\[([^\]]*)\]")]
    private static partial Regex Token();
}
