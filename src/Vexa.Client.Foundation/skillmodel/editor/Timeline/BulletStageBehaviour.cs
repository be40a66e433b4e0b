using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a 子弹移动阶段 clip: the stage record it edits and the object it plays on.</summary>
public sealed class BulletStageBehaviour : PlayableBehaviour
{
    public StageBulletMotion data = new();

    public SceneObject? owner;

    public BulletStageBehaviour Copy() => (BulletStageBehaviour)MemberwiseClone();
}
