namespace Vexa.Engine;

/// <summary>A track of a timeline: its clips, its markers and its child tracks.</summary>
public class TrackAsset(string name)
{
    public string Name { get; } = name;

    public List<TimelineClip> Clips { get; } = [];

    public List<IMarker> Markers { get; } = [];

    public List<TrackAsset> ChildTracks { get; } = [];

    public IEnumerable<TimelineClip> GetClips() => Clips;

    public IEnumerable<IMarker> GetMarkers() => Markers;

    public IEnumerable<TrackAsset> GetChildTracks() => ChildTracks;
}
