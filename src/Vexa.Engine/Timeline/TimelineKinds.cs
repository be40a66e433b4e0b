using System.Text.Json;

namespace Vexa.Engine;

/// <summary>
/// The track, clip and marker kinds the game adds to the timeline player, which ".timeline" files name. The game
/// registers them at start; a kind nobody registered reads as a plain track, an empty clip or no marker.
/// </summary>
public static class TimelineKinds
{
    private static readonly Dictionary<string, Func<string, TrackAsset>> Tracks = new(StringComparer.OrdinalIgnoreCase);
    private static readonly Dictionary<string, Func<JsonElement, IPlayableAsset>> Clips = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>Reads a marker as written in a file; null for one it does not know.</summary>
    public static Func<JsonElement, IMarker?> MarkerReader { get; set; } = static _ => null;

    public static void RegisterTrack(string kind, Func<string, TrackAsset> create) => Tracks[kind] = create;

    public static void RegisterClip(string kind, Func<IPlayableAsset> create) => Clips[kind] = _ => create();

    /// <summary>A clip kind whose asset is made from the clip's authored settings (an undefined element when it has none).</summary>
    public static void RegisterClip(string kind, Func<JsonElement, IPlayableAsset> create) => Clips[kind] = create;

    internal static TrackAsset CreateTrack(string kind, string name) =>
        kind.Equals("animation", StringComparison.OrdinalIgnoreCase) ? new TimelineAnimationTrack(name)
        : Tracks.TryGetValue(kind, out var create) ? create(name)
        : new TrackAsset(name);

    internal static IPlayableAsset? CreateClipAsset(string kind, TrackAsset track, JsonElement settings) =>
        track is TimelineAnimationTrack ? new AnimationPlayableAsset()
        : Clips.TryGetValue(kind, out var create) ? create(settings)
        : null;
}
