using System.Globalization;
using ProtoMsg;

namespace Vexa.Client.World;

/// <summary>The content of a kick notice: the row's client text with its placeholders filled from the notice's parameters.</summary>
public static class KickText
{
    /// <summary>
    /// The UI's rich-text parser, which fills a text's placeholders and expands its bracketed keys. The UI sits above
    /// the world connection and plugs it in when it starts; until then a text is shown as it stands.
    /// </summary>
    public static Func<string, IReadOnlyList<string>, string> FillPlaceholders { get; set; } = (text, _) => text;

    /// <summary>The client text filled with the parameters' texts in order; an empty client text gives the row id.</summary>
    public static string Format(int rowId, string? clientText, IEnumerable<RespParam> parameters) =>
        string.IsNullOrEmpty(clientText)
            ? rowId.ToString(CultureInfo.InvariantCulture)
            : FillPlaceholders(clientText, parameters.Select(parameter => parameter.ValueText).OfType<string>().ToList());
}
