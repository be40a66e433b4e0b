namespace Vexa.Client.Text;

/// <summary>Gives the replacement of a start tag.</summary>
public delegate string? HtmlTagHandler(HtmlTag tag);
