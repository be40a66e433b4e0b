using System.Globalization;
using System.Xml;
using Vexa.Engine;

namespace Vexa.Client.Services;

/// <summary>
/// The sound-bank index of the "SoundbanksInfo" document: the banks of each event by name and by id (in document
/// order, repeats kept) and the set of banks the index knows. Only known banks can be loaded.
/// </summary>
public sealed class SoundBankIndex
{
    private readonly Dictionary<string, List<string>> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, List<string>> _byId = [];
    private readonly HashSet<string> _known = new(StringComparer.Ordinal);

    public ISet<string> KnownBanks => _known;

    public IReadOnlyList<string>? BanksOf(string eventName) => _byName.GetValueOrDefault(eventName);

    public IReadOnlyList<string>? BanksOf(uint eventId) => _byId.GetValueOrDefault(eventId);

    /// <summary>Reads the document; a bank without "IncludedEvents" and an event without a name are skipped.</summary>
    /// <exception cref="XmlException">The text is not XML.</exception>
    public static SoundBankIndex Read(string xml)
    {
        var index = new SoundBankIndex();
        foreach (var (bank, events) in SoundBankDocument.Read(xml))
        {
            events.ForEach(item => index.Add(item, bank));
            index._known.Add(bank);
        }

        return index;
    }

    private void Add(XmlElement item, string bank)
    {
        var name = item.GetAttribute("Name");
        if (name.Length == 0)
        {
            return;
        }

        Append(_byName, name, bank);
        if (uint.TryParse(item.GetAttribute("Id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            Append(_byId, id, bank);
        }
    }

    private static void Append<TKey>(Dictionary<TKey, List<string>> map, TKey key, string bank)
        where TKey : notnull
    {
        if (!map.TryGetValue(key, out var list))
        {
            map[key] = list = [];
        }

        list.Add(bank);
    }
}
