namespace Vexa.Client.Text;

/// <summary>Writes numbers and case changes straight into a pooled buffer of the right length, with no temporary text.</summary>
public static class StrUtil
{
    /// <summary>Copies every character of the source to the start of the destination; an absent source copies nothing.</summary>
    public static void StrCpy(Span<char> destination, string? source) => source.AsSpan().CopyTo(destination);

    /// <summary>Copies the whole run to the start of the destination; the count is the run's own length.</summary>
    public static void StrCpy(Span<char> destination, ReadOnlySpan<char> source, int count) => source.CopyTo(destination);

    /// <summary>Copies <paramref name="size"/> characters from the source offset to the destination offset.</summary>
    public static void StrCpy(Span<char> destination, string source, int destinationOffset, int sourceOffset, int size) =>
        source.AsSpan(sourceOffset, size).CopyTo(destination[destinationOffset..]);

    /// <summary>Maps every character to lower case in place and answers the same characters.</summary>
    public static Span<char> ToLower(Span<char> chars)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = char.ToLowerInvariant(chars[i]);
        }
        return chars;
    }

    /// <summary>Maps every character to upper case in place and answers the same characters.</summary>
    public static Span<char> ToUpper(Span<char> chars)
    {
        for (var i = 0; i < chars.Length; i++)
        {
            chars[i] = char.ToUpperInvariant(chars[i]);
        }
        return chars;
    }

    /// <summary>A pooled copy of the characters from start to end, both included.</summary>
    public static UString ToUString(string text, int start, int end)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfLessThan(end, start);
        return UString.NewUString(text.AsSpan(start, end - start + 1));
    }

    /// <summary>The length of the number's text: the sign and the digits.</summary>
    public static int GetDigitCount(int value) => GetDigitCount((long)value);

    public static int GetDigitCount(uint value) => DigitsOf(value);

    public static int GetDigitCount(long value) => value < 0 ? 1 + DigitsOf((ulong)-value) : DigitsOf((ulong)value);

    /// <summary>The length of the float's text: the sign, the whole part, the point and three decimals.</summary>
    public static int GetDigitCount(float value) => (value < 0 ? 1 : 0) + DigitsOf(Thousandths(value) / 1000) + 4;

    public static Span<char> IntToStr(Span<char> destination, int value) => LongToStr(destination, value);

    public static Span<char> UIntToStr(Span<char> destination, uint value)
    {
        Longcpy(destination, value, 0, DigitsOf(value));
        return destination;
    }

    public static Span<char> LongToStr(Span<char> destination, long value)
    {
        var sign = WriteSign(destination, value < 0);
        var magnitude = value < 0 ? (ulong)-value : (ulong)value;
        Longcpy(destination, magnitude, sign, DigitsOf(magnitude));
        return destination;
    }

    /// <summary>Writes «[-]I.DDD»: the value truncated, never rounded, to three decimals.</summary>
    public static Span<char> FloatToStr(Span<char> destination, float value)
    {
        var sign = WriteSign(destination, value < 0);
        var thousandths = Thousandths(value);
        var whole = thousandths / 1000;
        var wholeDigits = DigitsOf(whole);
        Longcpy(destination, whole, sign, wholeDigits);
        destination[sign + wholeDigits] = '.';
        Longcpy(destination, thousandths % 1000, sign + wholeDigits + 1, 3);
        return destination;
    }

    public static void Intcpy(Span<char> destination, int value, int start, int count) => Longcpy(destination, (ulong)value, start, count);

    public static void UIntcpy(Span<char> destination, uint value, int start, int count) => Longcpy(destination, value, start, count);

    /// <summary>Writes the last <paramref name="count"/> digits of the value, the least significant last.</summary>
    public static void Longcpy(Span<char> destination, ulong value, int start, int count)
    {
        for (var i = start + count - 1; i >= start; i--)
        {
            destination[i] = (char)('0' + (int)(value % 10));
            value /= 10;
        }
    }

    // '-' first for a negative value; the number of characters written.
    private static int WriteSign(Span<char> destination, bool negative)
    {
        if (negative)
        {
            destination[0] = '-';
        }

        return negative ? 1 : 0;
    }

    // The magnitude times a thousand in single precision, truncated toward zero.
    private static ulong Thousandths(float value) => (ulong)(long)(MathF.Abs(value) * 1000f);

    private static int DigitsOf(ulong value)
    {
        var digits = 1;
        while (value >= 10)
        {
            value /= 10;
            digits++;
        }

        return digits;
    }
}
