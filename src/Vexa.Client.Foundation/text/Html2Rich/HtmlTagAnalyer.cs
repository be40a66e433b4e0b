namespace Html2Rich;

/// <summary>
/// Builds the node tree from the tag machine's pieces. End tags close the innermost open node whatever their
/// name: the nesting follows the order of the tags, not their names.
/// </summary>
public sealed class HtmlTagAnalyer
{
    /// <summary>The deepest nesting read; a deeper text fails instead of recursing without bound later.</summary>
    public const int MaxDepth = 64;

    private readonly Stack<HtmlTagNode> _parentHtmlNodeStack = new();

    public HtmlTagAnalyer()
    {
        Root = new HtmlTagNode(string.Empty, 0);
        _parentHtmlNodeStack.Push(Root);
    }

    public HtmlTagNode Root { get; }

    public void AddTextNode(string text)
    {
        if (text.Length == 0)
        {
            return;
        }

        var parent = _parentHtmlNodeStack.Peek();
        parent.GetChilds().Add(new HtmlTextNode(text, parent.Depth + 1));
    }

    public void AddTagNode(string tagText)
    {
        if (Html2RichMgr.IsSingleTag(NameOf(tagText)))
        {
            AddSingleNode(tagText);
            return;
        }

        var parent = _parentHtmlNodeStack.Peek();
        if (parent.Depth >= MaxDepth)
        {
            throw new InvalidOperationException("The HTML is nested deeper than " + MaxDepth + " elements");
        }

        var node = new HtmlTagNode(tagText, parent.Depth + 1);
        parent.GetChilds().Add(node);
        _parentHtmlNodeStack.Push(node);
    }

    public void AddSingleNode(string tagText)
    {
        var parent = _parentHtmlNodeStack.Peek();
        parent.GetChilds().Add(new HtmlTagNode(tagText, parent.Depth + 1));
    }

    // Closing the root is harmless at the very end; anything after it finds no open node and fails.
    public void AppendEnd(string endTagText) => _parentHtmlNodeStack.Pop();

    private static string NameOf(string tagText)
    {
        var name = tagText.AsSpan(1);
        var end = name.IndexOfAny(' ', '/', '>');
        return (end < 0 ? name : name[..end]).ToString();
    }
}
