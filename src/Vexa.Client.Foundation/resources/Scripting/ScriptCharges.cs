namespace Vexa.Client.Resources;

/// <summary>
/// Work the interpreter does inside a single library call, where no hook counts (compiling a text), charged to the
/// running script's budget before the call, so that the call cannot hold the game past the budget.
/// </summary>
/// <remarks>The script side calls this with its own checked values only; scripts never reach it directly.</remarks>
internal sealed class ScriptCharges
{
    /// <param name="spend">Charges steps to the running script; answers why it is to stop, else null.</param>
    public ScriptCharges(Func<long, string?> spend) =>
        Charge = state =>
        {
            var lua = KeraLua.Lua.FromIntPtr(state);
            if (spend(Math.Max(0, lua.ToInteger(1))) is not { } stop)
            {
                return 0;
            }

            lua.PushString(stop);
            return 1;
        };

    /// <summary>(steps) → nothing, or why the running script is to stop.</summary>
    public KeraLua.LuaFunction Charge { get; }
}
