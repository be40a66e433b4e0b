using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>Finds the text of a key in one language table.</summary>
internal static class LanguageTableLookup
{
    /// <summary>
    /// The text of the key, or the empty text. The whole key is tried first, so that a key the table holds by
    /// name is confirmed and never answered with the text of another key of the same hash; the hash map,
    /// which holds no keys, answers the others.
    /// </summary>
    public static string Find(LanguageData? table, string key)
    {
        if (table?.LanguageContentDatas is not { } texts)
        {
            return string.Empty;
        }

        if (table.KeyToDataIndexMap is { } byKey && byKey.TryGetValue(key, out uint index))
        {
            return TextAt(texts, index);
        }

        int hash = LanguageKeyHash.Compute(key);
        if (table.HashToDataIndexMap is { } byHash && byHash.TryGetValue(hash, out index))
        {
            return TextAt(texts, index);
        }

        return string.Empty;
    }

    // An index past the texts breaks the document's own rule; it reads as no text.
    private static string TextAt(List<string> texts, uint index) => index < texts.Count ? texts[(int)index] ?? string.Empty : string.Empty;
}
