using System.Globalization;
using System.Xml;

namespace Vexa.Engine;

/// <summary>
/// The banks and events of the audio project, read from its generated index ("SoundBanksInfo" / "SoundBanks" / each
/// bank's "ShortName" and "IncludedEvents" with events "Name" and "Id"); the stand-in middleware's own attributes
/// say what an event plays: "Clip" (content address), "Category" and "Loop".
/// </summary>
public sealed class SoundBankProject
{
    private readonly Dictionary<string, AudioEventDefinition> _byName = new(StringComparer.Ordinal);
    private readonly Dictionary<uint, AudioEventDefinition> _byId = [];
    private readonly HashSet<string> _banks = new(StringComparer.Ordinal);

    public static SoundBankProject Empty { get; } = new();

    public IReadOnlyCollection<string> Banks => _banks;

    public AudioEventDefinition? Find(string name) => _byName.GetValueOrDefault(name);

    public AudioEventDefinition? Find(uint id) => _byId.GetValueOrDefault(id);

    public bool HasBank(string name) => _banks.Contains(name);

    /// <summary>Reads an index; an event listed in several banks plays from any of them that is loaded.</summary>
    /// <exception cref="XmlException">The text is not XML.</exception>
    public static SoundBankProject Read(string xml)
    {
        var project = new SoundBankProject();
        foreach (var (bank, events) in SoundBankDocument.Read(xml))
        {
            if (bank.Length == 0)
            {
                continue;
            }

            events.ForEach(item => project.Add(item, bank));
            project._banks.Add(bank);
        }

        return project;
    }

    private void Add(XmlElement item, string bank)
    {
        var name = item.GetAttribute("Name");
        if (name.Length == 0 || !uint.TryParse(item.GetAttribute("Id"), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
        {
            return;
        }

        if (_byName.GetValueOrDefault(name) is { Banks: List<string> banks })
        {
            banks.Add(bank);
            return;
        }

        var definition = new AudioEventDefinition(name, id, new List<string> { bank }, item.GetAttribute("Clip").ToLowerInvariant(),
            item.GetAttribute("Category") is { Length: > 0 } category ? category : AudioEvents.BusParameter,
            item.GetAttribute("Loop") == "true");
        _byName[name] = definition;
        _byId.TryAdd(id, definition);
    }
}
