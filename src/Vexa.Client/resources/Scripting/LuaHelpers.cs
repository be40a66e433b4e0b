using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// The script-side helpers that the bridge calls: run a chunk, make a table, adopt a module
/// environment, step the collector, the global table, bind classes as globals, and compile a chunk
/// without running it (the chunk, or nil and the message).
/// </summary>
internal sealed record LuaHelpers(LuaFunction Run, LuaFunction NewTable, LuaFunction Adopt, LuaFunction CollectStep, LuaTable Globals, LuaFunction Bind, LuaFunction Compile);
