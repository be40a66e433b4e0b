namespace Vexa.Client.Text;

/// <summary>Gives the replacement of an end tag; the tag's name is the whole end-tag text.</summary>
public delegate string? HtmlTagSuffixHandler(HtmlTag tag);
