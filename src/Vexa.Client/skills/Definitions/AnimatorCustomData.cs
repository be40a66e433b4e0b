namespace Vexa.Client.Skills;

/// <summary>The animator settings of an animation record: its cross-fade and alternative clips.</summary>
public sealed class AnimatorCustomData
{
    /// <summary>Cross-fade into the clip in milliseconds.</summary>
    public int FadeDuration { get; set; }

    public List<AnimAndCondition> AnimatorSp { get; set; } = [];
}
