namespace Vexa.Client.Text;

/// <summary>Reads a custom tag (a tag text with a blank and no '=') into the tag record.</summary>
public delegate void HtmlTagCustomHandler(UString tagText, ref HtmlTag tag);
