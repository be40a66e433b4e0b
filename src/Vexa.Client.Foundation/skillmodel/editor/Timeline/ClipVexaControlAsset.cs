/*
 * Plays a particle effect through a copy of the template, so the owner set for one playable
 * doesn't reach the template.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>A particle-effect clip; it is not keyable.</summary>
public sealed class ClipVexaControlAsset : IPlayableAsset
{
    public ClipVexaControlBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.None;

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
