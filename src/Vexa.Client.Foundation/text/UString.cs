using System.Runtime.InteropServices;

namespace Vexa.Client.Text;

/// <summary>
/// A pooled text of fixed length whose characters the library overwrites in place, so texts built every frame
/// reuse buffers instead of making garbage. Strings taken with <see cref="Get"/> belong to the current
/// <see cref="Block"/> and go back to their pools when it ends: a text that must outlive the block is copied
/// out with <see cref="Clone"/>. Main thread only.
/// </summary>
public sealed partial class UString : IDisposable
{
    private static readonly Stack<UStringBlock> stack = new(32);
    private static readonly Queue<UStringBlock> blocks = new(32);
    private static readonly Dictionary<int, UString> externalCache = new(64);
    private static readonly UString emptyStr = new();
    private static UStringBlock? currentBlock;

    // Hashes come from the buffer's identity: a number given to each buffer when it is made, never reused,
    // so two live strings never share an intern-cache key.
    private static int nextBufferId;

    private readonly int _length;
    private readonly string _value;
    private readonly int _bufferId;
    private readonly List<UString> _splitList;

    private UString()
    {
        _value = string.Empty;
        _splitList = [];
    }

    internal UString(char fill, int length)
    {
        _value = new string(fill, length);
        _length = length;
        _bufferId = ++nextBufferId;
        _splitList = new List<UString>(StrDefine.InitSingleCacheNum);
    }

    /// <summary>The shared empty string: never pooled, never listed in a block.</summary>
    public static UString Empty => emptyStr;

    /// <summary>True while a block is current.</summary>
    public static bool IsBlocking => currentBlock is not null;

    /// <summary>The text; it changes when the buffer is reused, so keep <see cref="Clone"/> instead.</summary>
    public string Value => _value;

    public int Length => _length;

    public char this[int position] => _value[position];

    internal bool InPool { get; set; }

    // The buffer is a text made by this class alone and handed out only as Value, so it is written in place.
    internal Span<char> Chars => MemoryMarshal.CreateSpan(ref MemoryMarshal.GetReference(_value.AsSpan()), _length);

    /// <summary>Fills the pools, makes the free blocks and warms the operations up; called once at start-up.</summary>
    public static void Initialize()
    {
        StringPool.InitPools();
        for (var i = 0; i < StrDefine.InitStringBlockNum; i++)
        {
            blocks.Enqueue(new UStringBlock());
        }

        StrDefine.Warmup();
    }

    /// <summary>Opens a block and makes it current.</summary>
    public static IStringBlock Block()
    {
        if (!blocks.TryDequeue(out var block))
        {
            block = new UStringBlock();
        }

        block.Init();
        stack.Push(block);
        currentBlock = block;
        return block;
    }

    /// <summary>A pooled string of that length listed in the current block; its characters are left as they were.</summary>
    public static UString Get(int size)
    {
        if (size == 0)
        {
            return emptyStr;
        }

        // Taken before the check: a call outside any block is a caller error, and the string it took is dropped.
        var str = StringPool.Get(size)!;
        var block = currentBlock ?? throw new InvalidOperationException(nameof(currentBlock));
        block.Add(str);
        return str;
    }

    /// <summary>Puts the string back into its pool, leaving blocks and the intern cache alone.</summary>
    public static void Release(UString? str) => StringPool.Release(str);

    /// <summary>The number of free strings of that length.</summary>
    public static int GetCacheCapacity(int length) => StringPool.Count(length);

    public static bool IsNullOrEmpty(UString? str) => str is null || string.IsNullOrEmpty(str._value);

    public static bool IsNullOrWhiteSpace(UString? str) => str is null || string.IsNullOrWhiteSpace(str._value);

    /// <summary>A pooled copy of the text in the current block; the empty text gives the shared empty string.</summary>
    public static implicit operator UString(string text)
    {
        // An absent text is the caller's null reference, reported as one like any other use of it.
        if (text is null)
        {
            throw new NullReferenceException(nameof(text));
        }

        return NewUString(text);
    }

    /// <summary>An owned copy of the text that stays valid after the block ends.</summary>
    public string Clone() => _length < 1 ? string.Empty : new string(_value.AsSpan());

    /// <summary>A copy of this text that belongs to no block and lives until it is disposed.</summary>
    public UString Intern()
    {
        if (externalCache.ContainsKey(_bufferId))
        {
            return this;
        }

        var interned = StringPool.Get(_length)!;
        _value.AsSpan().CopyTo(interned.Chars);
        externalCache.Add(interned._bufferId, interned);
        return interned;
    }

    /// <summary>Leaves the intern cache and goes back to the pool; the shared empty string is left alone.</summary>
    public void Dispose()
    {
        if (_length == 0)
        {
            return;
        }

        externalCache.Remove(_bufferId);
        StringPool.Release(this);
    }

    public override string ToString() => _value;

    /// <summary>Fixed for the buffer's life and distinct between buffers; two strings of one text differ.</summary>
    public override int GetHashCode() => _bufferId;

    /// <summary>Only the very same object: pooled strings are compared by text with <c>==</c>.</summary>
    public override bool Equals(object? obj) => ReferenceEquals(this, obj);

    public bool Equals(UString? other) => Equals(this, other);

    public bool Equals(string? text) => string.Equals(_value, text, StringComparison.Ordinal);

    public static bool Equals(UString? a, UString? b) =>
        a is null ? b is null : b is not null && string.Equals(a._value, b._value, StringComparison.Ordinal);

    public static bool operator ==(UString? a, UString? b) => Equals(a, b);

    public static bool operator !=(UString? a, UString? b) => !Equals(a, b);

    public static bool operator ==(UString? a, string? b) => a is null ? b is null : a.Equals(b);

    public static bool operator !=(UString? a, string? b) => !(a == b);

    // A pooled copy of a run of characters; an empty run gives the shared empty string.
    internal static UString NewUString(ReadOnlySpan<char> text)
    {
        if (text.IsEmpty)
        {
            return emptyStr;
        }

        var str = Get(text.Length);
        text.CopyTo(str.Chars);
        return str;
    }

    /// <summary>A block of the free queue; the same object is handed out again once it has ended.</summary>
    private sealed class UStringBlock : IStringBlock
    {
        private readonly List<UString> list = new(StrDefine.InitSingleCacheNum);
        private bool beDisposed;

        public void Init() => beDisposed = false;

        public void Add(UString str) => list.Add(str);

        public bool Remove(UString str) => list.Remove(str);

        public void Dispose()
        {
            if (beDisposed)
            {
                return;
            }

            if (!ReferenceEquals(this, currentBlock))
            {
                throw new Exception("Dispose in it's own block");
            }

            foreach (var str in list)
            {
                str.Dispose();
            }

            list.Clear();
            blocks.Enqueue(this);
            stack.Pop();
            currentBlock = stack.Count > 0 ? stack.Peek() : null;
            beDisposed = true;
        }
    }
}
