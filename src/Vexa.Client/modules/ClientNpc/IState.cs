namespace VexaProject.Module;

/// <summary>One behaviour of a client NPC: entered, stepped once per logic frame while bound, and left.</summary>
public interface IState
{
    StateEnum GetStateEnum();

    void OnEnter();

    void OnExit();

    void OnUpdate();
}
