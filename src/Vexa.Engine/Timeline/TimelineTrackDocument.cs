using System.Text.Json;

namespace Vexa.Engine;

/// <summary>One track of a ".timeline" file: its kind ("animation", a kind the game registers, or a plain track), clips, markers and child tracks.</summary>
internal sealed class TimelineTrackDocument
{
    public string Name { get; init; } = string.Empty;

    public string Kind { get; init; } = string.Empty;

    public List<TimelineClipDocument> Clips { get; init; } = [];

    /// <summary>Markers as written; the game's marker reader turns them into markers.</summary>
    public List<JsonElement> Markers { get; init; } = [];

    public List<TimelineTrackDocument> Tracks { get; init; } = [];
}
