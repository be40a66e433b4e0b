using NLua;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace SGF.UI.Framework;

/// <summary>
/// The script of a scroller cell: an environment whose "self" is the cell and <c>viewObject</c> its object, in which
/// the cell's script file runs (its path as written); the script stores the cell's three callables on the cell.
/// The cell's object is handed over through the script bridge, like everything scripts are given.
/// </summary>
internal sealed class LuaScrollerScript
{
    public LuaTable? scriptEnv { get; private set; }

    public string LuaName { get; private set; } = string.Empty;

    /// <summary>
    /// The environment the cell's callables are called with, once the script has returned its table: a script that is
    /// missing or returns no table leaves the cell calling nothing, whatever it stored on the cell.
    /// </summary>
    public LuaTable? Live { get; private set; }

    public void InitLuaEnv(Vexa.Engine.Component cell, string luaFilePath)
    {
        var scripts = LuaManager.Instance;
        scriptEnv = scripts.NewEnvironment(cell);
        scripts.SetField(scriptEnv, "viewObject", cell.SceneObject);
        LuaName = LuaScriptFile.ChunkName(luaFilePath);
        Live = null;
        if (LuaScriptFile.Run(luaFilePath, LuaName, scriptEnv, cell.SceneObject.Name) is { } table)
        {
            scripts.SetField(table, "viewObject", cell.SceneObject);
            Live = scriptEnv;
        }
    }
}
