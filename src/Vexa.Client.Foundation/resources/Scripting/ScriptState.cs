using System.Runtime.InteropServices;
using KeraLua;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The interpreter state of the bridge, made with the limits of <see cref="ScriptLimits"/>: its
/// memory comes from <see cref="ScriptMemory"/>, its instructions are counted by <see cref="ScriptBudget"/>.
/// </summary>
internal sealed class ScriptState : IDisposable
{
    private readonly KeraLua.Lua _state;
    private readonly ScriptMemory _memory;
    private readonly ScriptBudget _budget;
    private readonly LuaFunction _panic;
    // Room for one frame record of the interpreter, to ask whether a function is running.
    private readonly IntPtr _frameRecord = Marshal.AllocHGlobal(1024);
    private bool _closed;

    public ScriptState(ScriptLimits limits)
    {
        _memory = new ScriptMemory(limits.MemoryBytes);
        _state = new KeraLua.Lua(_memory.Allocator, IntPtr.Zero);
        // Game texts are UTF-8; the binding layer's default would turn every other character into '?'.
        _state.Encoding = System.Text.Encoding.UTF8;
        _memory.Watch(IsRunning);
        _panic = OnPanic;
        _state.AtPanic(_panic);
        _state.OpenLibs();
        // The binding layer, handed a state of ours, expects its table to be there already.
        _state.NewTable();
        _state.SetGlobal("luanet");
        Lua = new NLua.Lua(_state);
        _budget = new ScriptBudget(limits.Instructions, TimeSpan.FromSeconds(limits.Seconds));
        _budget.Attach(_state);
    }

    public NLua.Lua Lua { get; }

    /// <summary>Bytes the state holds.</summary>
    public long MemoryUsed => _memory.Used;

    public bool IsClosed => _closed;

    /// <summary>Whether script code is running: some function of the state is on its stack.</summary>
    public bool IsRunning() => !_closed && _state.GetStack(0, _frameRecord) != 0;

    /// <summary>
    /// Called before the system enters the state. An entry that finds no script running (the outermost
    /// one, answered true) gets a fresh budget with its clock started and, while the state holds more
    /// than three quarters of its limit, a full collection first: some blocks (the interpreter's text
    /// buffers) are asked of the allocator without a collection of their own, so garbage a script left
    /// behind would otherwise keep failing them. The outermost entry ends with <see cref="EndEntry"/>.
    /// </summary>
    public bool BeginEntry()
    {
        if (IsRunning())
        {
            return false;
        }

        _budget.Reset();
        _budget.StartClock();
        if (_memory.Used > _memory.Limit / 4 * 3)
        {
            _state.GarbageCollector(LuaGC.Collect, 0);
        }

        return true;
    }

    /// <inheritdoc cref="ScriptBudget.Overrun"/>
    public string? Overrun() => _budget.Overrun();

    /// <inheritdoc cref="ScriptBudget.Spend"/>
    public string? Spend(long steps) => _budget.Spend(steps);

    /// <summary>The outermost entry returned: the time between entries is no script's.</summary>
    public void EndEntry() => _budget.StopClock();

    public void Dispose()
    {
        if (_closed)
        {
            return;
        }

        _closed = true;
        Lua.Dispose();
        _state.Close();
        Marshal.FreeHGlobal(_frameRecord);
    }

    // An error outside every protected call: the interpreter ends the process after this returns.
    private static int OnPanic(IntPtr state)
    {
        Debuger.Internal_LogError("[LuaManager] the script state failed outside any protected call: " + KeraLua.Lua.FromIntPtr(state).ToString(-1, callMetamethod: false));
        return 0;
    }
}
