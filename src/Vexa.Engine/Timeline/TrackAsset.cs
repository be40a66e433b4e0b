namespace Vexa.Engine;

/// <summary>A track of a timeline: its clips (played through the clip graph), its markers and its child tracks.</summary>
public class TrackAsset : ClipTrack
{
    public TrackAsset(string name)
    {
        Name = name;
        DisplayName = name;
    }

    public string Name { get; }

    public List<IMarker> Markers { get; } = [];

    public List<TrackAsset> ChildTracks { get; } = [];

    public IEnumerable<TimelineClip> GetClips() => Clips;

    public IEnumerable<IMarker> GetMarkers() => Markers;

    public IEnumerable<TrackAsset> GetChildTracks() => ChildTracks;
}
