namespace Vexa.Engine;

/// <summary>
/// A clip being played by an <see cref="AnimPlayer"/>: how far it has got, and the callback that runs once when a clip
/// that does not loop reaches its end (the state stops playing first).
/// </summary>
public sealed class AnimPlayState
{
    internal AnimPlayState(AnimationClip clip, float fade)
    {
        Clip = clip;
        Fade = fade;
    }

    public AnimationClip Clip { get; }

    /// <summary>Seconds played.</summary>
    public float Time { get; internal set; }

    /// <summary>The player moves the clip on while this is set.</summary>
    public bool IsPlaying { get; set; } = true;

    /// <summary>Runs once when a clip that does not loop reaches its end.</summary>
    public Action<AnimPlayState>? OnEnd { get; set; }

    internal float Fade { get; }

    /// <summary>Stands the clip still where it is; its end callback will not run.</summary>
    public void Stop() => IsPlaying = false;
}
