/*
 * Drives Lua scripts past their instruction, time and memory limits and checks what the host sees.
 * The usual path is to run a chunk on the shared _bed, catch the LuaException it throws, count the
 * stop lines in _log, then run a harmless chunk to prove that the state still works. Other tests
 * enter Lua through module messages, stored callbacks and direct function calls, since the limits
 * must hold there too. The rest check that scripts cannot steer the garbage collector or give it
 * finalizers, which would run beyond those limits.
 */
using NLua;
using NLua.Exceptions;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Framework.Modules;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using Name = Vexa.Client.Config.ModuleDef.Name;

namespace Vexa.Client.Tests.Resources;

/// <summary>Scripts that run forever or eat memory are ended with a logged error, and the game goes on.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class ScriptLimitsTests : IDisposable
{
    /// <summary>
    /// Kept apart from Limits because tests also compare it with the memory in use and the bytes
    /// allocated.
    /// </summary>
    private const long Memory = 48L * 1024 * 1024;
    /// <summary>
    /// The expected messages quote these numbers, "2000000 instructions" and "2 s", so a change
    /// here must be made there too.
    /// </summary>
    private static readonly ScriptLimits Limits = new(Instructions: 2_000_000, MemoryBytes: Memory, Seconds: 2);

    /// <summary>
    /// The extra binding lets a chunk call Take on a probe that a test sets as a global.
    /// </summary>
    private readonly LuaBed _bed = new(Limits, new LuaBinding(typeof(LuaBoundCallTests.CallbackProbe), null, ["Take"]));
    private readonly LogCapture _log = new();

    /// <summary>
    /// Some tests close the Lua state themselves before this runs, so disposing the bed must cope
    /// with a closed state.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _bed.Dispose();
    }

    /// <summary>
    /// Counts error lines that report a stop and contain the given text, so a stop by one limit is
    /// not taken for a stop by another.
    /// </summary>
    private int StopsLogged(string what) => _log.TextsAt(LogLevel.Error).Count(line => line.StartsWith("[LuaManager] script stopped", StringComparison.Ordinal) && line.Contains(what));

    /// <summary>
    /// The rows differ in where the loop hides. A pcall or xpcall would catch an ordinary error and
    /// let the outer loop go on; a coroutine runs on a Lua thread of its own; sort, gsub and
    /// __index call back into Lua from inside the interpreter. The tail call never deepens the
    /// stack, so no stack overflow ends it.
    /// </summary>
    [Theory]
    [InlineData("while true do end")]
    [InlineData("local n = 0 repeat n = n + 1 until false")]
    [InlineData("local function f() return f() end f()")]
    [InlineData("while true do pcall(function() while true do end end) end")]
    [InlineData("while true do xpcall(function() while true do end end, function(e) return e end) end")]
    [InlineData("return xpcall(function() while true do end end, function() while true do end end)")]
    [InlineData("return xpcall(function() error('x') end, function() while true do end end)")]
    [InlineData("local co = coroutine.wrap(function() while true do end end) co()")]
    [InlineData("while true do local co = coroutine.create(function() while true do end end) coroutine.resume(co) end")]
    [InlineData("table.sort({3, 2, 1, 5, 4}, function(a, b) while true do end end)")]
    [InlineData("string.gsub(string.rep('a', 100), 'a', function() while true do end end)")]
    [InlineData("local _ = setmetatable({}, { __index = function(t, k) while true do end end }).x")]
    public void A_script_that_never_ends_is_stopped_with_a_logged_error(string chunk)
    {
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        Assert.Contains("ran past 2000000 instructions", failure.Message);
        // One line for the whole entry, even where a pcall inside a loop could meet the limit
        // again and again.
        Assert.Equal(1, StopsLogged("instructions"));
        // This loop of 100,000 passes would fail if the spent budget were still counted.
        Assert.Equal(3L, _bed.Lua.DoString("local n = 0 for i = 1, 100000 do n = i end return 3")[0]);
    }

    [Fact]
    public void A_message_handler_still_turns_the_error_into_its_answer()
    {
        // Level 0 keeps the position out of the message, so the handler gets exactly "boom 7",
        // which also shows that the argument 7 was passed on.
        var answer = _bed.Lua.DoString("return xpcall(function(a) error('boom ' .. a, 0) end, function(e) return 'handled ' .. e end, 7)");

        Assert.Equal([false, "handled boom 7"], answer);
        Assert.Equal([true, 3L], _bed.Lua.DoString("return xpcall(function(a) return a end, function(e) return e end, 3)"));
    }

    [Fact]
    public void A_script_that_spends_its_time_in_slow_library_calls_is_stopped_by_the_time_limit()
    {
        // Each call is one instruction: the instruction budget alone would allow about 500 seconds of them.
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("for i = 1, 1000000 do local s = string.rep('x', 1048576) end"));

        // Each string is garbage by the next pass, so the run must end by time and not at the
        // memory limit.
        Assert.Contains("ran past 2 s", failure.Message);
        Assert.Equal(1, StopsLogged("2 s"));
        Assert.Equal(3L, _bed.Lua.DoString("return 3")[0]);
    }

    [Fact]
    public void The_time_limit_counts_from_the_entry_not_from_an_earlier_one()
    {
        using var bed = new LuaBed(new ScriptLimits(Instructions: 2_000_000, MemoryBytes: Memory, Seconds: 0.05));
        bed.Lua.DoString("return 1");
        // Four times the limit of 0.05 s: a clock still running from the first entry would stop
        // the next one.
        Thread.Sleep(200);

        // Many short entries, so that the counting hook surely fires inside some of them.
        for (int i = 0; i < 1000; i++)
        {
            var table = bed.Lua.NewEnvironment(null);
            bed.Lua.SetField(table, "n", i);
        }

        // "s" occurs in "script stopped" itself, so this counts stops of every kind.
        Assert.Equal(0, StopsLogged("s"));
    }

    [Fact]
    public void Each_entry_gets_its_own_budget()
    {
        // A run takes at least two instructions a pass, over 600,000 in all. One run fits in the
        // budget of 2,000,000, but ten sharing it would not.
        for (int i = 0; i < 10; i++)
        {
            _bed.Lua.DoString("local n = 0 for i = 1, 300000 do n = n + i end");
        }

        Assert.Equal(0, StopsLogged("instructions"));
    }

    [Fact]
    public void A_handler_of_a_script_module_that_never_ends_is_stopped_and_the_next_message_is_handled()
    {
        using var modules = new ModuleManagerScope(Limits);
        // Written before CreateModule, which needs the script. The loop comes before Journal:Add,
        // so "Hang" can never reach the journal.
        modules.WriteScript("MailModule", """
            local M = {}
            function M.OnModuleMessage(self, msg, args)
                if msg == "Hang" then while true do end end
                Journal:Add(msg)
            end
            return M
            """);
        modules.Manager.CreateModule(Name.MailModule, null);

        Assert.ThrowsAny<LuaException>(() => modules.Manager.SendMessage(Name.MailModule, "Hang", []));
        modules.Manager.SendMessage(Name.MailModule, "Open", []);

        Assert.Equal(["Open"], Journal.Entries);
        // This scope keeps a log of its own, so the stop is looked up there and not through
        // StopsLogged.
        Assert.Contains(modules.Log.TextsAt(LogLevel.Error), line => line.Contains("ran past"));
    }

    [Fact]
    public void A_callback_that_never_ends_is_stopped_when_the_system_calls_it()
    {
        Action? callback = null;
        _bed.Lua.SetGlobal("probe", new LuaBoundCallTests.CallbackProbe(given => callback = given));
        // Take only hands the function over as an Action; the endless loop starts when the test
        // invokes it, after this entry has ended.
        _bed.Lua.DoString("probe:Take(function() while true do end end)");

        Assert.ThrowsAny<LuaException>(() => callback!());
        Assert.Throws<LuaScriptException>(() => callback!());

        // Each invocation is an entry with its own budget, so two calls log two stops.
        Assert.Equal(2, StopsLogged("instructions"));
    }

    [Fact]
    public void A_loop_in_a_function_the_system_calls_directly_is_stopped_within_the_frame()
    {
        var function = (LuaFunction)_bed.Lua.DoString("return function() while true do end end")[0];
        _bed.Host.Step(1f / 60f);

        // Called on the NLua function itself and not through _bed.Lua, so the limit has to hold
        // without that wrapper.
        Assert.ThrowsAny<LuaException>(() => function.Call());
        _bed.Host.Step(1f / 60f);
        Assert.Equal(3L, _bed.Lua.DoString("return 3")[0]);
    }

    /// <summary>
    /// The rows grow in different ways: many kept strings, made distinct by the number at their
    /// end; one request for a gigabyte; a text that doubles; and small tables that each hold the
    /// one before, so that nothing can be collected.
    /// </summary>
    [Theory]
    [InlineData("local t = {} while true do t[#t + 1] = string.rep('x', 1024 * 1024) .. #t end")]
    [InlineData("return string.rep('x', 2^30)")]
    [InlineData("local s = 'x' while true do s = s .. s end")]
    [InlineData("local t = {} while true do t = { t, t, {}, {}, {} } end")]
    public void A_script_that_grows_without_end_is_stopped_at_the_memory_limit(string chunk)
    {
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        Assert.Contains("not enough memory", failure.Message);
        Assert.InRange(_bed.Lua.MemoryUsed, 0, Memory);
        Assert.Equal(1, StopsLogged("memory"));
        // Succeeds only if what the stopped chunk left behind can be reclaimed.
        Assert.Equal(3L, _bed.Lua.DoString("local t = {} for i = 1, 1000 do t[i] = ('y'):rep(100) .. i end return 3")[0]);
    }

    // The system's text helpers copy what a script hands them and build what it asks: one text passed many times
    // over, or a format whose places are a million wide each, would take many times the limit outside the state.
    [Theory]
    [InlineData("local s = string.rep('x', 16 * 1024 * 1024) return Util.c(s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s)")]
    [InlineData("local s = string.rep('x', 16 * 1024 * 1024) return Util.StringFormatter('{0}', s, s, s, s, s, s, s, s, s, s, s, s, s, s, s, s)")]
    [InlineData("return Util.f(string.rep('{0,999999}', 200), 'x')")]
    [InlineData("return Util.StringFormatter(string.rep('{0,999999}', 200), 'x')")]
    public void Text_a_script_has_the_system_copy_or_build_stays_within_the_memory_limit(string chunk)
    {
        // The counter covers managed memory allocated by this thread, which Lua's own count does
        // not see. DoString runs on the same thread, so its copies are included.
        var allocated = GC.GetAllocatedBytesForCurrentThread();

        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk));

        // The format rows ask for 200 places of 999,999 characters, about 400 MB as .NET text,
        // against a bound of 96 MB.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 2 * Memory);
        // Modest use still works: '{0,3}' pads 7 to "  7", and two texts of 1 MB join into one of
        // 2 MB.
        Assert.Equal(["ab  7", 2L * 1024 * 1024], _bed.Lua.DoString("local s = string.rep('x', 1024 * 1024) return Util.c('a', 'b', Util.f('{0,3}', 7)), #Util.c(s, s)"));
    }

    [Fact]
    public void Memory_that_a_script_keeps_does_not_stop_the_system_from_calling_it()
    {
        // kept is a global, so its strings outlive the failed chunk and the state stays nearly
        // full for the next steps.
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("kept = {} while true do kept[#kept + 1] = string.rep('x', 1024 * 1024) .. #kept end"));

        var echo = (LuaFunction)_bed.Lua.DoString("return function(text) return #text end")[0];
        Assert.Equal(4096L, _bed.Lua.Call(echo, new string('z', 4096))[0]);
        // The script itself is still held to the limit: 8 MB more does not fit until kept is
        // released.
        Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("kept[#kept + 1] = string.rep('x', 8 * 1024 * 1024)"));
        _bed.Lua.DoString("kept = nil");
        _bed.Lua.DoString("local t = {} for i = 1, 8 do t[i] = string.rep('x', 1024 * 1024) .. i end");
    }

    /// <summary>
    /// Called without an argument, collectgarbage means 'collect', so that form must be refused as
    /// well.
    /// </summary>
    [Theory]
    [InlineData("collectgarbage('stop')")]
    [InlineData("collectgarbage('collect')")]
    [InlineData("collectgarbage()")]
    [InlineData("collectgarbage('incremental', 1000, 1)")]
    [InlineData("collectgarbage('generational')")]
    [InlineData("collectgarbage('step', 100)")]
    public void Scripts_cannot_steer_the_collector(string chunk) =>
        Assert.Contains("only 'count'", Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk)).Message);

    // Finalizers run inside the collector with the counting hook off: no limit could stop one that never ends.
    [Theory]
    [InlineData("setmetatable({}, {__gc=function() while true do end end}) for i=1,1e6 do local t={} end return 'after'")]
    [InlineData("local mt = {} mt.__gc = function() while true do end end kept = setmetatable({}, mt)")]
    [InlineData("local mt = getmetatable(_ENV) mt.__gc = function() while true do end end kept = setmetatable({}, mt)")]
    public void A_script_cannot_give_a_table_a_finalizer(string chunk)
    {
        // The module's table serves as the chunk's environment, which gives the last row a meta
        // table to reach through _ENV.
        var module = _bed.Lua.GetLuaModule("MailModule");

        var refusal = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk, "chunk", module.luaTable));

        Assert.Contains("__gc", refusal.Message);
        // 200,000 short-lived tables make the collector run, so a finalizer that had slipped
        // through would hang here.
        Assert.Equal("after", _bed.Lua.DoString("for i=1,2e5 do local t={} end return 'after'")[0]);
        // Closing a Lua state runs the finalizers still pending, so this step also covers objects
        // that are still referenced, such as kept.
        _bed.Lua.Dispose();
    }

    [Theory]
    [InlineData("local mt = {} kept = setmetatable({}, mt) rawset(mt, '__gc', function() while true do end end) for i=1,2e5 do local t={} end return 'after'")]
    [InlineData("getmetatable(_ENV).__gc = function() while true do end end for i=1,2e5 do local t={} end return 'after'")]
    public void A_finalizer_added_to_a_meta_table_afterwards_never_runs(string chunk)
    {
        var module = _bed.Lua.GetLuaModule("MailModule");

        // Lua marks an object for finalization only if __gc is present when setmetatable is
        // called, so a field added later has no effect, and the chunk reaches its 'after'.
        Assert.Equal("after", _bed.Lua.DoString(chunk, "chunk", module.luaTable)[0]);
        _bed.Lua.Dispose();
    }

    [Fact]
    public void A_closing_handler_that_never_ends_is_stopped_like_any_other_script_code()
    {
        // The __close handler runs as the block ends, as ordinary Lua code, so its instructions
        // count against the same entry.
        var failure = Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString("do local x <close> = setmetatable({}, {__close=function() while true do end end}) end"));

        Assert.Contains("ran past 2000000 instructions", failure.Message);
        Assert.Equal(3L, _bed.Lua.DoString("return 3")[0]);
        _bed.Lua.Dispose();
    }

    [Fact]
    public void Scripts_may_count_their_memory()
    {
        var kilobytes = Convert.ToDouble(_bed.Lua.DoString("return collectgarbage('count')")[0]);

        // Lua reports kilobytes, hence the factor of 1024; the host's own figure in bytes is the
        // upper bound.
        Assert.InRange(kilobytes * 1024, 1, _bed.Lua.MemoryUsed);
    }
}
