/*
 * Drives Lua-scripted widgets, pages and windows through open, close and destruction and checks
 * which script hooks run and with what. Each test puts script text into the resource text cache
 * with Script, registers a layout that names the script, and opens the panel by name through the
 * UIBed. The results are read back from the script's own table, from Lua globals or from the
 * captured log. The script has to be in the cache before the panel opens, since a panel that finds
 * none there runs without a script.
 */
using NLua;
using SGF.UI.Framework;
using Vexa.Client.Config;
using Vexa.Client.UI;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.UI.Framework;

[Collection(SharedStateCollection.Name)]
public sealed class LuaPanelTests : IDisposable
{
    /// <summary>
    /// The colon form gives the function a hidden first parameter, so selfIsTheTable is true only
    /// if the caller passes the script's table ahead of the argument.
    /// </summary>
    private const string OnlyOnOpen = """
        local panel = {}
        function panel:OnOpen(arg)
            panel.selfIsTheTable = (self == panel)
            panel.seenArg = arg
        end
        return panel
        """;

    /// <summary>
    /// Each hook appends its word and a space to panel.calls, so the order can be compared as one
    /// string, such as "created enabled ". The tostring call keeps a nil argument from failing the
    /// concatenation.
    /// </summary>
    private const string EveryHook = """
        local panel = { calls = "" }
        local function note(what) panel.calls = panel.calls .. what .. " " end
        function panel:OnCreated() note("created") end
        function panel:OnEnabled() note("enabled") end
        function panel:OnDisabled() note("disabled") end
        function panel:OnOpen(arg) note("open:" .. tostring(arg)) end
        function panel:OnClose(arg) note("close") end
        function panel:OnDestroyed() note("destroyed") end
        return panel
        """;

    private readonly UIBed _bed = new UIBed().Started();

    public void Dispose() => _bed.Dispose();

    [Fact]
    public void A_script_with_only_OnOpen_gets_its_table_and_the_argument_and_its_close_still_cleans_up()
    {
        Script("LuaScripts/UI/Tip.lua", OnlyOnOpen);
        // The layout path carries a "Res/" prefix and a ".txt" suffix that the cached script path
        // lacks, so the script is found only if both are trimmed off.
        _bed.AddPanel("Hud/Tip", """{ "type": "LuaUIWidget", "luaFilePath": "Res/LuaScripts/UI/Tip.lua.txt", "uiSeatType": "Top", "queuePriorityType": 40 }""");
        var widget = (LuaUIWidget)_bed.UI.OpenWidget("Hud/Tip", arg: 42)!;
        LuaTable table = widget.GetLuaPanel()!.ScriptTable!;
        // The load entry and the queue entry are planted by hand so that the close below has
        // something to remove.
        _bed.UI.LoadAsyncUIState["hud/tip"] = new UILoadInfo("hud/tip", UIAsyncLoadState.LoadFinish);
        _bed.Queue.AddUIQueueGOB(widget.SceneObject);
        Assert.Single(_bed.Queue.GetUIQueueInfosBySeat(UISeatType.Top)!);

        _bed.UI.CloseWidget("Hud/Tip");

        Assert.Equal(true, table["selfIsTheTable"]);
        Assert.Equal(42L, Convert.ToInt64(table["seenArg"]));
        Assert.Same(widget.SceneObject, table["viewObject"]);
        // The script has no OnClose, so the clean-up checked below cannot depend on a script hook.
        Assert.Null(table["OnClose"]);
        Assert.Equal("LuaScripts/UI/Tip.lua", widget.LuaFilePath);
        Assert.Equal("Tip.lua", widget.LuaName);
        Assert.Empty(_bed.Queue.GetUIQueueInfosBySeat(UISeatType.Top)!);
        Assert.False(_bed.UI.LoadAsyncUIState.ContainsKey("hud/tip"));
    }

