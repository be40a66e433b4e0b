using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// The script-side helpers that the bridge calls: run a chunk, make a table, adopt a module
/// environment, step the collector, the global table, and bind classes as globals.
/// </summary>
internal sealed record LuaHelpers(LuaFunction Run, LuaFunction NewTable, LuaFunction Adopt, LuaFunction CollectStep, LuaTable Globals, LuaFunction Bind);
