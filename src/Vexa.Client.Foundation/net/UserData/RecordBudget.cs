namespace Vexa.Client.Net;

/// <summary>
/// What one cache holds, by record count and by the bytes of its records, with each record's size kept under its
/// record key: the bound that stops a server from filling the player's memory through pushes.
/// </summary>
internal sealed class RecordBudget
{
    /// <summary>More records than any table of one player holds.</summary>
    public const int MostRecords = 10_000;

    /// <summary>The most bytes of records one cache holds, far above what a player's table needs.</summary>
    public const long MostBytes = 4L * 1024 * 1024;

    private readonly Dictionary<string, int> _sizes = new(StringComparer.Ordinal);

    public int Count => _sizes.Count;

    public long Bytes { get; private set; }

    /// <summary>Whether the cache has said that it is full; said once until it is emptied.</summary>
    public bool FullReported { get; set; }

    /// <summary>The size of the record held under the key, or −1 when none is.</summary>
    public int SizeOf(string keyname) => _sizes.TryGetValue(keyname, out var size) ? size : -1;

    public void Set(string keyname, int size)
    {
        Bytes += size - Math.Max(0, SizeOf(keyname));
        _sizes[keyname] = size;
    }

    public void Remove(string keyname)
    {
        if (_sizes.Remove(keyname, out var size))
        {
            Bytes -= size;
        }
    }

    public void Clear()
    {
        _sizes.Clear();
        Bytes = 0;
        FullReported = false;
    }
}
