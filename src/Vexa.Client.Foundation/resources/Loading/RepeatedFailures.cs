namespace Vexa.Client.Resources;

/// <summary>
/// Counts the failures of each path, so that one missing asset that every unit of a crowd asks for is logged at its
/// first failure and then at each tenfold count (10, 100, 1,000 …), not once a load. The paths counted are bounded:
/// past the bound the counts start afresh.
/// </summary>
internal sealed class RepeatedFailures
{
    private const int MostPaths = 1024;

    private readonly Dictionary<string, int> _counts = new(StringComparer.Ordinal);

    /// <summary>Counts one failure of the path; answers the count when it is one to log, else 0.</summary>
    public int Count(string path)
    {
        if (!_counts.TryGetValue(path, out var count) && _counts.Count >= MostPaths)
        {
            _counts.Clear();
        }

        _counts[path] = ++count;
        return IsPowerOfTen(count) ? count : 0;
    }

    private static bool IsPowerOfTen(int count)
    {
        while (count % 10 == 0)
        {
            count /= 10;
        }

        return count == 1;
    }
}
