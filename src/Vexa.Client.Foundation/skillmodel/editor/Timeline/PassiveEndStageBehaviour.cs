using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a 被动结束阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class PassiveEndStageBehaviour : PlayableBehaviour
{
    public StagePassiveEnd data = new();

    public SceneObject? owner;

    public PassiveEndStageBehaviour Copy() => (PassiveEndStageBehaviour)MemberwiseClone();
}
