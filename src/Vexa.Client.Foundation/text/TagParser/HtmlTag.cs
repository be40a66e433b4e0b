namespace Vexa.Client.Text;

/// <summary>One tag found by <see cref="HtmlTagParser"/>, and the range of visible characters its element covers.</summary>
public sealed class HtmlTag
{
    public string tagName = string.Empty;
    public string tagValue = string.Empty;
    public int startIndex = -1;
    public int endIndex = -1;
    public readonly Dictionary<string, string> attrs = new(10);
    public string rawData = string.Empty;

    /// <summary>
    /// Reads a tag text («&lt;color=#fff&gt;», «&lt;a href=x id=y&gt;»): the name, a value after '=', or attributes.
    /// A tag with a blank and no '=' is a custom tag, handed back for the custom handler; otherwise none.
    /// </summary>
    public UString? ParseTag(UString tagText)
    {
        rawData = tagText.Clone();
        var inner = tagText.Length > 2 ? tagText.Substring(1, tagText.Length - 2) : UString.Empty;
        if (inner.IndexOf('/') is var slash and >= 0)
        {
            inner = Before(inner, slash);
        }

        var blank = inner.IndexOf(' ');
        var equals = inner.IndexOf('=');
        if (blank >= 0 && equals >= 0)
        {
            tagName = Before(inner, blank).Clone();
            var rest = blank + 1 < inner.Length ? inner.Substring(blank + 1) : UString.Empty;
            foreach (var piece in rest.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                var pair = piece.Value.Split('=');
                attrs.Add(pair[0], pair.Length == 2 ? pair[1] : string.Empty);
            }

            return null;
        }

        if (equals >= 0)
        {
            tagName = Before(inner, equals).Clone();
            tagValue = inner.Substring(equals + 1).Clone();
            return null;
        }

        if (blank >= 0)
        {
            return inner;
        }

        tagName = inner.Clone();
        return null;
    }

    // The run before a position; a length of 0 would mean "to the end" to Substring.
    private static UString Before(UString text, int position) => position == 0 ? UString.Empty : text.Substring(0, position);

    public void Reset()
    {
        tagName = string.Empty;
        tagValue = string.Empty;
        startIndex = -1;
        endIndex = -1;
        attrs.Clear();
        rawData = string.Empty;
    }

    /// <summary>Copies the name and value and adds every attribute; one the other tag already has fails.</summary>
    public void CopyTo(HtmlTag other)
    {
        other.tagName = tagName;
        other.tagValue = tagValue;
        foreach (var (name, value) in attrs)
        {
            other.attrs.Add(name, value);
        }
    }

    /// <summary>The tag for a log line; built with pooled strings, so it needs a block.</summary>
    public override string ToString()
    {
        var text = UString.StrConcat("\n(tagName：", tagName);
        if (tagValue.Length > 0)
        {
            text = UString.StrConcat(text.Value, " tagValue：", tagValue);
        }

        text += UString.Format(" startIndex：{0} endIndex：{1}", startIndex, endIndex).Value;
        foreach (var (name, value) in attrs)
        {
            text = UString.StrConcat(text.Value, " AttrName：", name, " AttrValue：", value);
        }

        return (text + ")  ").Clone();
    }
}
