namespace Vexa.Engine;

/// <summary>
/// Character sizes without a font: half the font size for narrow characters, the whole size for wide (Chinese,
/// Japanese, Korean and full-width) ones, lines 1.2 sizes apart. Headless runs lay text out with these.
/// </summary>
public sealed class ApproximateGlyphMetrics : IGlyphMetrics
{
    public float Advance(int codepoint, float fontSize) => IsWide(codepoint) ? fontSize : fontSize * 0.5f;

    public float LineHeight(float fontSize) => fontSize * 1.2f;

    /// <summary>Characters of the wide scripts, which also allow a line break after them.</summary>
    public static bool IsWide(int codepoint) =>
        codepoint is >= 0x1100 and <= 0x115F or >= 0x2E80 and <= 0xA4CF or >= 0xAC00 and <= 0xD7A3 or >= 0xF900 and <= 0xFAFF
            or >= 0xFE30 and <= 0xFE4F or >= 0xFF00 and <= 0xFF60 or >= 0xFFE0 and <= 0xFFE6 or >= 0x20000 and <= 0x3FFFD;
}
