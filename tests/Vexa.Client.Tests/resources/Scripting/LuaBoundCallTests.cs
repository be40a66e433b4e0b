/*
 * Runs script chunks that call bound system classes, and checks how arguments, results, callbacks
 * and errors cross between Lua and .NET. Most tests go through the LuaBed field, whose manager
 * knows the catalogue's bindings plus the probe class declared at the end. A probe passes a script
 * function on to the test as a delegate, so the test can call it after the chunk has returned, or
 * after the script state is closed. Saves land in a data folder scope that lasts for one test.
 */
using NLua;
using NLua.Exceptions;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Lua;

namespace Vexa.Client.Tests.Resources;

/// <summary>Calls that scripts make into the system: good arguments work, bad ones are script errors, never the end of the process.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class LuaBoundCallTests : IDisposable
{
    /// <summary>
    /// Made before the constructor body runs, so the scope is in place when SaveManager is
    /// initialised.
    /// </summary>
    private readonly DataFolderScope _folder = new();
    /// <summary>
    /// The probe is not part of the catalogue, so it needs a binding of its own that exposes Take
    /// and nothing else.
    /// </summary>
    private readonly LuaBed _bed = new(null, new LuaBinding(typeof(CallbackProbe), null, [nameof(CallbackProbe.Take)]));

    public LuaBoundCallTests() => SaveManager.Instance.Init("Vexas/");

    public void Dispose()
    {
        _bed.Dispose();
        _folder.Dispose();
    }

    // Each of these ended the process once: a generic form was picked, or a second call with other
    // types than the first one reached the runtime's unguarded path.
    [Theory]
    [InlineData("return SaveManager.Instance:Load('k', 'Setting', 'data', 'extra')")]
    [InlineData("return SaveManager.Instance:Save('k', 1, 'a\\0b', 'f')")]
    [InlineData("return SaveManager.Instance:Save('k', {'x'}, 'Setting', 'data')")]
    [InlineData("return ModuleManager.Instance:CreateModule('TaskModule')")]
    [InlineData("return ModuleManager.Instance:CreateModule('NoSuchModule', nil)")]
    [InlineData("return SaveManager.Instance:KeyExists({}, 1, true)")]
    [InlineData("local s = SaveManager.Instance s:KeyExists('a', 'b', 'c') return s:KeyExists({}, 'a', 'b')")]
    [InlineData("Util.GetTwoInt(1) return Util.GetTwoInt({})")]
    [InlineData("return Util.GetTwoInt(2^40)")]
    [InlineData("return Util.GetTwoInt(0.5)")]
    [InlineData("return Util.Uid(nil)")]
    [InlineData("return Util.f('{9}', 1)")]
    [InlineData("TimeUtils.AveragePing = 'fast'")]
    [InlineData("TimeUtils.AveragePing = 2^40")]
    [InlineData("SaveManager.Instance.DATA_PATH = '/'")]
    [InlineData("return GlobalEvent.onLuaUIShow({})")]
    [InlineData("return ModuleManager.Instance:ReleaseAll(1, 2, 3)")]
    public void A_call_with_bad_arguments_is_a_script_error(string chunk)
    {
        // ThrowsAny accepts subclasses of LuaException too, since the failing call may surface as
        // a more specific script error.
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        // The message a script sees must not carry a .NET stack trace. The sum afterwards shows
        // that the same Lua state still works after the failure.
        Assert.DoesNotContain("\n   at ", failure.Message);
        Assert.Equal(2L, _bed.Lua.DoString("return 1 + 1")[0]);
    }

    [Fact]
    public void A_bad_call_inside_pcall_is_caught_there()
    {
        // The good call comes first so that the bad one is a second call to the same method with
        // other argument types. The function and its object are passed to pcall separately,
        // because the colon form would run the call outside its protection.
        var results = _bed.Lua.DoString("""
            local s = SaveManager.Instance
            s:KeyExists('a', 'b', 'c')
            local ok, message = pcall(s.KeyExists, s, {}, 'a', 'b')
            return ok, message
            """);

        Assert.Equal(false, results[0]);
        Assert.Contains("no form of 'KeyExists' takes these 3 argument(s)", (string)results[1]);
    }

    [Fact]
    public void The_script_list_forms_of_the_save_service_keep_ids()
    {
        // The second id is 2^53 + 1, the first whole number a double cannot hold: passed through a
        // double it would come back as 9007199254740992. The loaded value is a .NET list, so the
        // script indexes it from 0, not from 1 as with a Lua table.
        var results = _bed.Lua.DoString("""
            local saves = SaveManager.Instance
            local before = saves:Load('Partners', 'Setting', 'data')
            saves:Save('Partners', {7, 9007199254740993}, 'Setting', 'data')
            local after = saves:Load('Partners', 'Setting', 'data')
            return before, after[0], after[1], saves:KeyExists('Partners', 'Setting', 'data')
            """);

        Assert.Empty(Assert.IsType<List<ulong>>(results[0]));
        Assert.Equal(7L, Convert.ToInt64(results[1]));
        Assert.Equal(9007199254740993L, Convert.ToInt64(results[2]));
        Assert.Equal(true, results[3]);
        // Reading the ids back from C# shows that they were stored as a ulong list and not merely
        // echoed to the script.
        Assert.Equal([7UL, 9007199254740993UL], SaveManager.Instance.Load<List<ulong>>("Partners", "Setting", "data"));
    }

    [Fact]
    public void A_name_with_a_nul_character_reaches_the_save_service_and_is_refused_there()
    {
        using var log = new LogCapture();

        // The doubled backslash leaves \0 for Lua to read, which turns it into a real NUL
        // character. The call itself does not throw; the refusal shows in the error log, and the
        // key does not exist afterwards.
        _bed.Lua.DoString("SaveManager.Instance:Save('k', {1}, 'a\\0b', 'f')");

        Assert.Contains(log.TextsAt(LogLevel.Error), line => line.Contains("cannot name a file"));
        Assert.Equal(false, _bed.Lua.DoString("return SaveManager.Instance:KeyExists('k', 'a\\0b', 'f')")[0]);
    }

    [Fact]
    public void A_module_is_created_by_its_name_from_a_script()
    {
        // The scope is disposed at the end of the test, so the module created here does not stay
        // behind for others.
        using var modules = new Vexa.Client.Tests.Framework.Modules.ModuleManagerScope();

        var created = _bed.Lua.DoString("return ModuleManager.Instance:CreateModule('TaskModule', nil)")[0];

        Assert.Equal("TaskModule", Assert.IsType<LuaModule>(created).Name);
    }

    [Fact]
    public void A_text_asset_loaded_for_a_script_reaches_its_callback_later()
    {
        using var resources = new ResourceBed();
        resources.AddText("config/scriptcallback", "x text");
        // A separate manager without any scripts is enough here, because the asset comes from the
        // resource service that is set as a global.
        using var lua = new LuaManager(_ => null, () => { }, LuaBindings.Catalogue);
        lua.SetGlobal("resources", resources.Service);

        lua.DoString("resources:LoadResourceUniRefAsync('config/scriptcallback', function(path, asset) loadedPath, loadedAsset = path, asset end)");
        // Still null, as the load has not completed. CompleteAll then finishes it, and the
        // callback fills both globals.
        Assert.Null(lua.Globals["loadedPath"]);
        resources.Loader.CompleteAll();

        Assert.Equal("config/scriptcallback", lua.Globals["loadedPath"]);
        Assert.Equal("x text", Assert.IsType<TextAsset>(lua.Globals["loadedAsset"]).Text);
    }

    [Fact]
    public void A_callback_that_fails_reaches_the_code_that_called_it_as_a_script_error()
    {
        Action? callback = null;
        _bed.Lua.SetGlobal("probe", new CallbackProbe(given => callback = given));

        // Take only stores the delegate, so the chunk ends normally. The error arises later, when
        // C# calls the delegate, and must reach that caller.
        _bed.Lua.DoString("probe:Take(function() error('callback broke') end)");

        Assert.Contains("callback broke", Assert.ThrowsAny<LuaException>(() => callback!()).Message);
    }

    [Fact]
    public void A_script_callback_that_a_worker_thread_fires_runs_on_the_main_thread()
    {
        using var log = new LogCapture();
        _bed.Lua.DoString("DelayInvoker.DelayTimeInvoke(0, function(args) ran = true end)");

        // Waits up to ten seconds for the warning that the callback arrived on another thread.
        // That makes the next check meaningful: the call has come in, yet the script function has
        // not run.
        Assert.True(SpinWait.SpinUntil(() => log.TextsAt(LogLevel.Warning).Any(line => line.Contains("off the script thread")), TimeSpan.FromSeconds(10)));
        Assert.Null(_bed.Lua.Globals["ran"]);
        // One host frame is what runs the waiting callback on the main thread.
        _bed.Host.Step(1f / 60f);

        Assert.Equal(true, _bed.Lua.Globals["ran"]);
    }

    [Fact]
    public void A_callback_kept_past_the_end_of_its_script_state_does_nothing()
    {
        Func<int>? callback = null;
        // A bed of its own is closed in mid-test, while the delegate made from its script function
        // is still held.
        var closing = new LuaBed(null, new LuaBinding(typeof(CountProbe), null, [nameof(CountProbe.Take)]));
        closing.Lua.SetGlobal("probe", new CountProbe(given => callback = given));
        closing.Lua.DoString("probe:Take(function() return 5 end)");
        Assert.Equal(5, callback!());

        closing.Dispose();

        // With the state gone the delegate answers the default of its return type, 0, instead of
        // the 5 it gave before.
        Assert.Equal(0, callback());
    }

    [Fact]
    public void Operations_with_out_and_ref_values_answer_them_after_the_result()
    {
        _bed.Lua.Globals["bytes"] = new byte[8];

        // Both archives work on the same byte array, so the 77 written by the first is read by the
        // second. ReadInt32 reports success as its result and the number through a by-reference
        // argument; the script passes 0 in that place and receives true, then 77.
        var results = _bed.Lua.DoString("""
            StoreArchive.Load(bytes, 8):WriteInt32(77)
            return LoadArchive.Load(bytes, 8):ReadInt32(0)
            """);

        Assert.Equal(true, results[0]);
        Assert.Equal(77L, Convert.ToInt64(results[1]));
    }

    [Fact]
    public void A_meta_table_of_a_system_object_is_out_of_scripts_reach()
    {
        _bed.Lua.SetGlobal("module", _bed.Lua.GetLuaModule("ProbeModule"));

        // The script gets false instead of the meta table, so it has nothing to alter; replacing
        // the table and writing Name are both errors, and Name keeps its value.
        Assert.Equal(false, _bed.Lua.DoString("return getmetatable(module)")[0]);
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("setmetatable(module, {})"));
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("module.Name = 'other'"));
        Assert.Equal("ProbeModule", _bed.Lua.DoString("return module.Name")[0]);
    }

    /// <summary>
    /// Hands the delegate that the script function was converted to over to the test's own lambda.
    /// </summary>
    public sealed class CallbackProbe(Action<Action> take)
    {
        public void Take(Action callback) => take(callback);
    }

    /// <summary>
    /// The variant with a return value, needed to see what a callback answers once its state is
    /// closed.
    /// </summary>
    public sealed class CountProbe(Action<Func<int>> take)
    {
        public void Take(Func<int> callback) => take(callback);
    }
}
