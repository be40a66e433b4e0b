namespace Vexa.Engine;

/// <summary>One clip of a ".timeline" track: name, start and length in seconds, and the kind of clip asset it plays.</summary>
internal sealed class TimelineClipDocument
{
    public string Name { get; init; } = string.Empty;

    public double Start { get; init; }

    public double Duration { get; init; }

    public string Kind { get; init; } = string.Empty;
}
