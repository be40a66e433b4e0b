using System.Diagnostics;
using System.Text;

namespace Vexa.Client.UI;

/// <summary>
/// Removes keys from a text one after another, each from what the one before left, exactly as a chain of ordinal
/// replacements by nothing would, without scanning the whole text once per key. Every key ends with '_' and holds no
/// ']', so no removal reaches across a ']': the text falls into cells, each closed by its ']', that change on their
/// own. A cell holding as many underscores as the keys with the fewest is changed at most once, by the first of those
/// keys that fits its underscores, and then holds none; a cell with fewer is never changed. Only a cell with more, where
/// a removal can join what is left into a new key, is replayed key by key, and that replay is bounded.
/// </summary>
public static class SequentialKeyRemoval
{
    /// <summary>The text with the keys removed in turn; null when the replay of its crowded cells would pass the bound.</summary>
    public static string? Remove(string text, IReadOnlyList<string> keys, long workBound)
    {
        if (keys.Count == 0)
        {
            return text;
        }
        Debug.Assert(keys.All(key => key.EndsWith('_') && !key.Contains(']')), "every key ends with an underscore and holds no ']'");
        int fewest = keys.Min(CountUnderscores);
        var heads = new KeyHeads(keys, fewest);
        var result = new StringBuilder(text.Length);
        long work = 0;
        for (int start = 0; start < text.Length;)
        {
            int close = text.IndexOf(']', start);
            int end = close < 0 ? text.Length : close + 1;
            ReadOnlySpan<char> cell = text.AsSpan(start, end - start);
            int count = cell.Count('_');
            if (count < fewest)
            {
                result.Append(cell);
            }
            else if (count == fewest)
            {
                AppendOnce(result, cell, heads);
            }
            else if (Replay(cell.ToString(), keys, workBound, ref work) is { } replayed)
            {
                result.Append(replayed);
            }
            else
            {
                return null;
            }
            start = end;
        }
        return result.ToString();
    }

    internal static int CountUnderscores(string key) => key.AsSpan().Count('_');

    // The cell's keys can only be those whose underscores are the cell's own: the part from the cell's first underscore
    // to its last must equal the key's, and the key's head must end the text before.
    private static void AppendOnce(StringBuilder result, ReadOnlySpan<char> cell, KeyHeads heads)
    {
        int first = cell.IndexOf('_');
        int last = cell.LastIndexOf('_');
        int headLength = heads.EarliestHeadLength(cell[first..(last + 1)].ToString(), cell[..first]);
        if (headLength < 0)
        {
            result.Append(cell);
            return;
        }
        result.Append(cell[..(first - headLength)]);
        result.Append(cell[(last + 1)..]);
    }

    private static string? Replay(string cell, IReadOnlyList<string> keys, long workBound, ref long work)
    {
        foreach (string key in keys)
        {
            work += cell.Length + 1;
            if (work > workBound)
            {
                return null;
            }
            if (key.Length <= cell.Length)
            {
                cell = cell.Replace(key, string.Empty, StringComparison.Ordinal);
            }
        }
        return cell;
    }
}
