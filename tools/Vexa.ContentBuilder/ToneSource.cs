namespace Vexa.ContentBuilder;

/// <summary>One sound of "Sounds/Tones.json": the content file it becomes (without ".wav"), its loudness and its notes.</summary>
public sealed class ToneSource
{
    public string File { get; init; } = string.Empty;

    /// <summary>Peak loudness, 0 to 1.</summary>
    public double Volume { get; init; } = 0.4;

    public List<ToneNote> Notes { get; init; } = [];
}
