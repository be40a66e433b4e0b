namespace Vexa.Engine;

/// <summary>A component told when the character controller on its object starts or stops touching a trigger collider.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Collider trigger);

    void OnTriggerExit(Collider trigger);
}
