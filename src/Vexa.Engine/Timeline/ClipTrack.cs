namespace Vexa.Engine;

/// <summary>A track of clips; a track may give a mixer that blends its clips each frame.</summary>
public class ClipTrack
{
    public List<TimelineClip> Clips { get; } = [];

    public string DisplayName { get; set; } = string.Empty;

    /// <summary>Places a new clip of the asset on the track.</summary>
    public TimelineClip CreateClip(IPlayableAsset asset)
    {
        var clip = new TimelineClip(asset);
        OnCreateClip(clip);
        Clips.Add(clip);
        return clip;
    }

    public virtual PlayableMixer? CreateTrackMixer(SceneObject owner, int inputCount) => null;

    protected virtual void OnCreateClip(TimelineClip clip)
    {
    }
}
