using Raylib_cs;

namespace Vexa.Engine;

/// <summary>
/// Character sizes from the window's UI font; a character the font does not hold yet is measured approximately and
/// noted, so that the font loads it before the next drawing.
/// </summary>
internal sealed class RaylibGlyphMetrics(UIFont font) : IGlyphMetrics
{
    private readonly ApproximateGlyphMetrics _fallback = new();

    public unsafe float Advance(int codepoint, float fontSize)
    {
        if (!font.Has(codepoint))
        {
            return _fallback.Advance(codepoint, fontSize);
        }

        Font loaded = font.Font;
        int index = Raylib.GetGlyphIndex(loaded, codepoint);
        GlyphInfo glyph = loaded.Glyphs[index];
        float advance = glyph.AdvanceX > 0 ? glyph.AdvanceX : loaded.Recs[index].Width;
        return advance * fontSize / loaded.BaseSize;
    }

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
