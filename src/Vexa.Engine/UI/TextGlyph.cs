using System.Drawing;

namespace Vexa.Engine;

/// <summary>
/// One laid-out character of a text: its cell (in the text's own coordinates, y up: the pen's advance wide and the
/// line high), size, colour, and the link (−1 for none) and inline sprite (−1 for none) it belongs to.
/// </summary>
public readonly record struct TextGlyph(int Codepoint, RectangleF Cell, float FontSize, Color32 Colour, int Link, int Sprite, bool Bold);
