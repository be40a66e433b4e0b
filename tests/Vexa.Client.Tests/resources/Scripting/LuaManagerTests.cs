/*
 * Covers LuaManager: how require finds scripts, how module scripts get an environment of their
 * own, how the start-up runs Global.lua and later its Main, and how values and garbage collection
 * steps behave. Scripts come from the LuaBed dictionary, so a test registers its script before the
 * call that needs it. Module tests first ask GetLuaModule for the module and its environment table
 * and then run the script into it. Start-up tests call OnPostInit and step the bed's host, because
 * Main waits for frames.
 */
using NLua;
using NLua.Exceptions;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class LuaManagerTests : IDisposable
{
    private readonly LuaBed _bed = new();

    /// <summary>
    /// Dots become slashes between the LuaScripts/ prefix and the .lua ending: ui.login.page is
    /// read from LuaScripts/ui/login/page.lua. A name without dots just gets the prefix and the
    /// ending.
    /// </summary>
    [Theory]
    [InlineData("ui.login.page", "LuaScripts/ui/login/page.lua")]
    [InlineData("common.util", "LuaScripts/common/util.lua")]
    [InlineData("Global2", "LuaScripts/Global2.lua")]
    public void Require_of_a_dotted_name_reads_its_script_and_names_the_chunk_by_its_address(string module, string address)
    {
        // The chunk receives its module name and its address as arguments, so returning them shows
        // what the loader passed.
        _bed.Script(address, "local name, path = ... return { name = name, path = path, chunk = debugName }");

        var loaded = (LuaTable)_bed.Lua.DoString($"return require('{module}')")[0];

        Assert.Equal(module, loaded["name"]);
        Assert.Equal(address, loaded["path"]);
    }

    [Fact]
    public void An_error_in_a_required_script_names_its_address()
    {
        _bed.Script("LuaScripts/ui/broken.lua", "error('broken on purpose')");

        // The message must name the script's address, so that an error inside a nested require can
        // be traced to its file.
        var failure = Assert.Throws<LuaScriptException>(() => _bed.Lua.DoString("require('ui.broken')"));

        Assert.Contains("LuaScripts/ui/broken.lua", failure.Message);
    }

    [Fact]
    public void Require_of_a_missing_script_fails_with_the_loader_warning()
    {
        using var log = new LogCapture();

        // The missing script fails the require as a script error, while the address that was tried
        // is found in the logged warning.
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("require('ui.none')"));

        Assert.Contains(log.TextsAt(LogLevel.Warning), t => t.Contains("[LuaManager] CustomLoaderHandler() lua require filepath=LuaScripts/ui/none.lua,err!!!"));
    }

    [Fact]
    public void A_module_scripts_global_lands_in_its_environment_not_in_the_global_table()
    {
        // The script writes one global and reads another. The write must stay in the module's
        // environment, and the read must fall through to the real global table.
        _bed.Script("LuaScripts/LuaModule/BagModule.lua", """
            counter = 5
            local shared = sharedValue
            local M = {}
            function M.Peek() return shared end
            return M
            """);
        _bed.Lua.Globals["sharedValue"] = "from globals";
        var module = _bed.Lua.GetLuaModule("BagModule");

        _bed.Lua.CreateLuaModuleScriptAsync("BagModule", module);

        Assert.Equal(5L, module.luaTable!["counter"]);
        Assert.Null(_bed.Global("counter"));
        // The environment holds its module under self, while GetLuaTable gives the table that the
        // script returned; Peek is therefore looked up in the latter.
        Assert.Same(module, module.luaTable["self"]);
        var peek = (LuaFunction)module.GetLuaTable()!["Peek"];
        Assert.Equal("from globals", peek.Call()[0]);
    }

    [Fact]
    public void A_module_name_asked_for_twice_gives_the_same_module_and_environment()
    {
        var first = _bed.Lua.GetLuaModule("ShopModule");
        var second = _bed.Lua.GetLuaModule("ShopModule");

        // Sameness matters because the environment holds the module's state; a second table would
        // split it.
        Assert.Same(first, second);
        Assert.Same(first.luaTable, second.luaTable);
    }

    [Fact]
    public void A_given_table_becomes_the_environment_with_the_global_fallback()
    {
        var table = _bed.Lua.NewTable();
        _bed.Lua.Globals["shared"] = 3L;

        var module = _bed.Lua.GetLuaModule("PanelModule", table);

        Assert.Same(table, module.luaTable);
        // Runs a chunk with the given table as its environment. The table has no shared entry, so
        // 3 can only come from the global fallback.
        Assert.Equal(3L, _bed.Lua.DoString("return shared", "peek", table)[0]);
        Assert.Same(module, table["self"]);
    }

    [Fact]
    public void A_module_created_through_its_business_module_runs_its_script_with_its_arguments()
    {
        // OnModuleCreate copies the global MailModuleCreateArgs, so the copy proves that the
        // argument was already published when the hook ran. The assignment to created lands in the
        // module's environment, not among the globals.
        _bed.Script("LuaScripts/LuaModule/MailModule.lua", """
            local M = {}
            function M.OnModuleCreate(self, args) created = MailModuleCreateArgs end
            return M
            """);
        var module = _bed.Lua.GetLuaModule("MailModule");

        module.Create("hello");

        Assert.Equal("hello", _bed.Global("MailModuleCreateArgs"));
        Assert.Equal("hello", module.luaTable!["created"]);
    }

    [Fact]
    public void A_missing_module_script_is_logged_and_leaves_the_module_unbound()
    {
        using var log = new LogCapture();
        var module = _bed.Lua.GetLuaModule("GhostModule");

        // The call does not throw for a missing script: it logs an error, and the module keeps a
        // null script table.
        _bed.Lua.CreateLuaModuleScriptAsync("GhostModule", module);

        Assert.Contains("LuaModule不存在GhostModule", log.TextsAt(LogLevel.Error));
        Assert.Null(module.GetLuaTable());
    }

    [Fact]
    public void A_missing_module_script_is_logged_even_when_a_content_list_names_it()
    {
        // A script that lists ShopModule does exist, but it must not soften the report: the
        // missing module is still logged as an error.
        _bed.Script("LuaScripts/LuaModule/LeftOut.lua", "return { 'ShopModule' }");
        using var log = new LogCapture();
        var module = _bed.Lua.GetLuaModule("ShopModule");

        _bed.Lua.CreateLuaModuleScriptAsync("ShopModule", module);

        Assert.Contains("LuaModule不存在ShopModule", log.TextsAt(LogLevel.Error));
    }

    [Fact]
    public void Main_runs_two_frames_after_the_start_not_during_it()
    {
        // Main copies the global frame, which the loop below sets, and so records in which step it
        // ran.
        _bed.Script("LuaScripts/Global.lua", "globalRan = true function Main() mainFrame = frame end");
        using var log = new LogCapture();

        _bed.Lua.OnPostInit();
        Assert.Equal(true, _bed.Global("globalRan"));
        var framesUntilMain = 0;
        // The bound of 5 ends the loop if Main does not run at all; the assertion then fails
        // instead of the test hanging.
        while (_bed.Global("mainFrame") is null && framesUntilMain < 5)
        {
            // The number is raised before the step, so Main sees the step it runs in: step 1
            // leaves mainFrame nil, step 2 sets it to 2 and ends the loop.
            _bed.Lua.Globals["frame"] = (long)++framesUntilMain;
            _bed.Host.Step(1f / 60f);
        }

        Assert.Equal(2L, _bed.Global("mainFrame"));
        Assert.Equal(1, _bed.LuaConfigReleases);
        Assert.True(_bed.Lua.Timers.IsStarted);
        // A start that went well says nothing.
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Without_the_global_script_main_never_runs_and_the_start_ends_at_once()
    {
        // No Global.lua is registered, so the release and the timers' start are expected without a
        // single frame being stepped.
        _bed.Lua.OnPostInit();

        Assert.Equal(1, _bed.LuaConfigReleases);
        Assert.True(_bed.Lua.Timers.IsStarted);
        // The start has no stages to report, and the bridge leaves its started flag to its callers.
        Assert.Equal((0d, false), (_bed.Lua.InitProgress, _bed.Lua.IsInited));
    }

    [Fact]
    public void A_failing_global_script_stops_the_start_before_the_release()
    {
        _bed.Script("LuaScripts/Global.lua", "error('start failed')");
        using var log = new LogCapture();

        _bed.Lua.OnPostInit();
        // Three frames are more than the two that a good start waits, so a release that was merely
        // late would be noticed here.
        _bed.Host.RunFrames(3);

        Assert.Equal(0, _bed.LuaConfigReleases);
        Assert.False(_bed.Lua.Timers.IsStarted);
        Assert.Contains(log.TextsAt(LogLevel.Error), t => t.Contains("start failed"));
    }

    [Fact]
    public void A_chunk_with_one_result_gives_it_and_one_with_two_gives_both()
    {
        // A single result comes back bare, while several come back as an object array in their
        // order. Lua integers arrive as long, hence 7L and 1L.
        Assert.True(_bed.Lua.ExecuteScript("return 7"u8.ToArray(), out var one));
        Assert.True(_bed.Lua.ExecuteScript("return 1, 'b'"u8.ToArray(), out var two));

        Assert.Equal(7L, one);
        Assert.Equal(new object[] { 1L, "b" }, Assert.IsType<object[]>(two));
    }

    [Fact]
    public void Calling_a_missing_function_answers_null()
    {
        _bed.Lua.DoString("function Add(a, b) return a + b end");

        // A missing name gives null instead of an error, whereas a found function gives an array
        // of results, even for one value.
        Assert.Null(_bed.Lua.CallFunc(_bed.Lua.Globals, "Missing"));
        Assert.Equal(5L, _bed.Lua.CallFunc(_bed.Lua.Globals, "Add", 2L, 3L)![0]);
    }

    [Fact]
    public void A_collection_step_runs_at_most_once_per_second_of_engine_time()
    {
        // The first step moves engine time past the one-second limit, so the tick collects and
        // sets the starting mark.
        _bed.Host.Step(2f);
        _bed.Lua.Tick(0f);
        float collected = _bed.Lua.lastGCTime;

        // At 0.6 seconds after the mark the tick must not collect. The next step brings the
        // distance to 1.2, which passes the limit and moves the mark by 1.2, not by 1.
        _bed.Host.Step(0.6f);
        _bed.Lua.Tick(0.6f);
        Assert.Equal(collected, _bed.Lua.lastGCTime);
        _bed.Host.Step(0.6f);
        _bed.Lua.Tick(0.6f);

        Assert.Equal(collected + 1.2f, _bed.Lua.lastGCTime, 3);
    }

    public void Dispose() => _bed.Dispose();

    [Theory]
    [InlineData("欢迎来到 Vexa 的世界")]
    [InlineData("caf\u00e9 \u2014 \u200b")]
    public void Text_that_is_not_ascii_passes_through_scripts_unchanged(string text)
    {
        _bed.Lua.SetGlobal("given", text);

        // Lua's length operator counts bytes, not characters, so the expected length is that of
        // the UTF-8 form. The second text has 8 characters but 13 bytes: 3 for caf, 2 for the
        // accented letter, 3 each for the dash and the zero-width space, and 2 for the blanks.
        Assert.Equal([text, (long)System.Text.Encoding.UTF8.GetByteCount(text)], _bed.Lua.DoString("return given, #given"));
        Assert.Equal("名字", _bed.Lua.DoString("return '名字'")[0]);
    }
}
