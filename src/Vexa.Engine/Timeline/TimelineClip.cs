namespace Vexa.Engine;

/// <summary>A stretch of a track from <see cref="Start"/> for <see cref="Duration"/> seconds, playing its asset.</summary>
public sealed class TimelineClip
{
    public string DisplayName { get; set; } = string.Empty;

    public double Start { get; set; }

    public double Duration { get; set; }

    public double End => Start + Duration;

    /// <summary>What the clip plays: an <see cref="AnimationPlayableAsset"/> on an animation track, an <see cref="IPlayableAsset"/> elsewhere.</summary>
    public object? Asset { get; set; }
}
