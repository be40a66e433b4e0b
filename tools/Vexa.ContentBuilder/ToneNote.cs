namespace Vexa.ContentBuilder;

/// <summary>
/// One note of a tone: its pitch in hertz (0 for a rest, unless it is noise) and its length in seconds; a share of
/// noise in place of the sine makes hits, steps and swishes, and a decay makes the note fall away like a struck one.
/// </summary>
public sealed class ToneNote
{
    public double Hz { get; init; }

    public double Seconds { get; init; }

    /// <summary>How much of the note is noise, 0 (a pure sine) to 1 (noise alone).</summary>
    public double Noise { get; init; }

    /// <summary>How fast the note falls away, per second (0 holds it level).</summary>
    public double Decay { get; init; }
}
