using Vexa.Engine;

namespace SkillEditor;

/// <summary>The template of a camera shot: its camera data and the object it plays on.</summary>
public sealed class ClipCameraShotBehaviour : PlayableBehaviour
{
    public CameraCustomData CameraCustomData = new();

    public SceneObject? owner;
}
