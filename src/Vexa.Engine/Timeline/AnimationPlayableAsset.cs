namespace Vexa.Engine;

/// <summary>
/// The animation a clip of an animation track plays; the clip can be swapped before the timeline plays. The player
/// plays it on the animator bound to the track, so its behaviour does nothing of its own.
/// </summary>
public sealed class AnimationPlayableAsset : IPlayableAsset
{
    public AnimationClip? Clip { get; set; }

    public ClipCaps ClipCaps => ClipCaps.Blending;

    public PlayableBehaviour CreatePlayable(SceneObject owner) => new();
}
