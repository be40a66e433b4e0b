namespace Vexa.Engine;

/// <summary>A timeline: root tracks and its length in seconds; read from a ".timeline" content file or made in code.</summary>
public sealed class TimelineAsset : Asset
{
    /// <summary>A timeline made in code, with no address.</summary>
    public TimelineAsset()
        : base(string.Empty)
    {
    }

    /// <summary>A timeline read from the content file at <paramref name="address"/>.</summary>
    public TimelineAsset(string address)
        : base(address)
    {
    }

    public double Duration { get; set; }

    public List<TrackAsset> RootTracks { get; } = [];

    public IEnumerable<TrackAsset> GetRootTracks() => RootTracks;

    /// <summary>The tracks that drive outputs, which a player binds to objects: every track and child track, in order.</summary>
    public IEnumerable<TrackAsset> GetOutputTracks() => RootTracks.SelectMany(Tracks);

    /// <summary>Every marker of every track and child track.</summary>
    public IEnumerable<IMarker> AllMarkers() => GetOutputTracks().SelectMany(track => track.Markers);

    private static IEnumerable<TrackAsset> Tracks(TrackAsset track) => track.ChildTracks.SelectMany(Tracks).Prepend(track);
}
