using System.Globalization;

namespace Vexa.Client.Config;

/// <summary>The number and flag getters of rows that hold their values as text, with a cache beside each number.</summary>
internal static class TextNumber
{
    /// <summary>The cache, parsed from the text first while it is −1; a null or unparsable text caches 0.</summary>
    public static int Read(string? text, ref int cache)
    {
        if (cache != -1)
        {
            return cache;
        }

        cache = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        return cache;
    }

    /// <summary>The 64-bit form of <see cref="Read(string?, ref int)"/>.</summary>
    public static long Read(string? text, ref long cache)
    {
        if (cache != -1)
        {
            return cache;
        }

        cache = long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
        return cache;
    }

    /// <summary>True for "true" in any letter case and with surrounding blanks; false for anything else, null included. Parsed on every call.</summary>
    public static bool ReadFlag(string? text) => bool.TryParse(text, out bool value) && value;
}
