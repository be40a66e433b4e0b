using Vexa.Engine;

namespace SkillEditor;

/// <summary>
/// The base of the stage clips: each holds a template behaviour whose record is the stage record of its kind, and
/// plays a copy of it stamped with that kind.
/// </summary>
public abstract class StageClipAsset : IPlayableAsset
{
    public ClipCaps ClipCaps => ClipCaps.None;

    public abstract string DisplayName { get; }

    public abstract PlayableBehaviour CreatePlayable(SceneObject owner);
}
