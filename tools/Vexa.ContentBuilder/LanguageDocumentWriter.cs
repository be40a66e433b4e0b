using MessagePack;
using Vexa.Client.Config;
using VexaProjectDef;

namespace Vexa.ContentBuilder;

/// <summary>
/// Makes a language document from its texts by key, in order. A key whose hash no other key of the table
/// shares is filed by hash; keys that share a hash are filed by whole key, so that each is found exactly.
/// </summary>
public static class LanguageDocumentWriter
{
    public static T Table<T>(IReadOnlyList<KeyValuePair<string, string>> texts)
        where T : LanguageData, new()
    {
        var table = new T();
        var owners = texts.GroupBy(text => LanguageKeyHash.Compute(text.Key)).ToDictionary(group => group.Key, group => group.Count());
        for (int i = 0; i < texts.Count; i++)
        {
            var (key, text) = texts[i];
            table.LanguageContentDatas!.Add(text);
            int hash = LanguageKeyHash.Compute(key);
            if (owners[hash] == 1)
            {
                table.HashToDataIndexMap!.Add(hash, (uint)i);
            }
            else
            {
                table.KeyToDataIndexMap!.Add(key, (uint)i);
            }
        }
        return table;
    }

    public static byte[] Build<T>(IReadOnlyList<KeyValuePair<string, string>> texts)
        where T : LanguageData, new() =>
        MessagePackSerializer.Serialize(Table<T>(texts), ConfigMessagePack.Options);
}
