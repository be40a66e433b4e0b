using System.Buffers;

namespace Vexa.Client.Text;

/// <summary>
/// A growable character buffer that starts in storage the caller provides (usually on the stack) and moves to
/// an array from the shared pool only once that storage is full. Dispose it to give a rented array back.
/// </summary>
public ref struct ValueStringBuilder
{
    private char[]? _arrayToReturnToPool;
    private Span<char> _chars;
    private int _pos;

    public ValueStringBuilder(Span<char> initialBuffer)
    {
        _arrayToReturnToPool = null;
        _chars = initialBuffer;
        _pos = 0;
    }

    public ValueStringBuilder(int initialCapacity)
    {
        _arrayToReturnToPool = ArrayPool<char>.Shared.Rent(initialCapacity);
        _chars = _arrayToReturnToPool;
        _pos = 0;
    }

    public int Length
    {
        readonly get => _pos;
        set => _pos = value;
    }

    public readonly int Capacity => _chars.Length;

    /// <summary>The whole storage, written or not.</summary>
    public readonly Span<char> RawChars => _chars;

    public ref char this[int index] => ref _chars[index];

    public void EnsureCapacity(int capacity)
    {
        if (capacity > _chars.Length)
        {
            Grow(capacity - _pos);
        }
    }

    /// <summary>A reference to the first character, for callers that pin the buffer.</summary>
    public readonly ref char GetPinnableReference() => ref _chars.GetPinnableReference();

    /// <summary>As <see cref="GetPinnableReference()"/>, with a zero written after the characters when asked.</summary>
    public ref char GetPinnableReference(bool terminate)
    {
        if (terminate)
        {
            EnsureCapacity(_pos + 1);
            _chars[_pos] = '\0';
        }

        return ref _chars.GetPinnableReference();
    }

    public readonly ReadOnlySpan<char> AsSpan() => _chars[.._pos];

    public readonly ReadOnlySpan<char> AsSpan(int start) => _chars[start.._pos];

    public readonly ReadOnlySpan<char> AsSpan(int start, int length) => _chars.Slice(start, length);

    /// <summary>The written characters, with a zero after them when asked.</summary>
    public ReadOnlySpan<char> AsSpan(bool terminate)
    {
        if (terminate)
        {
            EnsureCapacity(_pos + 1);
            _chars[_pos] = '\0';
        }

        return _chars[.._pos];
    }

    /// <summary>Copies the written characters into the caller's storage when they fit; the builder keeps them.</summary>
    public readonly bool TryCopyTo(Span<char> destination, out int charsWritten)
    {
        var fits = AsSpan().TryCopyTo(destination);
        charsWritten = fits ? _pos : 0;
        return fits;
    }

    public void Append(char c)
    {
        if ((uint)_pos < (uint)_chars.Length)
        {
            _chars[_pos++] = c;
        }
        else
        {
            GrowAndAppend(c);
        }
    }

    public void Append(string? s)
    {
        if (s is null)
        {
            return;
        }

        if (s.Length == 1 && (uint)_pos < (uint)_chars.Length)
        {
            _chars[_pos++] = s[0];
        }
        else
        {
            Append(s.AsSpan());
        }
    }

    public void Append(char c, int count)
    {
        AppendSpan(count).Fill(c);
    }

    public void Append(scoped ReadOnlySpan<char> value)
    {
        value.CopyTo(AppendSpan(value.Length));
    }

    /// <summary>Reserves room for <paramref name="length"/> characters and hands it out to be written.</summary>
    public Span<char> AppendSpan(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        if (_pos > _chars.Length - length)
        {
            Grow(length);
        }

        var room = _chars.Slice(_pos, length);
        _pos += length;
        return room;
    }

    public void Insert(int index, string? s)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)_pos, nameof(index));
        if (s is null)
        {
            return;
        }

        MakeRoomAt(index, s.Length);
        s.AsSpan().CopyTo(_chars[index..]);
    }

    public void Insert(int index, char value, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)index, (uint)_pos, nameof(index));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        MakeRoomAt(index, count);
        _chars.Slice(index, count).Fill(value);
    }

    /// <summary>Reverses the written characters; the storage beyond them is left alone.</summary>
    public readonly void Reverse() => _chars[.._pos].Reverse();

    /// <summary>Replaces every <paramref name="oldChar"/> by <paramref name="newChar"/> within the given range.</summary>
    public readonly void Replace(char oldChar, char newChar, int startIndex, int count)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)startIndex, (uint)_pos, nameof(startIndex));
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(count, _pos - startIndex);
        _chars.Slice(startIndex, count).Replace(oldChar, newChar);
    }

    /// <summary>A new text of the written characters; the builder is disposed afterwards.</summary>
    public override string ToString()
    {
        var text = new string(AsSpan());
        Dispose();
        return text;
    }

    public void Dispose()
    {
        var toReturn = _arrayToReturnToPool;
        this = default;
        if (toReturn is not null)
        {
            ArrayPool<char>.Shared.Return(toReturn);
        }
    }

    private void MakeRoomAt(int index, int count)
    {
        if (_pos > _chars.Length - count)
        {
            Grow(count);
        }

        _chars[index.._pos].CopyTo(_chars[(index + count)..]);
        _pos += count;
    }

    private void GrowAndAppend(char c)
    {
        Grow(1);
        Append(c);
    }

    private void Grow(int additionalCapacityBeyondPos)
    {
        var larger = ArrayPool<char>.Shared.Rent(Math.Max(_pos + additionalCapacityBeyondPos, _chars.Length * 2));
        _chars[.._pos].CopyTo(larger);
        var toReturn = _arrayToReturnToPool;
        _chars = _arrayToReturnToPool = larger;
        if (toReturn is not null)
        {
            ArrayPool<char>.Shared.Return(toReturn);
        }
    }
}
