using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a Buff结束阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class BuffEndStageBehaviour : PlayableBehaviour
{
    public StageBUFFEnd data = new();

    public SceneObject? owner;

    public BuffEndStageBehaviour Copy() => (BuffEndStageBehaviour)MemberwiseClone();
}
