using Vexa.Client.Framework;

namespace Vexa.Client.Services;

/// <summary>The auto-battle state flags: their one writer, which announces each change and saves the on/off choice.</summary>
internal sealed class AutoBattleFlags
{
    private const AutoBattleState Paused = AutoBattleState.OtherFindingPath | AutoBattleState.HoldOn | AutoBattleState.HoldOn_AVG;

    public AutoBattleState State { get; private set; }

    public bool IsOpen => Has(AutoBattleState.Open);

    public bool IsForbid => Has(AutoBattleState.Forbid);

    public bool IsAutoBattling => (State & (AutoBattleState.Open | AutoBattleState.Forbid)) == AutoBattleState.Open;

    public bool IsHoldOn => !IsForbid && (State & (AutoBattleState.HoldOn | AutoBattleState.HoldOn_AVG)) != 0;

    public bool IsFindingPath => !IsForbid && Has(AutoBattleState.OtherFindingPath);

    /// <summary>Another walk, the joystick or a story dialogue holds the thinking.</summary>
    public bool IsPaused => (State & Paused) != 0;

    public bool Has(AutoBattleState mask) => (State & mask) == mask;

    /// <summary>Sets or clears bits (or, forced, replaces the state) and announces a change.</summary>
    public void Update(AutoBattleState state, bool setState, bool forceSetState, bool saveCache)
    {
        var next = forceSetState ? state : setState ? State | state : State & ~state;
        if (!forceSetState && next == State)
        {
            return;
        }

        State = next;
        GlobalEvent.AutoBattleEvent.Invoke(BattleManager.AUTOBATTLEKEY, State);
        if (saveCache)
        {
            LocalCacheSources.Set(BattleManager.AUTOBATTLE_OPEN, (State & AutoBattleState.Open) != 0);
        }
    }

    public void SetForbid(bool forbid) => Update(AutoBattleState.Forbid, forbid, forceSetState: false, saveCache: true);
}
