using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a 触发阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class TriggerStageBehaviour : PlayableBehaviour
{
    public StageTrigger data = new();

    public SceneObject? owner;

    public TriggerStageBehaviour Copy() => (TriggerStageBehaviour)MemberwiseClone();
}
