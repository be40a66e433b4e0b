using System.Buffers;

namespace Vexa.Client.Text;

// Making a new pooled string out of several pieces: each result is written once into a string of its exact length.
public sealed partial class UString
{
    /// <summary>The texts one after the other; the absent ones after the second are skipped.</summary>
    public static UString StrConcat(
        string a, string b, string? c = null, string? d = null, string? e = null,
        string? f = null, string? g = null, string? h = null, string? i = null)
    {
        if (a is null || b is null)
        {
            throw new InvalidOperationException("Concat arguments cannot be null!!!");
        }

        var total = a.Length + b.Length + (c?.Length ?? 0) + (d?.Length ?? 0) + (e?.Length ?? 0)
            + (f?.Length ?? 0) + (g?.Length ?? 0) + (h?.Length ?? 0) + (i?.Length ?? 0);
        if (total > StrDefine.MAX_STRING_SIZE)
        {
            throw new IndexOutOfRangeException("length");
        }

        var result = Get(total);
        var chars = result.Chars;
        var pos = 0;
        foreach (var part in (ReadOnlySpan<string?>)[a, b, c, d, e, f, g, h, i])
        {
            part.AsSpan().CopyTo(chars[pos..]);
            pos += part?.Length ?? 0;
        }

        return result;
    }

    public static UString operator +(UString? str, string? text)
    {
        if (str is null || string.IsNullOrEmpty(text))
        {
            throw new ArgumentException("Argument was null!!~~");
        }

        return StrConcat(str._value, text);
    }

    public static UString operator +(UString? str, UString? other)
    {
        if (str is null || other is null)
        {
            throw new ArgumentException("Argument was null!!~~");
        }

        return StrConcat(str._value, other._value);
    }

    /// <summary>This text followed by the value's text.</summary>
    public UString Append<T>(T value) => this + ConvertArgvToUString(value);

    /// <summary>This text followed by the value's text and a line feed.</summary>
    public UString AppendLine<T>(T value) => this + ConvertArgvToUString(value) + "\n";

    /// <summary>The format with every "{0}" replaced by the argument's text; empty when the format lacks it.</summary>
    public static UString Format<T1>(string format, T1 arg1) =>
        NewUString(FormatStep(format, arg1, StrDefine.FM_ARGV_1)._value);

    public static UString Format<T1, T2>(string format, T1 arg1, T2 arg2) =>
        NewUString(FormatStep(FormatStep(format, arg1, StrDefine.FM_ARGV_1), arg2, StrDefine.FM_ARGV_2)._value);

    public static UString Format<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3)
    {
        var current = FormatStep(FormatStep(format, arg1, StrDefine.FM_ARGV_1), arg2, StrDefine.FM_ARGV_2);
        return NewUString(FormatStep(current, arg3, StrDefine.FM_ARGV_3)._value);
    }

    /// <summary>The elements' texts with the separator between them.</summary>
    public static UString Join<T>(char separator, IList<T> list)
    {
        var count = list.Count;
        Span<char> buffer = stackalloc char[StrDefine.MAX_STRING_SIZE];
        char[]? rented = null;
        var pos = 0;
        for (var index = 0; index < count; index++)
        {
            var piece = ConvertArgvToUString(list[index])._value;
            if (pos + piece.Length + 1 > buffer.Length)
            {
                var larger = ArrayPool<char>.Shared.Rent(Math.Max(pos + piece.Length + 1, buffer.Length * 2));
                buffer[..pos].CopyTo(larger);
                if (rented is not null)
                {
                    ArrayPool<char>.Shared.Return(rented);
                }

                rented = larger;
                buffer = larger;
            }

            piece.AsSpan().CopyTo(buffer[pos..]);
            pos += piece.Length;
            if (index < count - 1)
            {
                buffer[pos++] = separator;
            }
        }

        var result = NewUString(buffer[..pos]);
        if (rented is not null)
        {
            ArrayPool<char>.Shared.Return(rented);
        }

        return result;
    }

    /// <summary>
    /// The value's text as a pooled string, chosen by its declared type. The casts through object are
    /// removed by the compiler for each value type, so nothing is boxed.
    /// </summary>
    internal static UString ConvertArgvToUString<T>(T value)
    {
        if (typeof(T) == typeof(string))
        {
            var text = (string?)(object?)value;
            return string.IsNullOrEmpty(text) ? emptyStr : NewUString(text);
        }

        if (typeof(T) == typeof(int))
        {
            var number = (int)(object)value!;
            return Written(StrUtil.GetDigitCount(number), number, static (chars, n) => StrUtil.IntToStr(chars, n));
        }

        if (typeof(T) == typeof(long))
        {
            var number = (long)(object)value!;
            return Written(StrUtil.GetDigitCount(number), number, static (chars, n) => StrUtil.LongToStr(chars, n));
        }

        if (typeof(T) == typeof(float))
        {
            var number = (float)(object)value!;
            return Written(StrUtil.GetDigitCount(number), number, static (chars, n) => StrUtil.FloatToStr(chars, n));
        }

        if (typeof(T) == typeof(uint))
        {
            var number = (uint)(object)value!;
            return Written(StrUtil.GetDigitCount(number), number, static (chars, n) => StrUtil.UIntToStr(chars, n));
        }

        if (typeof(T) == typeof(bool))
        {
            return NewUString((bool)(object)value! ? StrDefine.STR_TRUE : StrDefine.STR_FALSE);
        }

        throw new NotSupportedException("arg");
    }

    private static UString Written<TNumber>(int length, TNumber number, SpanWriter<TNumber> write)
    {
        var result = Get(length);
        write(result.Chars, number);
        return result;
    }

    // One placeholder of a format: the argument's text in place of every occurrence, or the empty string
    // when the placeholder is missing (so a format never comes out half filled).
    private static UString FormatStep<T>(UString current, T arg, string placeholder)
    {
        var converted = ConvertArgvToUString(arg);
        return current.Contains(placeholder) ? current.Replace(placeholder, converted._value) : emptyStr;
    }

    private delegate Span<char> SpanWriter<in TNumber>(Span<char> chars, TNumber number);
}
