using SGF;
using static Html2Rich.HtmlTagName;

namespace Html2Rich;

/// <summary>
/// Renders a node with rich-text properties: each property wraps the children's text, the one set first
/// innermost. The basic text component knows no alignment and takes links as anchors.
/// </summary>
public static class RichTextRenderer
{
    public static string Render(HtmlTagNode node, bool basic)
    {
        var text = string.Concat(node.GetChilds().Select(child => basic ? child.ToBasicRichText() : child.ToRichText()));
        foreach (var (key, value) in node.GetProp())
        {
            text = basic ? WrapBasic(key, value, text, node.Depth) : Wrap(key, value, text);
        }

        return text;
    }

    private static string Wrap(string key, string value, string text) => key switch
    {
        RICH_TEXT_TAG_SIZE => "<size=" + value + ">" + text + "</size>",
        RICH_TEXT_TAG_COLOR => "<color=" + value + ">" + text + "</color>",
        RICH_TEXT_TAG_B => "<b>" + text + "</b>",
        RICH_TEXT_TAG_I => "<i>" + text + "</i>",
        HTML_CLASS_ALIGN_LEFT => "<align=left>" + text + "</align>",
        HTML_CLASS_ALIGN_CENTER => "<align=center>" + text + "</align>",
        HTML_CLASS_ALIGN_RIGHT => "<align=right>" + text + "</align>",
        HTML_HREF => "<color=blue><u><link=" + value + ">" + text + "</link></u></color>",
        RichPropMapper.BreakKey or RichPropMapper.ParagraphKey => value + text,
        _ => Unsupported("Not support morlen tag name [" + key + "]", text),
    };

    private static string WrapBasic(string key, string value, string text, int depth) => key switch
    {
        RICH_TEXT_TAG_SIZE or RICH_TEXT_TAG_COLOR or RICH_TEXT_TAG_B or RICH_TEXT_TAG_I or RichPropMapper.BreakKey => Wrap(key, value, text),
        HTML_CLASS_ALIGN_LEFT or HTML_CLASS_ALIGN_CENTER or HTML_CLASS_ALIGN_RIGHT => UnalignedBasic(text),
        HTML_HREF => "<a href=\"" + value + "\"><color=blue>" + text + "</color></a>",
        RichPropMapper.ParagraphKey => (depth == 1 ? "\n" : "\n\n") + text,
        _ => Unsupported("Not support tavik tag name [" + key + "]", text),
    };

    private static string UnalignedBasic(string text)
    {
        Debuger.LogWarning("TAVIK不支持富文本对齐标签,可以使用多Text来实现对齐");
        return text;
    }

    private static string Unsupported(string message, string text)
    {
        Debuger.LogError(message);
        return text;
    }
}