    /// <summary>
    /// The function onCloseDestroy is not defined in the script, so the host must have put it on
    /// the table before OnOpen runs. It is called with a dot, which makes the flag its only
    /// argument.
    /// </summary>
    private const string PageChoosingItsClose = """
        local page = {}
        function page:OnOpen(destroy) page.onCloseDestroy(destroy) end
        function page:OnClose(arg) _G.scriptPageClosed = true end
        return page
        """;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_script_page_chooses_whether_its_close_destroys_it_and_its_close_keeps_the_load_entry(bool destroy)
    {
        Script("LuaScripts/UI/Page.lua", PageChoosingItsClose);
        _bed.AddPanel("Main/Page", """{ "type": "LuaUIPage", "luaFilePath": "LuaScripts/UI/Page.lua" }""");
        // Reset first, so that a true value can only come from the OnClose of this run.
        VexaProject.Service.Lua.LuaManager.Global["scriptPageClosed"] = false;
        var page = _bed.UI.Open<UIPage>("Main/Page", arg: destroy)!;
        _bed.UI.LoadAsyncUIState["Main/Page"] = new UILoadInfo("Main/Page", UIAsyncLoadState.LoadFinish);

        page.Close();

        Assert.Equal(destroy, page.SceneObject.IsDestroyed);
        // The script's close hook is checked only for the page that is kept; the destroying case
        // asserts nothing about it.
        if (!destroy)
        {
            Assert.Equal(true, VexaProject.Service.Lua.LuaManager.Global["scriptPageClosed"]);
        }
        Assert.True(_bed.UI.LoadAsyncUIState.ContainsKey("Main/Page"));
    }

    [Fact]
    public void A_kept_window_calls_close_then_open_on_the_same_table_and_destruction_comes_before_the_table_is_let_go()
    {
        Script("LuaScripts/UI/Window.lua", EveryHook);
        _bed.AddPanel("Bag/Window", """{ "type": "LuaUIWindow", "luaFilePath": "LuaScripts/UI/Window.lua" }""");
        var window = (LuaUIWindow)_bed.UI.OpenWindow("Bag/Window", "x")!;
        // Keeping the object is what lets the second open reuse the same table; "created"
        // therefore appears once in the expected string.
        window.onCloseDestroy = false;
        LuaTable table = window.GetLuaPanel()!.ScriptTable!;

        _bed.UI.CloseWindow("Bag/Window");
        _bed.UI.OpenWindow("Bag/Window", "y");
        // The calls are read before the destruction, because the window lets go of its table then.
        // That is why "destroyed" is not in the expected string.
        string calls = (string)table["calls"];
        LuaPanel binding = window.GetLuaPanel()!;
        SceneObject.DestroyImmediate(window.SceneObject);

        Assert.Equal("created enabled open:x close disabled enabled open:y ", calls);
        Assert.Null(window.GetLuaPanel());
        // The binding was fetched while the window lived; once released it reports false instead
        // of running the hook.
        Assert.False(binding.Execute("OnOpen", null));
    }

    [Fact]
    public void A_script_missing_from_the_text_cache_leaves_the_panel_without_script_but_working()
    {
        // No Script call comes first, so the lookup fails and the error must name the path that
        // was tried.
        _bed.AddPanel("Hud/None", """{ "type": "LuaUIWidget", "luaFilePath": "LuaScripts/UI/None.lua" }""");

        var widget = (LuaUIWidget)_bed.UI.OpenWidget("Hud/None")!;
        _bed.UI.CloseWidget("Hud/None");

        Assert.Null(widget.GetLuaPanel());
        Assert.False(widget.SceneObject.ActiveSelf);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), t => t.Contains("no script at LuaScripts/UI/None.lua", StringComparison.Ordinal));
    }

    /// <summary>
    /// OnOpen raises a Lua error, while OnClose sets a global that shows later hooks still run
    /// after the failure.
    /// </summary>
    private const string FailingOpen = """
        local panel = {}
        function panel:OnOpen(arg) error("broken open") end
        function panel:OnClose(arg) _G.failingPanelClosed = true end
        return panel
        """;

    [Fact]
    public void A_script_hook_that_fails_is_logged_and_the_panel_still_opens_and_closes()
    {
        Script("LuaScripts/UI/Broken.lua", FailingOpen);
        _bed.AddPanel("Hud/Broken", """{ "type": "LuaUIWidget", "luaFilePath": "LuaScripts/UI/Broken.lua" }""");

        var widget = (LuaUIWidget)_bed.UI.OpenWidget("Hud/Broken")!;
        Assert.True(widget.IsOpen);
        _bed.UI.CloseWidget("Hud/Broken");

        Assert.False(widget.SceneObject.ActiveSelf);
        Assert.Equal(true, VexaProject.Service.Lua.LuaManager.Instance.Globals["failingPanelClosed"]);
        Assert.Contains(_bed.Log.TextsAt(LogLevel.Error), t => t.Contains("OnOpen failed", StringComparison.Ordinal) && t.Contains("broken open", StringComparison.Ordinal));
    }

    /// <summary>
    /// Stores the script under its lower-cased path, so tests may write paths in mixed case. A
    /// second call with the same path replaces the text.
    /// </summary>
    private static void Script(string path, string code) =>
        ResourceFormalManager.Instance.TextCache.s_CfgResourceJsonAssetCache[path.ToLowerInvariant()] = new TextAsset(path.ToLowerInvariant(), code);
}
