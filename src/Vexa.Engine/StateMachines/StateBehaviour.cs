namespace Vexa.Engine;

/// <summary>
/// A state that sits as a component on a scene object: it may be entered and left at any time unless a subclass says
/// otherwise, and it is switched on while it is the current state of its machine and off otherwise.
/// </summary>
public abstract class StateBehaviour : Component, IState
{
    public virtual bool CanEnterState => true;

    public virtual bool CanExitState => true;

    public virtual void OnEnterState() => Enabled = true;

    public virtual void OnExitState()
    {
        if (!IsDestroyed)
        {
            Enabled = false;
        }
    }
}
