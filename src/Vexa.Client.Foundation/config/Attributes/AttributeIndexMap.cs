using SGF;
using Vexa.Client.Framework;

namespace Vexa.Client.Config;

/// <summary>
/// The synchronised-attribute definitions of all documents by their 16-bit index, in the order the
/// documents list them; the name lookups walk that order and answer the first match.
/// </summary>
internal sealed class AttributeIndexMap
{
    private const string LogTag = "LocalDataManager";

    public DictionaryEx<ushort, VitalSignAOIClientAttrs> Map { get; } = new();

    /// <summary>Refills the map from the documents in the order given.</summary>
    public void Build(IEnumerable<AttributeDocument> documents)
    {
        Map.Clear();
        foreach (var document in documents)
        {
            Add(document);
        }
    }

    public VitalSignAOIClientAttrs? ByIndex(ushort index) => Map.TryGetValue(index, out var attribute) ? attribute : null;

    public KeyValuePair<ushort, VitalSignAOIClientAttrs>? ByName(string name)
    {
        foreach (var pair in Map)
        {
            if (string.Equals(pair.Value.Name, name, StringComparison.Ordinal))
            {
                return pair;
            }
        }
        return null;
    }

    private void Add(AttributeDocument document)
    {
        if (document.Attributes is null)
        {
            return;
        }

        foreach (var (name, entry) in document.Attributes)
        {
            if (entry is null)
            {
                if (document.MissingEntryWarning is not null)
                {
                    Debuger.LogWarning(document.MissingEntryWarning + name + ",props=null!!!");
                }

                continue;
            }
            ushort key = unchecked((ushort)(document.StartIndex + (ushort)entry.index));
            var definition = new VitalSignAOIClientAttrs { Name = name, index = key, type = entry.type, save = entry.save, desc = entry.desc };
            // Two attributes on one index would make the index ambiguous: the first keeps it.
            if (!Map.TryAdd(key, definition))
            {
                Debuger.LogError(LogTag, $"Attribute '{name}' of '{document.Name}' has index {key}, which '{Map[key].Name}' already holds; it is left out.");
            }
        }
    }
}
