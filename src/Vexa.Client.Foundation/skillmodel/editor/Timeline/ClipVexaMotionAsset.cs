using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "运动" clip of the motion track.</summary>
public sealed class ClipVexaMotionAsset : IPlayableAsset
{
    public ClipVexaMotionBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.None;

    /// <summary>The clip's name in the editor.</summary>
    public string DisplayName => "运动";

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
