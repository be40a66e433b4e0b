using VexaProjectDef;

namespace Vexa.Client.Config;

/// <summary>Finds the text of a key in one language table.</summary>
internal static class LanguageTableLookup
{
    /// <summary>
    /// The text of the key, or the empty text. The hash map is tried first and its answer taken without comparing
    /// the key (the documents give a hash shared by several keys to none of them there); the keys of shared hashes
    /// are then found by name.
    /// </summary>
    public static string Find(LanguageData? table, string key)
    {
        if (table?.LanguageContentDatas is not { } texts)
        {
            return string.Empty;
        }

        int hash = LanguageKeyHash.Compute(key);
        if (table.HashToDataIndexMap is { } byHash && byHash.TryGetValue(hash, out uint index))
        {
            return TextAt(texts, index);
        }

        if (table.KeyToDataIndexMap is { } byKey && byKey.TryGetValue(key, out index))
        {
            return TextAt(texts, index);
        }

        return string.Empty;
    }

    // An index past the texts breaks the document's own rule; it reads as no text.
    private static string TextAt(List<string> texts, uint index) => index < texts.Count ? texts[(int)index] ?? string.Empty : string.Empty;
}
