namespace VexaProject.Module;

/// <summary>A behaviour of one client NPC record; the base steps do nothing.</summary>
public abstract class BaseState(ClientNpc owner) : IState
{
    protected readonly ClientNpc mClientNpc = owner;

    public abstract StateEnum GetStateEnum();

    public virtual void OnEnter() { }

    public virtual void OnUpdate() { }

    public virtual void OnExit() { }
}
