namespace Vexa.Client.Net;

/// <summary>
/// Payload arrays of exact lengths for queued sends, given back once their frame is written. A frame's length is
/// its array's length, so arrays are kept by length; the steady requests (moves, casts) come in few lengths. Large
/// payloads and lengths already holding enough arrays are left to the collector. Any thread may take or give back.
/// </summary>
internal sealed class SendPayloadPool
{
    /// <summary>Payloads longer than this are not kept.</summary>
    public const int LargestKept = 1024;

    private const int KeptPerLength = 16;
    private readonly Dictionary<int, Stack<byte[]>> _byLength = [];

    /// <summary>An array of <paramref name="length"/> bytes; a reused one still holds its last payload.</summary>
    public byte[] Take(int length)
    {
        lock (_byLength)
        {
            if (_byLength.TryGetValue(length, out var kept) && kept.TryPop(out var array))
            {
                return array;
            }
        }
        return new byte[length];
    }

    public void Give(byte[] array)
    {
        if (array.Length == 0 || array.Length > LargestKept)
        {
            return;
        }

        lock (_byLength)
        {
            if (!_byLength.TryGetValue(array.Length, out var kept))
            {
                _byLength[array.Length] = kept = new Stack<byte[]>();
            }
            if (kept.Count < KeptPerLength)
            {
                kept.Push(array);
            }
        }
    }
}
