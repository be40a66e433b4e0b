/*
 * Plays an owner's animation from a copied template, and allows blending, speed changes and a
 * clip-in offset, unlike the stage clips.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>An animation clip of the owner.</summary>
public sealed class ClipVexaAnimatorAsset : IPlayableAsset
{
    public ClipVexaAnimatorBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.Blending | ClipCaps.SpeedMultiplier | ClipCaps.ClipIn;

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
