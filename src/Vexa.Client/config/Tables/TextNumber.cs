using System.Globalization;

namespace Vexa.Client.Config;

/// <summary>The number getters of rows that hold their numbers as text, with an int cache beside each.</summary>
internal static class TextNumber
{
    /// <summary>The cache, parsed from the text first while it is −1; a null or unparsable text caches 0.</summary>
    public static int Read(string? text, ref int cache)
    {
        if (cache != -1)
            return cache;
        cache = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        return cache;
    }
}
