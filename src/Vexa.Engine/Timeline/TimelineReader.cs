namespace Vexa.Engine;

/// <summary>Builds a timeline from its ".timeline" document, with the kinds the game registered.</summary>
internal static class TimelineReader
{
    public static TimelineAsset Read(string address, TimelineDocument document)
    {
        var asset = new TimelineAsset(address) { Duration = document.Duration };
        asset.RootTracks.AddRange(document.Tracks.Select(Track));
        return asset;
    }

    private static TrackAsset Track(TimelineTrackDocument document)
    {
        var track = TimelineKinds.CreateTrack(document.Kind, document.Name);
        foreach (var clip in document.Clips)
        {
            track.Clips.Add(new TimelineClip
            {
                DisplayName = clip.Name,
                Start = clip.Start,
                Duration = clip.Duration,
                Asset = TimelineKinds.CreateClipAsset(clip.Kind, track),
            });
        }

        foreach (var written in document.Markers)
        {
            if (TimelineKinds.MarkerReader(written) is { } marker)
            {
                track.Markers.Add(marker);
            }
        }

        track.ChildTracks.AddRange(document.Tracks.Select(Track));
        return track;
    }
}
