namespace Vexa.Engine;

/// <summary>The sizes of characters of the text font: how far each moves the pen, and the height of a line.</summary>
public interface IGlyphMetrics
{
    /// <summary>Width taken by the character at a font size (the height of a line of that size, in the same units).</summary>
    float Advance(int codepoint, float fontSize);

    /// <summary>Distance from one line to the next at a font size.</summary>
    float LineHeight(float fontSize);
}
