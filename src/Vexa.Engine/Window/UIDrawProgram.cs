namespace Vexa.Engine;

/// <summary>The program a UI shape's pixels run in the window.</summary>
internal enum UIDrawProgram
{
    /// <summary>The picture's texel times the shape's colour.</summary>
    Picture,

    /// <summary>The shape's colour alone, for a shape without a picture: no texture is read.</summary>
    Colour,

    /// <summary>The picture times the colour, shown grey.</summary>
    Gray,

    /// <summary>A character of the UI font over its outline, in one pass.</summary>
    GlyphOutline,
}
