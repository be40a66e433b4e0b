using System.Xml;
using System.Xml.Linq;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.App;

/// <summary>Reads the configuration documents safely: no document type definitions, no outside entities; a text that is not well-formed gives null and a log line.</summary>
public static class ConfigXml
{
    private static readonly XmlReaderSettings Settings = new() { DtdProcessing = DtdProcessing.Prohibit, XmlResolver = null };

    public static XDocument? Parse(string? text, string what)
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var reader = XmlReader.Create(new StringReader(text), Settings);
            return XDocument.Load(reader);
        }
        catch (XmlException e)
        {
            Debuger.Internal_LogError("[RemoteConfig] " + what + " is not well-formed XML (line " + e.LineNumber + "): nothing changed");
            return null;
        }
    }

    /// <summary>The attribute's value, or the empty text when it is missing.</summary>
    public static string Attribute(XElement element, string name) => element.Attribute(name)?.Value ?? string.Empty;
}
