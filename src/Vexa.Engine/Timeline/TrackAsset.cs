namespace Vexa.Engine;

/// <summary>A track of a timeline: its markers and its child tracks.</summary>
public sealed class TrackAsset(string name)
{
    public string Name { get; } = name;

    public List<IMarker> Markers { get; } = [];

    public List<TrackAsset> ChildTracks { get; } = [];

    public IEnumerable<IMarker> GetMarkers() => Markers;

    public IEnumerable<TrackAsset> GetChildTracks() => ChildTracks;
}
