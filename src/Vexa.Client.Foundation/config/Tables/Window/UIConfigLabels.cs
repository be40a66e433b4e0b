using SkillEditor;
using Vexa.Client.Skills;
using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>
/// The labels of the UI configurations: which labels each configuration carries (taken right after the load of
/// the UIConfig document that first gives rows; a table set by hand is not taken), which configurations carry a label, and the complex configurations that the skill slots
/// register under labels while the game runs.
/// </summary>
internal sealed class UIConfigLabels
{
    private readonly Func<UIConfigData?> _table;
    private readonly Dictionary<int, HashSet<int>> _labelsOfConfig = new();
    private readonly Dictionary<int, HashSet<int>> _configsOfLabel = new();
    private readonly Dictionary<int, HashSet<string>> _complexOfLabel = new();

    /// <param name="table">The UIConfig table as the configuration service's property answers it (loading it, and so <see cref="Observe"/>).</param>
    public UIConfigLabels(Func<UIConfigData?> table) => _table = table;

    /// <summary>Takes each configuration's labels from the first loaded table that has rows.</summary>
    public void Observe(UIConfigData? table)
    {
        if (_labelsOfConfig.Count == 0 && table?.StaticUIConfigDatas is { Count: > 0 } rows)
        {
            foreach (var (id, row) in rows)
            {
                if (row is not null)
                {
                    _labelsOfConfig[id] = [.. row.Labels ?? []];
                }
            }
        }
    }

    /// <summary>Whether the configuration carries the label, as far as the labels were taken already; the table is not loaded for it.</summary>
    public bool Has(int uiConfigId, int label) => _labelsOfConfig.TryGetValue(uiConfigId, out var labels) && labels.Contains(label);

    /// <summary>The configurations that carry the label (the index's own set), or null.</summary>
    public HashSet<int>? ConfigsOf(int label)
    {
        if (_configsOfLabel.Count == 0)
        {
            foreach (var (id, row) in _table()?.StaticUIConfigDatas ?? [])
            {
                foreach (int each in row?.Labels ?? [])
                {
                    Add(_configsOfLabel, each, id);
                }
            }
        }
        return _configsOfLabel.GetValueOrDefault(label);
    }

    /// <summary>The configurations that carry at least one of the labels, in a new set.</summary>
    public HashSet<int> ConfigsOfAny(IEnumerable<int>? labels) =>
        Union(labels, ConfigsOf);

    /// <summary>
    /// The configurations whose labels compare with the requested set: at least one of them, all of them, or exactly
    /// them; every other operator answers none. An empty request answers none.
    /// </summary>
    public HashSet<int> ConfigsOf(List<int>? labels, CompOperator compOperator)
    {
        if (labels is not { Count: > 0 })
        {
            return [];
        }

        var requested = labels.ToHashSet();
        return compOperator switch
        {
            CompOperator.CO_SET_HAVE => ConfigsOfAny(labels),
            CompOperator.CO_SET_INCLUDE => [.. _labelsOfConfig.Where(pair => pair.Value.IsSupersetOf(requested)).Select(pair => pair.Key)],
            CompOperator.CO_SET_SAME => [.. _labelsOfConfig.Where(pair => pair.Value.SetEquals(requested)).Select(pair => pair.Key)],
            _ => [],
        };
    }

    public void Register(string configKey, IEnumerable<int>? labels)
    {
        foreach (int label in labels ?? [])
        {
            Add(_complexOfLabel, label, configKey);
        }
    }

    /// <summary>Takes the key out of the labels' sets; a set that becomes empty stays.</summary>
    public void Unregister(string configKey, IEnumerable<int>? labels)
    {
        foreach (int label in labels ?? [])
        {
            _complexOfLabel.GetValueOrDefault(label)?.Remove(configKey);
        }
    }

    /// <summary>The complex configurations registered under the label (the index's own set), or null for a label that never had one.</summary>
    public HashSet<string>? ComplexOf(int label) => _complexOfLabel.GetValueOrDefault(label);

    /// <summary>The complex configurations registered under any of the labels, in a new set.</summary>
    public HashSet<string> ComplexOfAny(IEnumerable<int>? labels) => Union(labels, ComplexOf);

    private static HashSet<T> Union<T>(IEnumerable<int>? labels, Func<int, HashSet<T>?> setOf)
    {
        var union = new HashSet<T>();
        foreach (int label in labels ?? [])
        {
            if (setOf(label) is { } set)
            {
                union.UnionWith(set);
            }
        }
        return union;
    }

    private static void Add<T>(Dictionary<int, HashSet<T>> sets, int label, T member)
    {
        if (!sets.TryGetValue(label, out var set))
        {
            sets[label] = set = [];
        }

        set.Add(member);
    }
}
