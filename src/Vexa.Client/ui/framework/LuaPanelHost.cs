using NLua;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace SGF.UI.Framework;

/// <summary>
/// What the three script panel components share: the panel's own environment (its missing names fall back to the
/// globals; "self" is the component and <c>viewObject</c> its object), its script file run in that environment, and the
/// binding to the table the script returns.
/// </summary>
internal sealed class LuaPanelHost
{
    public LuaTable? scriptEnv { get; private set; }

    public LuaPanel? Panel { get; private set; }

    public string LuaName { get; private set; } = string.Empty;

    /// <summary>Makes the environment, runs the script and binds its table after <paramref name="fill"/> gave it its entries; answers the cleaned path.</summary>
    public string InitLuaEnv(UIPanel owner, string luaFilePath, Action<LuaTable> fill)
    {
        scriptEnv = LuaManager.Instance.NewEnvironment(owner);
        scriptEnv["viewObject"] = owner.SceneObject;
        LuaName = LuaScriptFile.ChunkName(luaFilePath);
        string cleaned = LuaScriptFile.Clean(luaFilePath);
        if (LuaScriptFile.Run(cleaned, LuaName, scriptEnv, owner.SceneObject.Name) is { } table)
        {
            Panel = new LuaPanel();
            table["viewObject"] = owner.SceneObject;
            fill(table);
            Panel.BindCall(table);
        }
        return cleaned;
    }

    // The panel's hooks and the script functions they run, the same for pages, windows and widgets.
    public void Created() => Panel?.Execute("OnCreated");

    public void FirstFrame() => Panel?.Execute("OnFirstFrame");

    public void Enabled() => Panel?.Execute("OnEnabled");

    public void Disabled() => Panel?.Execute("OnDisabled");

    public void Opened(object? arg) => Panel?.Execute("OnOpen", arg);

    public void Closed(object? arg) => Panel?.Execute("OnClose", arg);

    /// <summary>Runs <c>OnDestroyed</c>, then lets the table and the environment go.</summary>
    public void Destroyed()
    {
        Panel?.Execute("OnDestroyed");
        Panel?.OnRelease();
        Panel = null;
        scriptEnv?.Dispose();
        scriptEnv = null;
    }
}
