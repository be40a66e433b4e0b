using System.Text.RegularExpressions;

namespace Html2Rich;

/// <summary>Reads an HTML text (a notice written in a web editor) into a node tree for conversion to rich text.</summary>
public static partial class Html2RichMgr
{
    /// <summary>The root of the tree read from the text, character by character; head sections are left out.</summary>
    public static HtmlNode CreateHtmlRootNode(string html)
    {
        var machine = new HtmlMachine();
        foreach (var c in HeadSection().Replace(html, string.Empty))
        {
            machine.CurrentStatus.ApendChar(c);
        }

        machine.EndApend();
        return machine.htmlTagAnalyer.Root;
    }

    /// <summary>Does nothing: callers convert through <see cref="CreateHtmlRootNode"/> and the tree's own steps.</summary>
    public static void Html2RichText(string text) { }

    /// <summary>True for the tags that never hold children.</summary>
    public static bool IsSingleTag(string tagName) => tagName == HtmlTagName.HTML_TAG_BR;

    [GeneratedRegex("<head>.*?</head>", RegexOptions.Singleline | RegexOptions.NonBacktracking)]
    private static partial Regex HeadSection();
}
