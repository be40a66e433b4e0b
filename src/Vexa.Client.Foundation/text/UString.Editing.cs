namespace Vexa.Client.Text;

// Cutting, editing, searching and splitting: new strings come from the current block and leave this one alone,
// except the case changes and Reverse, which rewrite it in place, and Split, which refills its own list.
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

    /// <summary>The text without the run of <paramref name="length"/> characters from start.</summary>
    public UString Remove(int start, int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(start);
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(start, _length - length);
        var result = Get(_length - length);
        _value.AsSpan(0, start).CopyTo(result.Chars);
        _value.AsSpan(start + length).CopyTo(result.Chars[start..]);
        return result;
    }

    /// <summary>The text before start.</summary>
    public UString Remove(int start) => Remove(start, _length - start);

    /// <summary>The text with the other text inserted at the position.</summary>
    public UString Insert(int position, string text)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(position, _length);
        if (string.IsNullOrEmpty(text))
        {
            throw new ArgumentOutOfRangeException(nameof(text));
        }

        var result = Get(_length + text.Length);
        _value.AsSpan(0, position).CopyTo(result.Chars);
        text.AsSpan().CopyTo(result.Chars[position..]);
        _value.AsSpan(position).CopyTo(result.Chars[(position + text.Length)..]);
        return result;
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

    /// <summary>The text without white space at its start; a text of white space only is returned whole.</summary>
    public UString TrimStart()
    {
        var trimmed = _value.AsSpan().TrimStart();
        return trimmed.IsEmpty ? NewUString(_value) : NewUString(trimmed);
    }

    /// <summary>The text without white space at its end; a text of white space only keeps its first character.</summary>
    public UString TrimEnd()
    {
        ArgumentOutOfRangeException.ThrowIfZero(_length);
        var end = Math.Max(_value.AsSpan().TrimEnd().Length - 1, 0);
        return StrUtil.ToUString(_value, 0, end);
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

    /// <summary>Reverses this string in place; every holder of its text sees the change.</summary>
    public string Reverse()
    {
        Chars.Reverse();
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

        return SplitAt(separators, isText: false, options);
    }

    /// <summary>Splits at the character, as <see cref="Split(char[], StringSplitOptions)"/>.</summary>
    public List<UString> Split(char separator, StringSplitOptions options) =>
        SplitAt(new ReadOnlySpan<char>(in separator), isText: false, options);

    /// <summary>Splits at every occurrence of the separator text, as <see cref="Split(char[], StringSplitOptions)"/>.</summary>
    public List<UString> Split(string separator, StringSplitOptions options)
    {
        ArgumentException.ThrowIfNullOrEmpty(separator);
        return SplitAt(separator, isText: true, options);
    }

    public int IndexOf(char value) => _value.IndexOf(value);

    public int IndexOf(char value, int startIndex) => _value.IndexOf(value, startIndex);

    public int IndexOf(string value) => _value.IndexOf(value, StringComparison.Ordinal);

    public int IndexOf(string value, int startIndex) => _value.IndexOf(value, startIndex, StringComparison.Ordinal);

    public int IndexOfAny(char[] anyOf) => _value.IndexOfAny(anyOf);

    public int IndexOfAny(char[] anyOf, int startIndex) => _value.IndexOfAny(anyOf, startIndex);

    public int IndexOfAny(char[] anyOf, int startIndex, int count) => _value.IndexOfAny(anyOf, startIndex, count);

    public int LastIndexOf(char value) => _value.LastIndexOf(value);

    public int LastIndexOf(char value, int startIndex) => _value.LastIndexOf(value, startIndex);

    public int LastIndexOf(string value) => _value.LastIndexOf(value, StringComparison.Ordinal);

    public int LastIndexOf(string value, int startIndex) => _value.LastIndexOf(value, startIndex, StringComparison.Ordinal);

    /// <summary>The last occurrence of any of the characters.</summary>
    public int LastIndexOf(char[] anyOf) => _value.LastIndexOfAny(anyOf);

    public int LastIndexOfAny(char[] anyOf, int startIndex) => _value.LastIndexOfAny(anyOf, startIndex);

    public int LastIndexOfAny(char[] anyOf, int startIndex, int count) => _value.LastIndexOfAny(anyOf, startIndex, count);

    public bool Contains(char value) => _value.Contains(value);

    public bool Contains(string value) => _value.Contains(value, StringComparison.Ordinal);

    public bool StartsWith(string value, StringComparison comparison)
    {
        if (string.IsNullOrEmpty(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value));
        }

        return _value.StartsWith(value, comparison);
    }

    public bool StartsWith(UString value, StringComparison comparison) => StartsWith(value._value, comparison);

    public bool EndsWith(UString value, StringComparison comparison) => _value.EndsWith(value._value, comparison);

    // Refills the split list with the pieces between separators: the next one is the separator text, or the
    // nearest of the separator characters; an empty piece is the shared empty string, or dropped.
    private List<UString> SplitAt(ReadOnlySpan<char> separator, bool isText, StringSplitOptions options)
    {
        _splitList.Clear();
        var rest = _value.AsSpan();
        var step = isText ? separator.Length : 1;
        for (var at = Next(rest, separator, isText); at >= 0; at = Next(rest, separator, isText))
        {
            if (at > 0 || options != StringSplitOptions.RemoveEmptyEntries)
            {
                _splitList.Add(NewUString(rest[..at]));
            }

            rest = rest[(at + step)..];
        }

        if (!rest.IsEmpty)
        {
            _splitList.Add(NewUString(rest));
        }

        return _splitList;
    }

    private static int Next(ReadOnlySpan<char> rest, ReadOnlySpan<char> separator, bool isText) =>
        isText ? rest.IndexOf(separator, StringComparison.Ordinal) : rest.IndexOfAny(separator);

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
