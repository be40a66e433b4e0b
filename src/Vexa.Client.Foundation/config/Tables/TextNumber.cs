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

        cache = IsPlain(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
        return cache;
    }

    /// <summary>The 64-bit form of <see cref="Read(string?, ref int)"/>.</summary>
    public static long Read(string? text, ref long cache)
    {
        if (cache != -1)
        {
            return cache;
        }

        cache = IsPlain(text) && long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value) ? value : 0;
        return cache;
    }

    // The runtime's parsers also take trailing NUL characters, which are no part of a number's or a word's text.
    private static bool IsPlain(string? text) => text is not null && !text.Contains('\0', StringComparison.Ordinal);

    /// <summary>True for "true" in any letter case and with surrounding blanks; false for anything else, null included. Parsed on every call.</summary>
    public static bool ReadFlag(string? text) => IsPlain(text) && bool.TryParse(text, out bool value) && value;

    /// <summary>
    /// Like <see cref="ReadFlag"/>, but NUL characters around the word count as padding, as blanks do: the
    /// string-column tables' flag texts may come NUL-padded. Parsed on every call.
    /// </summary>
    public static bool ReadPaddedFlag(string? text) => bool.TryParse(text, out bool value) && value;
}
