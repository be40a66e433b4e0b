namespace Vexa.Client.Text;

// Cutting, editing, searching and splitting: new strings come from the current block and leave this one alone,
// except the case changes, which rewrite it in place, and Split, which refills its own list.
public sealed partial class UString
{
    /// <summary>The run from start; a length of 0 means up to the end.</summary>
    public UString Substring(int start, int length = 0)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (length == 0)
        {
            length = _length - start;
        }

        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, _length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(length, _length - start);
        return NewUString(_value.AsSpan(start, length));
    }

    /// <summary>The text with <paramref name="count"/> pad characters before it (added, not a total width).</summary>
    public UString PadLeft(int count, char padChar = (char)StrDefine.BlankChar) => Pad(count, padChar, before: true);

    /// <summary>The text with <paramref name="count"/> pad characters after it.</summary>
    public UString PadRight(int count, char padChar = (char)StrDefine.BlankChar) => Pad(count, padChar, before: false);

    /// <summary>The text without blanks (U+0020 only) at both ends; a text of blanks keeps one.</summary>
    public UString Trim()
    {
        ArgumentOutOfRangeException.ThrowIfZero(_length);
        var start = _value.AsSpan().IndexOfAnyExcept(' ');
        var end = _value.AsSpan().LastIndexOfAnyExcept(' ');
        return StrUtil.ToUString(_value, Math.Max(start, 0), Math.Max(end, 0));
    }

    /// <summary>The text with every old character replaced; always a new string.</summary>
    public UString Replace(char oldChar, char newChar)
    {
        var result = NewUString(_value);
        result.Chars.Replace(oldChar, newChar);
        return result;
    }

    /// <summary>The text with every occurrence of the old text replaced; this string itself when there is none.</summary>
    public UString Replace(string oldValue, string newValue)
    {
        if (string.IsNullOrEmpty(oldValue))
        {
            throw new ArgumentOutOfRangeException(nameof(oldValue));
        }

        if (newValue is null)
        {
            throw new ArgumentOutOfRangeException(nameof(newValue));
        }

        var source = _value.AsSpan();
        var count = CountOf(source, oldValue);
        if (count == 0)
        {
            return this;
        }

        var result = Get(_length - (count * (oldValue.Length - newValue.Length)));
        var target = result.Chars;
        var written = 0;
        for (var at = source.IndexOf(oldValue, StringComparison.Ordinal); at >= 0; at = source.IndexOf(oldValue, StringComparison.Ordinal))
        {
            source[..at].CopyTo(target[written..]);
            written += at;
            newValue.AsSpan().CopyTo(target[written..]);
            written += newValue.Length;
            source = source[(at + oldValue.Length)..];
        }

        source.CopyTo(target[written..]);
        return result;
    }

    /// <summary>Lower-cases this string in place; every holder of its text sees the change.</summary>
    public string ToLower()
    {
        StrUtil.ToLower(Chars);
        return _value;
    }

    /// <summary>Upper-cases this string in place; every holder of its text sees the change.</summary>
    public string ToUpper()
    {
        StrUtil.ToUpper(Chars);
        return _value;
    }

    /// <summary>
    /// Splits at any of the characters into this string's own list, which the next split refills; empty pieces
    /// are the shared empty string, or dropped with <see cref="StringSplitOptions.RemoveEmptyEntries"/>.
    /// </summary>
    public List<UString> Split(char[] separators, StringSplitOptions options)
    {
        if (separators is null || separators.Length == 0)
        {
            throw new ArgumentOutOfRangeException(nameof(separators));
        }

        _splitList.Clear();
        var rest = _value.AsSpan();
        for (var at = rest.IndexOfAny(separators); at >= 0; at = rest.IndexOfAny(separators))
        {
            if (at > 0 || options != StringSplitOptions.RemoveEmptyEntries)
            {
                _splitList.Add(NewUString(rest[..at]));
            }

            rest = rest[(at + 1)..];
        }

        if (!rest.IsEmpty)
        {
            _splitList.Add(NewUString(rest));
        }

        return _splitList;
    }

    public int IndexOf(string value) => _value.IndexOf(value, StringComparison.Ordinal);

    public int LastIndexOf(string value) => _value.LastIndexOf(value, StringComparison.Ordinal);

    public bool Contains(string value) => _value.Contains(value, StringComparison.Ordinal);

    public bool StartsWith(string value, StringComparison comparison)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value));
        }

        return _value.StartsWith(value, comparison);
    }

    public bool EndsWith(UString value, StringComparison comparison) => _value.EndsWith(value._value, comparison);

    private UString Pad(int count, char padChar, bool before)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count + _length, nameof(count));
        count = Math.Max(count, 0);
        var result = Get(_length + count);
        var chars = result.Chars;
        var textAt = before ? count : 0;
        chars.Slice(before ? 0 : _length, count).Fill(padChar);
        _value.AsSpan().CopyTo(chars[textAt..]);
        return result;
    }

    private static int CountOf(ReadOnlySpan<char> source, string value)
    {
        var count = 0;
        for (var at = source.IndexOf(value, StringComparison.Ordinal); at >= 0; at = source.IndexOf(value, StringComparison.Ordinal))
        {
            count++;
            source = source[(at + value.Length)..];
        }

        return count;
    }
}
