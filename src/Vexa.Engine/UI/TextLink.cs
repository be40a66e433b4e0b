namespace Vexa.Engine;

/// <summary>A <c>&lt;link&gt;</c> of a rich text: its id and the laid-out characters it covers.</summary>
public sealed record TextLink(string Id, int FirstGlyph, int GlyphCount);
