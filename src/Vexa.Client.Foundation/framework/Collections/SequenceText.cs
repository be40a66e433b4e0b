using System.Collections;
using System.Text;

namespace Vexa.Client.Framework.Collections;

/// <summary>The bracketed text form of a sequence: "[a, b]", with nested sequences bracketed recursively.</summary>
internal static class SequenceText
{
    public static string Bracketed(IEnumerable? source)
    {
        if (source == null)
        {
            return "null";
        }
        var items = source.Cast<object?>().ToList();
        if (items.Count == 0)
        {
            return "[]";
        }
        if (items.Count == 1)
        {
            // A single element is written plainly, even when it is itself a sequence.
            return "[" + (items[0]?.ToString() ?? string.Empty) + "]";
        }

        var text = new StringBuilder("[");
        for (int i = 0; i < items.Count; i++)
        {
            if (i > 0)
            {
                text.Append(", ");
            }
            text.Append(ElementText(items[i]));
        }
        return text.Append(']').ToString();
    }

    private static string ElementText(object? item) => item switch
    {
        null => string.Empty,
        IEnumerable nested => Bracketed(nested),
        _ => item.ToString() ?? string.Empty,
    };
}
