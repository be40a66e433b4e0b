namespace Vexa.Engine;

/// <summary>
/// The character sizes texts are laid out with: the window host's font once it has one, else approximate sizes.
/// <see cref="Version"/> changes whenever the sizes may have changed (a new font, or new characters in it), so texts
/// lay themselves out again.
/// </summary>
public static class GlyphMetrics
{
    private static IGlyphMetrics _current = new ApproximateGlyphMetrics();

    public static IGlyphMetrics Current
    {
        get => _current;
        set
        {
            _current = value ?? new ApproximateGlyphMetrics();
            Version++;
        }
    }

    public static int Version { get; private set; }

    /// <summary>Tells texts that the current font's sizes changed.</summary>
    public static void Changed() => Version++;

    /// <summary>Back to approximate sizes.</summary>
    public static void Reset() => Current = new ApproximateGlyphMetrics();
}
