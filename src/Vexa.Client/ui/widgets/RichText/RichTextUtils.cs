using System.Globalization;
using System.Text.RegularExpressions;
using Vexa.Client.Text;
using VexaProject.Service.LocalData;

namespace Vexa.Client.UI;

/// <summary>
/// Expands bracketed keys of server and configuration texts ("[Item_Name_{0}]") into localised names. A key without a
/// resolver reads the named column of the named table's row, through the configuration service's row getters only.
/// </summary>
public static partial class RichTextUtils
{
    public delegate string ParseRichTextDelegate(int id, bool needColor);

    public static readonly Dictionary<string, ParseRichTextDelegate> CacheString = new(StringComparer.Ordinal)
    {
        ["Item_Name_"] = GetItemName,
        ["Monster_Name_"] = GetMonsterName,
        ["RankCommon_RankName_"] = GetRankName,
    };

    // Without backtracking the scan is linear in the text, so a text of unclosed brackets cannot hold the frame.
    [GeneratedRegex(@"\[[^]]*\]", RegexOptions.NonBacktracking)]
    private static partial Regex Bracketed();

    public static Regex regex => Bracketed();

    public static string ParseMailText(string text, string? args, bool needColor) => ParseRichText(text, SplitArgs(args), needColor);

    public static string ParseRunHorseRichText(string text, IReadOnlyList<string> args, bool needColor)
    {
        var result = args.Cast<object?>().ToArray();
        var keys = new List<string>();
        foreach (Match match in Bracketed().Matches(text).ToList())
        {
            string[] parts = match.Value[1..^1].Split('_');
            if (!int.TryParse(parts[^1].Trim('{', '}'), NumberStyles.Integer, CultureInfo.InvariantCulture, out int n) || n < 0 || n >= args.Count)
            {
                continue;
            }
            string key = string.Concat(parts[..^1].Select(p => p + "_"));
            result[n] = GetRunHorseString(key, args[n], needColor);
            if (key.Length > 0)
            {
                keys.Add(key);
            }
        }
        return FormatWithoutKeys(text, keys, result);
    }

    public static string ParseRunHorseText(string text, string? args, bool needColor) => ParseRunHorseRichText(text, SplitArgs(args), needColor);

    public static string ParseSingleRichText(string inner, int id, bool needColor)
    {
        string[] parts = inner.Split('_');
        if (parts.Length != 3)
        {
            return inner;
        }
        string value = GetCacheString(parts[0] + "_" + parts[1] + "_", id, needColor);
        if (value.Length == 0)
        {
            value = ReadFromJson(parts[0], parts[1], id);
        }
        return value.Length == 0 ? inner : value;
    }

    /// <summary>Players' and guilds' names are their own texts and are escaped; ids become names.</summary>
    public static string GetRunHorseString(string key, string arg, bool needColor)
    {
        bool isId = int.TryParse(arg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int id);
        return key switch
        {
            "Item_Name_" => isId ? GetItemName(id, needColor) : string.Empty,
            "Monster_Name_" => isId ? GetMonsterName(id, false) : string.Empty,
            "RankCommon_RankName_" => isId ? GetRankName(id, false) : string.Empty,
            _ => RichTextEscape.Escape(arg),
        };
    }

    public static string GetCacheString(string key, int id, bool needColor) =>
        CacheString.TryGetValue(key, out var resolve) ? resolve(id, needColor) : string.Empty;

    public static string GetItemName(int id, bool needColor)
    {
        if (LocalDataManager.Instance.GetItemDataCell(id) is not { } item)
        {
            return string.Empty;
        }
        if (!needColor)
        {
            return item.Name;
        }
        string colour = ExtraData.GetQualityColorRGB(item.Quality);
        return string.Format(CultureInfo.InvariantCulture, "<color={0}>{1}</color>", colour, item.Name);
    }

    public static string GetMonsterName(int id, bool needColor) => LocalDataManager.Instance.GetMonsterDataCell(id)?.Name ?? string.Empty;

    public static string GetRankName(int id, bool needColor) => LocalDataManager.Instance.GetRankCommonDataCell(id)?.RankName ?? string.Empty;

    /// <summary>Column <paramref name="column"/> of row <paramref name="id"/> of the table, as the configuration service reads it; empty when there is none.</summary>
    public static string ReadFromJson(string table, string column, int id) => LocalDataManager.Instance.ReadFromJson(table, column, id);

    private static List<string> SplitArgs(string? args) =>
        (args ?? string.Empty).Split(',', StringSplitOptions.RemoveEmptyEntries).ToList();
}
