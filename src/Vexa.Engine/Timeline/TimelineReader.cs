/*
 * Read copies the length and turns each root track document into a track through Track, which
 * calls itself for child tracks, so nesting and file order are kept. TimelineKinds picks the track
 * and clip types and its MarkerReader makes the markers, so kinds must be registered before a
 * read.
 */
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
        foreach (var written in document.Clips)
        {
            // The track is made first because its type decides here: on an animation track the
            // written kind is ignored, elsewhere an unregistered kind gives null and only that
            // clip is dropped.
            if (TimelineKinds.CreateClipAsset(written.Kind, track, written.Settings) is not { } asset)
            {
                PlatformLog.Warning($"Timeline track '{document.Name}' has a clip of the kind '{written.Kind}', which nothing plays; it is left out.");
                continue;
            }

            var clip = track.CreateClip(asset);
            clip.DisplayName = written.Name;
            clip.Start = written.Start;
            clip.Duration = written.Duration;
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
