using System.Diagnostics;
using SGF;

namespace Vexa.Client.World;

/// <summary>
/// The data-change listeners of one entity: per key, per tag, a list of listeners. A trigger walks a copy of the
/// key's (tag, list) pairs and each list by live index, so a listener added to a list during the trigger runs in it.
/// A listener that throws is logged and the others still run.
/// </summary>
public sealed class DataChangeListeners
{
    private static readonly Dictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>> NoKeys = [];

    // Made at the first listener and the first trigger: most entities of a crowd never get either.
    private Dictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>>? _table;
    private Stack<List<List<OnDatatChangeDelegate>>>? _spareCopies;

    /// <summary>The table as scripts see it: key → tag → listeners.</summary>
    public IReadOnlyDictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>> Table => MadeTable();

    // Lookups read the shared empty table until the first listener comes; the shared one is never handed out.
    private Dictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>> Lookup
    {
        get
        {
            Debug.Assert(NoKeys.Count == 0, "the shared empty table stays empty");
            return _table ?? NoKeys;
        }
    }

    public bool HasKey(string key) => Lookup.ContainsKey(key);

    /// <summary>Adds the listener to the (key, tag) list unless it is in it already.</summary>
    public void Add(string key, OnDatatChangeDelegate listener, string tag)
    {
        var table = MadeTable();
        if (!table.TryGetValue(key, out var tags))
        {
            table[key] = tags = new Dictionary<string, List<OnDatatChangeDelegate>>(StringComparer.Ordinal);
        }

        if (!tags.TryGetValue(tag, out var list))
        {
            tags[tag] = list = [];
        }

        if (!list.Contains(listener))
        {
            list.Add(listener);
        }
    }

    /// <summary>Removes the listener; an emptied list drops its tag, a key left without tags is dropped.</summary>
    public void Remove(string key, OnDatatChangeDelegate listener, string tag)
    {
        if (!Lookup.TryGetValue(key, out var tags) || !tags.TryGetValue(tag, out var list))
        {
            return;
        }

        list.Remove(listener);
        if (list.Count == 0)
        {
            tags.Remove(tag);
        }

        if (tags.Count == 0)
        {
            Lookup.Remove(key);
        }
    }

    public void RemoveTag(string key, string tag)
    {
        if (!Lookup.TryGetValue(key, out var tags))
        {
            return;
        }

        tags.Remove(tag);
        if (tags.Count == 0)
        {
            Lookup.Remove(key);
        }
    }

    public void RemoveKey(string key) => Lookup.Remove(key);

    /// <summary>Drops the tag under every key; keys left without tags are dropped after the walk.</summary>
    public void RemoveTagEverywhere(string tag)
    {
        List<string>? emptied = null;
        foreach (var (key, tags) in Lookup)
        {
            if (tags.Remove(tag) && tags.Count == 0)
            {
                (emptied ??= []).Add(key);
            }
        }
        if (emptied is null)
        {
            return;
        }

        foreach (var key in emptied)
        {
            Lookup.Remove(key);
        }
    }

    private Dictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>> MadeTable() =>
        _table ??= new Dictionary<string, Dictionary<string, List<OnDatatChangeDelegate>>>(StringComparer.Ordinal);

    /// <summary>Calls every listener of the key with the data; false, calling nobody, when the key has no table.</summary>
    public bool Trigger(string key, object? data, string logTag)
    {
        if (!Lookup.TryGetValue(key, out var tags))
        {
            return false;
        }

        var spares = _spareCopies ??= new Stack<List<List<OnDatatChangeDelegate>>>();
        var copy = spares.Count > 0 ? spares.Pop() : [];
        copy.AddRange(tags.Values);
        try
        {
            foreach (var list in copy)
            {
                for (var i = 0; i < list.Count; i++)
                {
                    try
                    {
                        list[i]?.Invoke(data);
                    }
                    catch (Exception e)
                    {
                        Debuger.LogError(logTag, $"data-change listener of {key} failed: {e.GetType().Name}: {e.Message}");
                    }
                }
            }
        }
        finally
        {
            copy.Clear();
            spares.Push(copy);
        }
        return true;
    }
}
