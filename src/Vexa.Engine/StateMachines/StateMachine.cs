namespace Vexa.Engine;

/// <summary>
/// Holds the current state and changes it by the states' own rules. Setting the current state again does nothing;
/// otherwise the current state must allow leaving and the next entering. Resetting does the same and also leaves and
/// re-enters a state that is current. Forcing asks neither. While a change runs, <see cref="PreviousState"/> and
/// <see cref="NextState"/> name both ends of it, so that a state can decide by them.
/// </summary>
public sealed class StateMachine<TState> where TState : class, IState
{
    public TState? CurrentState { get; private set; }

    /// <summary>The state being left, during a change.</summary>
    public TState? PreviousState { get; private set; }

    /// <summary>The state being entered, during a change.</summary>
    public TState? NextState { get; private set; }

    /// <summary>The state the machine returns to: entered by the default-state operations.</summary>
    public TState? DefaultState { get; set; }

    public bool TrySetState(TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        return CurrentState == state || TryResetState(state);
    }

    public bool TryResetState(TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        if (!CanSetState(state))
        {
            return false;
        }
        ForceSetState(state);
        return true;
    }

    /// <summary>Whether the current state may be left for <paramref name="state"/> and it may be entered.</summary>
    public bool CanSetState(TState state)
    {
        PreviousState = CurrentState;
        NextState = state;
        try
        {
            return (CurrentState is null || CurrentState.CanExitState) && state.CanEnterState;
        }
        finally
        {
            PreviousState = null;
            NextState = null;
        }
    }

    public void ForceSetState(TState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        PreviousState = CurrentState;
        NextState = state;
        try
        {
            CurrentState?.OnExitState();
            CurrentState = state;
            state.OnEnterState();
        }
        finally
        {
            PreviousState = null;
            NextState = null;
        }
    }

    /// <summary>Sets the default state; with no current state it is entered at once.</summary>
    public bool TrySetDefaultState() =>
        DefaultState is { } state && (CurrentState is null ? ForceDefault(state) : TrySetState(state));

    public void ForceSetDefaultState()
    {
        if (DefaultState is { } state)
        {
            ForceSetState(state);
        }
    }

    private bool ForceDefault(TState state)
    {
        ForceSetState(state);
        return true;
    }
}
