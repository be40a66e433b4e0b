namespace Vexa.Engine;

/// <summary>A ".timeline" file: the length in seconds and the root tracks.</summary>
internal sealed class TimelineDocument
{
    public double Duration { get; init; }

    public List<TimelineTrackDocument> Tracks { get; init; } = [];
}
