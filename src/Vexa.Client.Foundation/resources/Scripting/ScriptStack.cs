using KeraLua;

namespace Vexa.Client.Resources;

/// <summary>
/// Reads the values a script passes to the bridge's own functions straight from the interpreter's
/// stack, and pushes the answers back, in the thread (main or coroutine) that made the call. Plain
/// values are read directly; tables, functions and system objects are turned into their system
/// forms by the binding layer on the main thread's stack. The texts of one call are copied out of the
/// state, so together they may come to no more than the state may hold: one text passed many times over would
/// otherwise take many times the script's memory limit outside it.
/// </summary>
internal sealed class ScriptStack(NLua.Lua lua, long mostTextBytes)
{
    private readonly KeraLua.Lua _main = lua.State;

    /// <summary>The values at <paramref name="first"/> and above, as system values.</summary>
    public object?[] ValuesFrom(KeraLua.Lua thread, int first)
    {
        int top = thread.GetTop();
        long textBytes = 0;
        for (int index = first; index <= top; index++)
        {
            textBytes += thread.Type(index) == LuaType.String ? (long)thread.RawLen(index) : 0;
        }

        if (textBytes > mostTextBytes)
        {
            throw new ArgumentException($"the texts of one call come to {textBytes} bytes, past the {mostTextBytes} a script may hold");
        }

        var values = new object?[Math.Max(0, top - first + 1)];
        for (int index = first; index <= top; index++)
        {
            values[index - first] = ValueAt(thread, index);
        }

        return values;
    }

    public object? ValueAt(KeraLua.Lua thread, int index)
    {
        switch (thread.Type(index))
        {
            case LuaType.None:
            case LuaType.Nil:
                return null;
            case LuaType.Boolean:
                return thread.ToBoolean(index);
            case LuaType.Number:
                return thread.IsInteger(index) ? (object)thread.ToInteger(index) : thread.ToNumber(index);
            case LuaType.String:
                return thread.ToString(index, callMetamethod: false);
            default:
                thread.PushCopy(index);
                if (thread.Handle != _main.Handle)
                {
                    thread.XMove(_main, 1);
                }

                return lua.Pop();
        }
    }

    /// <summary>Pushes the values in order; answers how many were pushed.</summary>
    public int Push(KeraLua.Lua thread, params object?[] values)
    {
        thread.CheckStack(values.Length);
        foreach (var value in values)
        {
            lua.Push(value);
            if (thread.Handle != _main.Handle)
            {
                _main.XMove(thread, 1);
            }
        }
        return values.Length;
    }
}
