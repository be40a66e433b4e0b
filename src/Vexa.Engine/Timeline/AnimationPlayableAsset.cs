namespace Vexa.Engine;

/// <summary>The animation a clip of an animation track plays; the clip can be swapped before the timeline plays.</summary>
public sealed class AnimationPlayableAsset
{
    public AnimationClip? Clip { get; set; }
}
