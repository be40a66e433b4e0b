namespace Vexa.Engine;

/// <summary>A timeline: root tracks and its length in seconds.</summary>
public sealed class TimelineAsset
{
    public double Duration { get; set; }

    public List<TrackAsset> RootTracks { get; } = [];

    public IEnumerable<TrackAsset> GetRootTracks() => RootTracks;

    /// <summary>Every marker of every track and child track.</summary>
    public IEnumerable<IMarker> AllMarkers() => RootTracks.SelectMany(Walk);

    private static IEnumerable<IMarker> Walk(TrackAsset track) => track.Markers.Concat(track.ChildTracks.SelectMany(Walk));
}
