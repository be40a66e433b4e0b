using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a 一般阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class ClipStageBehaviour : PlayableBehaviour
{
    public StageNormal data = new();

    public SceneObject? owner;

    /// <summary>The clip asset that created the behaviour.</summary>
    public ClipStageAsset? Asset;

    public ClipStageBehaviour Copy() => (ClipStageBehaviour)MemberwiseClone();
}
