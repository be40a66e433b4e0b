namespace Vexa.Client.Text;

/// <summary>Gives the replacement of a start tag, or of an end tag for <see cref="HtmlTagParser.htmlTagSuffixHandler"/>.</summary>
public delegate string? HtmlTagHandler(HtmlTag tag);
