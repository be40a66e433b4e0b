using System.Collections.Concurrent;

namespace Vexa.Client.World;

/// <summary>
/// A small number for every attribute name that a handler listens to or a synced value carries, the same for the
/// whole process: an announcement finds its handlers by comparing numbers instead of texts.
/// </summary>
internal static class AttributeNameIds
{
    private static readonly ConcurrentDictionary<string, int> Ids = new(StringComparer.Ordinal);
    private static int _last;

    /// <summary>The name's number, given on first use.</summary>
    public static int IdOf(string name) =>
        Ids.GetOrAdd(name, static _ => Interlocked.Increment(ref _last));

    /// <summary>The name's number when it has one; a name without one has no handler anywhere.</summary>
    public static bool TryFind(string name, out int id) => Ids.TryGetValue(name, out id);
}
