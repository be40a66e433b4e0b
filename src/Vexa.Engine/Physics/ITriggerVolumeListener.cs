namespace Vexa.Engine;

/// <summary>A component on a trigger collider's object, told when a moving object starts or stops touching that trigger.</summary>
public interface ITriggerVolumeListener
{
    void OnVolumeEnter(SceneObject? other);

    void OnVolumeExit(SceneObject? other);
}
