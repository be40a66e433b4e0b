/*
 * Carries a bullet's motion data and owner; ClipVexaMotionAsset copies it for each playable it
 * creates.
 */
using Vexa.Engine;

namespace SkillEditor;

/// <summary>The behaviour of a bullet-motion clip.</summary>
public sealed class ClipVexaMotionBehaviour : PlayableBehaviour
{
    public StageBulletMotion motionData = new();

    public SceneObject? owner;

    public ClipVexaMotionBehaviour Copy() => (ClipVexaMotionBehaviour)MemberwiseClone();
}
