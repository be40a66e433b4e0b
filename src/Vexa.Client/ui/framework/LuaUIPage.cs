using NLua;
using Vexa.Client.UI;
using Vexa.Engine;

namespace SGF.UI.Framework;

/// <summary>
/// A page driven by a Lua script: its template names the script file; the table the script returns gets the panel's hooks (its back button is not wired). Creation runs "OnCreated", the first frame "OnFirstFrame", enabling "OnEnabled", disabling "OnDisabled", an
/// open "OnOpen" (table, argument), a close "OnClose" (table, argument) alone, without the panel base's clean-up, and
/// destruction "OnDestroyed" before the table is let go. A missing function calls nothing; a missing script or one
/// that returns no table is logged and leaves the panel without script.
/// </summary>
[TemplateComponent]
public class LuaUIPage : UIPage
{
    private readonly LuaPanelHost _host = new();

    /// <summary>The script file, set in the template; cleaned of ".txt", "Resources/" and "Res/" when the environment is made.</summary>
    public string LuaFilePath { get; set; } = string.Empty;

    /// <summary>The chunk name: the file name of the script without its last extension.</summary>
    public string LuaName => _host.LuaName;

    public LuaTable? scriptEnv => _host.scriptEnv;

    public LuaPanel? GetLuaPanel() => _host.Panel;

    public void InitLuaEnv() => LuaFilePath = _host.InitLuaEnv(this, LuaFilePath, table =>
    {
        table["AtlasPath"] = AtlasPath;
        table["onCloseDestroy"] = SetCloseDestroyAction;
    });

    public override void OnPanelCreated()
    {
        base.OnPanelCreated();
        InitLuaEnv();
        _host.Created();
    }

    public override void OnPanelFirstFrame() => _host.FirstFrame();

    public override void OnPanelEnabled() => _host.Enabled();

    public override void OnPanelDisabled() => _host.Disabled();

    public override void OnOpen(object? arg)
    {
        _host.Opened(arg);
        base.OnOpen(arg);
    }

    /// <summary>Only the script's "OnClose": a script page keeps its load entry, its atlas and its queue place when it closes.</summary>
    public override void OnClose(object? arg) => _host.Closed(arg);

    public override void OnPanelDestroyed() => _host.Destroyed();
}
