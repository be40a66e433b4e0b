/*
 * Builds the script environment in two layers: a Lua chunk that rewires the interpreter from
 * inside, and a C# method that compiles it, hands it two host callbacks and collects what it
 * returns. LuaManager calls Prepare once in its constructor, before any other script runs, and
 * afterwards drives scripts through the returned helpers. The chunk keeps the originals it still
 * needs, such as load and the assembly loader, as locals, so its helpers go on working after the
 * globals are cleared.
 */
using System.Reflection;
using NLua;

namespace Vexa.Client.Resources;

/// <summary>
/// Prepares the one script environment: guards every access to system objects with the exposure
/// rules, binds the chosen classes as globals, routes <c>require</c> to packaged scripts only, and
/// removes what reaches files, processes, native libraries and the interpreter's internals.
/// </summary>
internal static class LuaSandbox
{
    /// <summary>
    /// Order matters here: the registry is fetched through debug and the luanet functions are
    /// captured before both globals are set to nil. The weak-keyed guarded table makes each object
    /// metatable have its __newindex wrapped only once. For require "a.b", findScript yields the
    /// text and "LuaScripts/a/b.lua", which names the chunk; a missing script returns a message so
    /// that require can report it, while a syntax error is raised. Likewise run raises compile
    /// errors, but compile returns nil and the message.
    /// </summary>
    private const string Setup = """
        local allowed, findScript = ...
        local registry = debug.getregistry()
        local rawload, setmetatable, getmetatable, error, tostring = load, setmetatable, getmetatable, error, tostring

        local function guard(access)
            return function(target, key, ...)
                if not allowed(target, key) then error("'" .. tostring(key) .. "' is not exposed to scripts", 2) end
                return access(target, key, ...)
            end
        end
        local guarded = setmetatable({}, { __mode = "k" })
        local objectIndex = registry.luaNet_indexfunction
        registry.luaNet_indexfunction = function(target, key)
            local meta = getmetatable(target)
            if not guarded[meta] then
                guarded[meta] = true
                meta.__newindex = guard(meta.__newindex)
            end
            if not allowed(target, key) then error("'" .. tostring(key) .. "' is not exposed to scripts", 2) end
            return objectIndex(target, key)
        end
        local class = registry.luaNet_class
        class.__index = guard(class.__index)
        class.__newindex = guard(class.__newindex)
        class.__call = nil

        local loadAssembly, importType = luanet.load_assembly, luanet.import_type
        local function bind(names, types, assemblies)
            for i = 1, #assemblies do loadAssembly(assemblies[i]) end
            for i = 1, #names do _G[names[i]] = importType(types[i]) end
        end

        package.searchers = { package.searchers[1], function(name)
            local code, path = findScript(name)
            if code == nil then return "\n\tno packaged script '" .. path .. "'" end
            local chunk, message = rawload(code, path, "t")
            if chunk == nil then error(message, 2) end
            return chunk, path
        end }
        package.path, package.cpath, package.loadlib, package.searchpath = "", "", nil, nil
        local clock = { time = os.time, clock = os.clock, date = os.date, difftime = os.difftime }
        io, os, dofile, loadfile, luanet, debug = nil, clock, nil, nil, nil, nil
        package.loaded.io, package.loaded.os, package.loaded.debug, package.loaded.luanet = nil, clock, nil, nil
        -- Text chunks only: compiled chunks are not checked by the interpreter.
        load = function(chunk, name, mode, ...)
            if select("#", ...) > 0 then return rawload(chunk, name, "t", ...) end
            return rawload(chunk, name, "t")
        end

        local globals = _G
        local function run(code, name, env)
            local chunk, message = rawload(code, name, "t", env or globals)
            if chunk == nil then error(message, 0) end
            return chunk()
        end
        local function compile(code, name, env) return rawload(code, name, "t", env or globals) end
        local function newTable() return {} end
        local function adopt(env, owner)
            setmetatable(env, { __index = globals })
            env.self = owner
            return env
        end
        local function step() collectgarbage("step") end
        return run, newTable, adopt, step, globals, bind, compile
        """;

    /// <summary>Runs the preparation; answers the helpers the bridge calls.</summary>
    public static LuaHelpers Prepare(Lua lua, ScriptExposure exposure, object loaderTarget, MethodInfo loader)
    {
        // Only compiles the chunk; nothing in the environment changes until the call below.
        var setup = lua.LoadString(Setup, "setup");
        const string loaderGlobal = "__vexa_find_script";
        // FindScript's out parameter reaches Lua as a second result, which the searcher reads as
        // path.
        lua.RegisterFunction(loaderGlobal, loaderTarget, loader);
        var findScript = lua[loaderGlobal];
        // The global was only a way to obtain a function value; from here the searcher's local
        // holds it, and scripts find no such name.
        lua[loaderGlobal] = null;
        // Consulted at each guarded access, so classes bound later by PreloadWraps count without
        // preparing again.
        Func<object?, object?, bool> allowed = exposure.IsExposed;
        var r = setup.Call(allowed, findScript);
        // Positions follow the chunk's return statement: run is 0, globals 4, compile 6.
        // Reordering either side breaks a cast or silently swaps helpers.
        return new LuaHelpers((LuaFunction)r[0], (LuaFunction)r[1], (LuaFunction)r[2], (LuaFunction)r[3], (LuaTable)r[4], (LuaFunction)r[5], (LuaFunction)r[6]);
    }
}
