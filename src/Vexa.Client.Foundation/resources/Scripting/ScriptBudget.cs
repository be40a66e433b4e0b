using System.Diagnostics;
using KeraLua;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The instruction and time budget of a script entry, kept by a count hook of the interpreter. A fresh budget
/// starts with each entry that finds no script code running, and with each new frame (a frame can
/// only begin once every entry has returned). Past the budget the entry is ended with an error that
/// is logged once; from then on every instruction raises it again, so that a script catching the
/// error cannot go on, until the next entry or frame.
/// </summary>
internal sealed class ScriptBudget
{
    // Often enough that a loop of slow library calls is looked at within a fraction of the time limit.
    private const int Interval = 250;

    private readonly long _instructions;
    private readonly TimeSpan _time;
    private readonly LuaHookFunction _hook;
    private KeraLua.Lua? _state;
    private long _used;
    private long _started;
    private bool _clockRunning;
    private string? _stopped;
    private int _frame;

    public ScriptBudget(long instructions, TimeSpan time)
    {
        _instructions = instructions;
        _time = time;
        _hook = OnHook;
    }

    public void Attach(KeraLua.Lua state)
    {
        _state = state;
        _frame = GameTime.FrameCount;
        state.SetHook(_hook, LuaHookMask.Count, Interval);
    }

    /// <summary>Times the entry that begins now against the time limit, until <see cref="StopClock"/>.</summary>
    public void StartClock() => (_started, _clockRunning) = (Stopwatch.GetTimestamp(), true);

    /// <summary>
    /// The entry ended. Calls into the state that are no entry of their own (the system's small helper calls) count
    /// instructions only: their time could not be told from the time between them.
    /// </summary>
    public void StopClock() => _clockRunning = false;

    /// <summary>Starts a fresh budget.</summary>
    public void Reset()
    {
        _used = 0;
        _frame = GameTime.FrameCount;
        if (_stopped is not null)
        {
            _stopped = null;
            _state?.SetHook(_hook, LuaHookMask.Count, Interval);
        }
    }

    /// <summary>
    /// Why the running entry is to stop (its time is up, or it was stopped already), else null. The system's operations
    /// ask before each call: a script spending its time in slow operations is stopped at the next one, not only when
    /// the counting hook next fires.
    /// </summary>
    public string? Overrun()
    {
        if (_stopped is null && _clockRunning && Stopwatch.GetElapsedTime(_started) > _time)
        {
            Stop($"script stopped: it ran past {_time.TotalSeconds} s");
        }

        return _stopped;
    }

    /// <summary>
    /// Counts work that a library call did for the running entry as instructions of its own, as the hook cannot see
    /// inside the call; answers why the entry is to stop, else null.
    /// </summary>
    public string? Spend(long steps)
    {
        if (_stopped is null)
        {
            _used += steps;
            if (_used > _instructions)
            {
                Stop($"script stopped: it ran past {_instructions} instructions");
            }
        }

        return Overrun();
    }

    private void OnHook(IntPtr thread, IntPtr debug)
    {
        var running = KeraLua.Lua.FromIntPtr(thread);
        if (_stopped is null)
        {
            if (_frame != GameTime.FrameCount)
            {
                Reset();
            }
            // A coroutine made while the budget was spent still counts every instruction: give it the usual pace.
            int counted = running.HookCount;
            if (counted != Interval)
            {
                running.SetHook(_hook, LuaHookMask.Count, Interval);
            }

            _used += counted;
            if (_used > _instructions)
            {
                Stop($"script stopped: it ran past {_instructions} instructions");
            }
            else if (Overrun() is null)
            {
                return;
            }
        }
        // Raising from the hook ends the running function with a script error.
        running.PushString(_stopped);
        running.Error();
    }

    // From now on every instruction raises the error, until the next entry or frame.
    private void Stop(string why)
    {
        _stopped = why;
        Debuger.Internal_LogError("[LuaManager] " + why);
        _state!.SetHook(_hook, LuaHookMask.Count, 1);
    }
}
