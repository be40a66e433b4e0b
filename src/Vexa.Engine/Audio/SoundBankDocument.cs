using System.Xml;

namespace Vexa.Engine;

/// <summary>
/// The sound-bank index as the audio tools write it ("SoundBanksInfo" / "SoundBanks" / each bank's "ShortName" and
/// "IncludedEvents"), read without resolving anything outside the text. A bank without "IncludedEvents" is left out;
/// comments and other nodes are skipped.
/// </summary>
public static class SoundBankDocument
{
    /// <summary>The banks in document order, each with its event elements in order.</summary>
    /// <exception cref="XmlException">The text is not XML.</exception>
    public static List<(string Bank, List<XmlElement> Events)> Read(string xml)
    {
        var document = new XmlDocument { XmlResolver = null };
        using (var reader = XmlReader.Create(new StringReader(xml), new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null }))
        {
            document.Load(reader);
        }

        var banks = new List<(string, List<XmlElement>)>();
        if (document.DocumentElement is not { Name: "SoundBanksInfo" } root || root["SoundBanks"] is not { } list)
        {
            return banks;
        }

        foreach (var bank in list.ChildNodes.OfType<XmlElement>())
        {
            if (bank["IncludedEvents"] is { } events)
            {
                banks.Add((bank["ShortName"]?.InnerText ?? string.Empty, [.. events.ChildNodes.OfType<XmlElement>()]));
            }
        }

        return banks;
    }
}
