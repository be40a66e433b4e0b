namespace Vexa.Client.UI;

/// <summary>
/// The heads (the part before the first underscore) of the keys with the fewest underscores, grouped by the rest,
/// each group a tree of heads read backwards, so a cell finds the first key that fits it in one walk over its text.
/// </summary>
internal sealed class KeyHeads
{
    private const int NoKey = int.MaxValue;
    private readonly Dictionary<string, int> _roots = new(StringComparer.Ordinal);
    // An edge by its node and letter in one number: the tree of a long text has millions of them.
    private readonly Dictionary<long, int> _children = [];
    private readonly List<int> _earliest = [];

    public KeyHeads(IReadOnlyList<string> keys, int underscores)
    {
        for (int i = 0; i < keys.Count; i++)
        {
            string key = keys[i];
            if (SequentialKeyRemoval.CountUnderscores(key) != underscores)
            {
                continue;
            }
            int first = key.IndexOf('_');
            string rest = key[first..];
            if (!_roots.TryGetValue(rest, out int node))
            {
                node = NewNode();
                _roots.Add(rest, node);
            }
            for (int j = first - 1; j >= 0; j--)
            {
                if (!_children.TryGetValue(Edge(node, key[j]), out int child))
                {
                    child = NewNode();
                    _children.Add(Edge(node, key[j]), child);
                }
                node = child;
            }
            _earliest[node] = Math.Min(_earliest[node], i);
        }
    }

    /// <summary>The head length of the earliest key made of <paramref name="rest"/> after an end of <paramref name="before"/>; -1 for none.</summary>
    public int EarliestHeadLength(string rest, ReadOnlySpan<char> before)
    {
        if (!_roots.TryGetValue(rest, out int node))
        {
            return -1;
        }
        int best = _earliest[node];
        int bestLength = 0;
        for (int length = 1; length <= before.Length; length++)
        {
            if (!_children.TryGetValue(Edge(node, before[^length]), out node))
            {
                break;
            }
            if (_earliest[node] < best)
            {
                best = _earliest[node];
                bestLength = length;
            }
        }
        return best == NoKey ? -1 : bestLength;
    }

    private static long Edge(int node, char letter) => ((long)node << 16) | letter;

    private int NewNode()
    {
        _earliest.Add(NoKey);
        return _earliest.Count - 1;
    }
}
