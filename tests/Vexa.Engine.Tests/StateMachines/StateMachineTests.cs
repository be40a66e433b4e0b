/*
 * Checks how the state machine moves between states that may refuse to be left. The test states
 * write each enter and exit to one shared log, which the tests compare to see which hooks ran and
 * in what order. Trying asks the states for permission, while forcing goes ahead regardless.
 */
using Vexa.Engine;

namespace Vexa.Engine.Tests.StateMachines;

public sealed class StateMachineTests
{
    private sealed class Ranked(string name, int rank, List<string> log) : IState
    {
        public StateMachine<Ranked>? Machine { get; set; }

        public int Rank => rank;

        public bool CanEnterState => true;

        // Left only for a state of the same or a higher rank.
        public bool CanExitState => Machine?.NextState is { } next && next.Rank >= rank;

        public void OnEnterState() => log.Add("enter " + name);

        public void OnExitState() => log.Add("exit " + name);
    }

    private readonly List<string> _log = [];
    private readonly StateMachine<Ranked> _machine = new();

    /// <summary>
    /// Gives the state its machine, without which `CanExitState` would refuse each change.
    /// </summary>
    private Ranked State(string name, int rank) => new(name, rank, _log) { Machine = _machine };

    [Fact]
    public void Setting_the_default_state_with_no_current_state_enters_it_and_setting_it_again_does_nothing()
    {
        var idle = State("idle", 0);
        _machine.DefaultState = idle;

        Assert.True(_machine.TrySetDefaultState());
        // Setting the state that is already current reports success without running its hooks, so
        // the log keeps a single entry.
        Assert.True(_machine.TrySetState(idle));

        Assert.Equal(["enter idle"], _log);
    }

    [Fact]
    public void A_state_that_refuses_leaving_keeps_a_lower_state_out_but_not_a_forced_one()
    {
        var idle = State("idle", 0);
        var skill = State("skill", 2);
        _machine.DefaultState = idle;
        _machine.ForceSetState(skill);

        // Idle has rank 0 and skill rank 2, so skill refuses to be left and the log gains nothing.
        bool refused = !_machine.TrySetState(idle);
        _machine.ForceSetDefaultState();

        Assert.True(refused);
        Assert.Equal(["enter skill", "exit skill", "enter idle"], _log);
        // The next state is set just for the length of a change and must be cleared afterwards.
        Assert.Null(_machine.NextState);
    }

    [Fact]
    public void Resetting_the_current_state_leaves_and_enters_it_again()
    {
        var run = State("run", 1);
        _machine.ForceSetState(run);

        // A reset runs both hooks even though the state stays the same; its own rank, 1 against 1,
        // permits the exit.
        Assert.True(_machine.TryResetState(run));

        Assert.Equal(["enter run", "exit run", "enter run"], _log);
    }
}
