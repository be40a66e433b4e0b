namespace Vexa.Engine;

/// <summary>A clip with the settings it is played with: fade, speed, where it starts and the key of its player state.</summary>
public sealed class ClipTransition
{
    public AnimationClip? Clip { get; set; }

    /// <summary>Seconds of cross-fade into the clip.</summary>
    public float FadeDuration { get; set; } = 0.25f;

    public float Speed { get; set; } = 1f;

    /// <summary>Where the clip starts, as a fraction of its length; not a number means it keeps its time.</summary>
    public float NormalizedStartTime { get; set; } = float.NaN;

    /// <summary>The key of the player state that plays the clip: the clip itself unless one is given.</summary>
    public string? Key
    {
        get => _key ?? Clip?.Name;
        set => _key = value;
    }

    /// <summary>The clip's length in seconds, 0 without a clip.</summary>
    public float MaximumDuration => Clip?.Length ?? 0f;

    public bool IsLooping => Clip?.Loop ?? false;

    private string? _key;
}
