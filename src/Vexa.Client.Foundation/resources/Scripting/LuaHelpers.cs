using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// The script-side helpers that the bridge calls, each inside the interpreter's protection so that
/// no script code runs unprotected: run a chunk, compile one without running it (the chunk, or nil
/// and the message), make a table, adopt a module environment, step the collector, call a function,
/// call a table's function by name (false first when it holds none), read a field, write one raw,
/// copy a table's sequence raw; the global table; and bind classes as globals.
/// </summary>
internal sealed record LuaHelpers(
    LuaFunction Run,
    LuaFunction Compile,
    LuaFunction NewTable,
    LuaFunction Adopt,
    LuaFunction CollectStep,
    LuaFunction Call,
    LuaFunction CallField,
    LuaFunction Field,
    LuaFunction SetField,
    LuaFunction Items,
    LuaTable Globals,
    LuaFunction Bind);
