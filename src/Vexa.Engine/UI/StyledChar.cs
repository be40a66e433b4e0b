namespace Vexa.Engine;

/// <summary>A character of a text with the style its rich-text tags gave it.</summary>
internal readonly record struct StyledChar(int Codepoint, Color32 Colour, float Size, bool Bold, int Link, int Sprite);
