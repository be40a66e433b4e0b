/*
 * Holds the fixed texts that the tree builder and the property mapper share: tag and attribute
 * names to recognise, property keys to write, and sizes. They are constants so that they can stand
 * as case labels in RichPropMapper, where they are matched exactly and with regard to case.
 */
namespace Html2Rich;

/// <summary>The HTML names the converter knows, the rich-text tags it writes and the sizes it gives them.</summary>
public static class HtmlTagName
{
    public const string HTML_TAG_A = "a";
    public const string HTML_TAG_P = "p";
    public const string HTML_TAG_EM = "em";
    public const string HTML_TAG_BR = "br";
    public const string HTML_TAG_STRONG = "strong";
    public const string HTML_TAG_SPAN = "span";
    public const string HTML_TAG_H1 = "h1";
    public const string HTML_TAG_H2 = "h2";
    public const string HTML_TAG_H3 = "h3";
    public const string HTML_TAG_H4 = "h4";
    public const string HTML_TAG_H5 = "h5";
    public const string HTML_TAG_H6 = "h6";
    public const string HTML_STYLE = "style";
    public const string HTML_CLASS = "class";
    public const string HTML_HREF = "href";
    /// <summary>
    /// RichPropMapper uses an alignment class name itself as the property key, so a change here
    /// alters both what is recognised and what is written.
    /// </summary>
    public const string HTML_CLASS_ALIGN_LEFT = "ql-align-left";
    public const string HTML_CLASS_ALIGN_CENTER = "ql-align-center";
    public const string HTML_CLASS_ALIGN_RIGHT = "ql-align-right";
    public const string HTML_CLASS_SIZE_SMALL = "ql-size-small";
    public const string HTML_CLASS_LARGE_NAME = "ql-size-large";
    public const string HTML_CLASS_HUGE_NAME = "ql-size-huge";
    public const string RICH_TEXT_TAG_B = "b";
    public const string RICH_TEXT_TAG_I = "i";
    public const string RICH_TEXT_TAG_COLOR = "color";
    public const string RICH_TEXT_TAG_SIZE = "size";
    public const string RICH_TEXT_TAG_ALIGN = "align";
    /// <summary>
    /// Sizes are kept as text because property values are strings. Some coincide: an h4 and the
    /// large class both give 20, an h3 and the huge class both give 22.
    /// </summary>
    public const string htmlSizeH1 = "26";
    public const string htmlSizeH2 = "24";
    public const string htmlSizeH3 = "22";
    public const string htmlSizeH4 = "20";
    public const string htmlSizeH5 = "18";
    public const string htmlSizeH6 = "16";
    public const string htmlSizeQlSizeSmall = "16";
    public const string htmlSizeQlSizeLarge = "20";
    public const string htmlSizeQlSizeHuge = "22";
}
