namespace Vexa.ContentBuilder;

/// <summary>One note of a tone: its pitch in hertz (0 for a rest) and its length in seconds.</summary>
public sealed class ToneNote
{
    public double Hz { get; init; }

    public double Seconds { get; init; }
}
