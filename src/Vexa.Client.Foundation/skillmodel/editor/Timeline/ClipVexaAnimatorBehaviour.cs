using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of an animation clip: its animator settings and the object it plays on.</summary>
public sealed class ClipVexaAnimatorBehaviour : PlayableBehaviour
{
    public AnimatorCustomData AnimatorCustomData = new();

    public SceneObject? owner;

    public ClipVexaAnimatorBehaviour Copy() => (ClipVexaAnimatorBehaviour)MemberwiseClone();
}
