namespace Vexa.Engine;

/// <summary>One state of a <see cref="StateMachine{TState}"/>: whether it may be entered and left, and what it does then.</summary>
public interface IState
{
    bool CanEnterState { get; }

    bool CanExitState { get; }

    void OnEnterState();

    void OnExitState();
}
