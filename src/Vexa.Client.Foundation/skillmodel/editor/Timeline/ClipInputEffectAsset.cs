using Vexa.Engine;

namespace SkillEditor;

/// <summary>The "用户输入" clip of the input-effect track.</summary>
public sealed class ClipInputEffectAsset : IPlayableAsset
{
    public ClipInputEffectBehaviour template = new();

    public ClipCaps ClipCaps => ClipCaps.None;

    /// <summary>The clip's name in the editor.</summary>
    public string DisplayName => "用户输入";

    public PlayableBehaviour CreatePlayable(SceneObject owner)
    {
        var playable = template.Copy();
        playable.owner = owner;
        return playable;
    }
}
