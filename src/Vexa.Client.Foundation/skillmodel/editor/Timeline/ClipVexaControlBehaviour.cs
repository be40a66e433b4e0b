using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a particle-effect clip: the effect's placement and the objects it plays on.</summary>
public sealed class ClipVexaControlBehaviour : PlayableBehaviour
{
    public SpecEffect configEffect = new();

    public SceneObject? owner;

    public SceneObject? EffectRoot;

    public SceneObject? HangPoint;

    public ClipVexaControlBehaviour Copy() => (ClipVexaControlBehaviour)MemberwiseClone();
}
