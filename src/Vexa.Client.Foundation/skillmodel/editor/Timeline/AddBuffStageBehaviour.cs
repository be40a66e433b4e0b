using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a Buff添加阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class AddBuffStageBehaviour : PlayableBehaviour
{
    public StageBUFFStart data = new();

    public SceneObject? owner;

    public AddBuffStageBehaviour Copy() => (AddBuffStageBehaviour)MemberwiseClone();
}
