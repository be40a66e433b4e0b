/*
 * Turns readable hex text into bytes and back into lowercase digits, so that expected and actual
 * encodings can be compared as text.
 */
using System.Globalization;

namespace Vexa.Protocol.Tests.Support;

/// <summary>Byte examples written as hex text, with any blanks, dashes or "0x" prefixes between bytes.</summary>
public static class Hex
{
    public static byte[] Parse(string text)
    {
        // The prefix must go before the filter, because its zero is itself a hex digit: "0x0a"
        // would otherwise leave "00a".
        var digits = text.Replace("0x", "", StringComparison.OrdinalIgnoreCase)
            .Where(Uri.IsHexDigit)
            .ToArray();
        if (digits.Length % 2 != 0)
        {
            throw new ArgumentException($"odd number of hex digits in \"{text}\"", nameof(text));
        }

        var bytes = new byte[digits.Length / 2];
        for (var i = 0; i < bytes.Length; i++)
        {
            bytes[i] = byte.Parse(new string(digits, i * 2, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        }

        return bytes;
    }

    public static string Format(ReadOnlySpan<byte> bytes) => Convert.ToHexString(bytes).ToLowerInvariant();
}
