namespace Vexa.Engine;

/// <summary>How the fade duration given to <see cref="AnimationPlayer.Play(AnimationClip, float, FadeMode, string?)"/> is read.</summary>
public enum FadeMode
{
    /// <summary>Seconds; a clip that plays already keeps its time.</summary>
    FixedDuration,

    /// <summary>A fraction of the clip's length; a clip that plays already keeps its time.</summary>
    NormalizedSpeed,

    /// <summary>A fraction of the clip's length; the clip starts again from its beginning.</summary>
    NormalizedFromStart,
}
