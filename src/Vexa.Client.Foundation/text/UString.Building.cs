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
            throw new Exception("Concat arguments cannot be null!!!");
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

    /// <summary>
    /// The format with the k-th argument's text in place of every "{k-1}", or the shared empty string when the
    /// format lacks the placeholder of any argument. A placeholder inside an argument's text is filled by a later
    /// step, so a text from outside belongs in the last argument only.
    /// </summary>
    public static UString Format<T1>(string format, T1 arg1) =>
        NewUString(Filled(format, arg1)._value);

    public static UString Format<T1, T2>(string format, T1 arg1, T2 arg2) =>
        NewUString(Filled(format, arg1, arg2)._value);

    public static UString Format<T1, T2, T3>(string format, T1 arg1, T2 arg2, T3 arg3) =>
        NewUString(Filled(format, arg1, arg2, arg3)._value);

    public static UString Format<T1, T2, T3, T4>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4)._value);

    public static UString Format<T1, T2, T3, T4, T5>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4, arg5)._value);

    public static UString Format<T1, T2, T3, T4, T5, T6>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6)._value);

    public static UString Format<T1, T2, T3, T4, T5, T6, T7>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7)._value);

    public static UString Format<T1, T2, T3, T4, T5, T6, T7, T8>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8)._value);

    public static UString Format<T1, T2, T3, T4, T5, T6, T7, T8, T9>(string format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9) =>
        NewUString(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8, arg9)._value);

    /// <summary>The values' texts one after the other; the result is limited to 256 characters.</summary>
    public static UString Concat<T1, T2>(T1 arg1, T2 arg2) =>
        StrConcat(TextOf(arg1), TextOf(arg2));

    public static UString Concat<T1, T2, T3>(T1 arg1, T2 arg2, T3 arg3) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3));

    public static UString Concat<T1, T2, T3, T4>(T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4));

    public static UString Concat<T1, T2, T3, T4, T5>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4), TextOf(arg5));

    public static UString Concat<T1, T2, T3, T4, T5, T6>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4), TextOf(arg5), TextOf(arg6));

    public static UString Concat<T1, T2, T3, T4, T5, T6, T7>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4), TextOf(arg5), TextOf(arg6), TextOf(arg7));

    public static UString Concat<T1, T2, T3, T4, T5, T6, T7, T8>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4), TextOf(arg5), TextOf(arg6), TextOf(arg7), TextOf(arg8));

    public static UString Concat<T1, T2, T3, T4, T5, T6, T7, T8, T9>(T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9) =>
        StrConcat(TextOf(arg1), TextOf(arg2), TextOf(arg3), TextOf(arg4), TextOf(arg5), TextOf(arg6), TextOf(arg7), TextOf(arg8), TextOf(arg9));

    /// <summary>The elements' texts with the separator between them.</summary>
    public static UString Join<T>(char separator, IList<T> list)
    {
        var count = list.Count;
        var buffer = new ValueStringBuilder(stackalloc char[StrDefine.MAX_STRING_SIZE]);
        for (var index = 0; index < count; index++)
        {
            buffer.Append(ConvertArgvToUString(list[index])._value);
            if (index < count - 1)
            {
                buffer.Append(separator);
            }
        }

        var result = NewUString(buffer.AsSpan());
        buffer.Dispose();
        return result;
    }

    /// <summary>The path parts joined by a backslash, except after a part that already ends in '/'.</summary>
    public static UString Combine(string path1, string path2) => Combine([path1, path2]);

    public static UString Combine(string path1, string path2, string path3) => Combine([path1, path2, path3]);

    public static UString Combine(string path1, string path2, string path3, string path4) =>
        Combine([path1, path2, path3, path4]);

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

    private static UString Filled<T1>(UString format, T1 arg1) => FormatStep(format, arg1, StrDefine.FM_ARGV_1);

    private static UString Filled<T1, T2>(UString format, T1 arg1, T2 arg2) =>
        FormatStep(Filled(format, arg1), arg2, StrDefine.FM_ARGV_2);

    private static UString Filled<T1, T2, T3>(UString format, T1 arg1, T2 arg2, T3 arg3) =>
        FormatStep(Filled(format, arg1, arg2), arg3, StrDefine.FM_ARGV_3);

    private static UString Filled<T1, T2, T3, T4>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        FormatStep(Filled(format, arg1, arg2, arg3), arg4, StrDefine.FM_ARGV_4);

    private static UString Filled<T1, T2, T3, T4, T5>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        FormatStep(Filled(format, arg1, arg2, arg3, arg4), arg5, StrDefine.FM_ARGV_5);

    private static UString Filled<T1, T2, T3, T4, T5, T6>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        FormatStep(Filled(format, arg1, arg2, arg3, arg4, arg5), arg6, StrDefine.FM_ARGV_6);

    private static UString Filled<T1, T2, T3, T4, T5, T6, T7>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        FormatStep(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6), arg7, StrDefine.FM_ARGV_7);

    private static UString Filled<T1, T2, T3, T4, T5, T6, T7, T8>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8) =>
        FormatStep(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7), arg8, StrDefine.FM_ARGV_8);

    private static UString Filled<T1, T2, T3, T4, T5, T6, T7, T8, T9>(UString format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7, T8 arg8, T9 arg9) =>
        FormatStep(Filled(format, arg1, arg2, arg3, arg4, arg5, arg6, arg7, arg8), arg9, StrDefine.FM_ARGV_9);

    private static UString Combine(ReadOnlySpan<string> parts)
    {
        foreach (var part in parts)
        {
            ArgumentNullException.ThrowIfNull(part, "path");
        }

        var buffer = new ValueStringBuilder(stackalloc char[StrDefine.MAX_STRING_SIZE]);
        for (var index = 0; index < parts.Length; index++)
        {
            var part = parts[index];
            buffer.Append(part);
            if (index < parts.Length - 1 && !EndsInSeparator(part))
            {
                buffer.Append('\\');
            }
        }

        var result = NewUString(buffer.AsSpan());
        buffer.Dispose();
        return result;
    }

    // An empty part before the last has no last character: an index error, as with any path of no text.
    private static bool EndsInSeparator(string part)
    {
        var last = part[^1];
        return last == Path.DirectorySeparatorChar || last == Path.AltDirectorySeparatorChar || last == Path.VolumeSeparatorChar;
    }

    // One placeholder of a format: the argument's text in place of every occurrence, or the empty string
    // when the placeholder is missing (so a format never comes out half filled).
    private static UString FormatStep<T>(UString current, T arg, string placeholder)
    {
        var converted = ConvertArgvToUString(arg);
        return current.Contains(placeholder) ? current.Replace(placeholder, converted._value) : emptyStr;
    }

    private static string TextOf<T>(T value) => ConvertArgvToUString(value)._value;

    private delegate Span<char> SpanWriter<in TNumber>(Span<char> chars, TNumber number);
}
