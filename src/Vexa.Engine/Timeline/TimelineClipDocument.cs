using System.Text.Json;

namespace Vexa.Engine;

/// <summary>One clip of a ".timeline" track: name, start and length in seconds, the kind of clip asset it plays and that asset's authored settings.</summary>
internal sealed class TimelineClipDocument
{
    public string Name { get; init; } = string.Empty;

    public double Start { get; init; }

    public double Duration { get; init; }

    public string Kind { get; init; } = string.Empty;

    /// <summary>What the clip's kind reads to make its asset; absent for most kinds.</summary>
    public JsonElement Settings { get; init; }
}
