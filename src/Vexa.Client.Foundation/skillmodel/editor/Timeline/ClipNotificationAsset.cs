using Vexa.Engine;

namespace SkillEditor;

/// <summary>A clip that notifies once a second while it plays.</summary>
public sealed class ClipNotificationAsset : IPlayableAsset
{
    public ClipCaps ClipCaps => ClipCaps.None;

    public PlayableBehaviour CreatePlayable(SceneObject owner) => new ClipNotificationBehaviour();
}
