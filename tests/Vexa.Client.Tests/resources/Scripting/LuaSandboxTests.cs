/*
 * Checks the limits placed on scripts: which Lua libraries are missing, which .NET members a bound
 * object shows, and that one script cannot alter strings or system objects for later ones. Chunks
 * run through the manager of a LuaBed made anew for each test. Things that are merely absent read
 * as nil, while forbidden calls and members raise a script error whose text RefusedWith compares.
 * Some tests also assert what must keep working, so that a sandbox which blocked everything would
 * fail.
 */
using NLua.Exceptions;
using SGF.Time;
using Vexa.Client.Resources;
using Vexa.Client.Views;

namespace Vexa.Client.Tests.Resources;

[Collection(SharedStateCollection.Name)]
public sealed class LuaSandboxTests : IDisposable
{
    private readonly LuaBed _bed = new();

    /// <summary>
    /// These names are expected to read as nil rather than to raise an error. In the last case load
    /// is given precompiled bytecode and answers nil, so the chunk is not turned into a function.
    /// </summary>
    [Theory]
    [InlineData("return io")]
    [InlineData("return os.execute")]
    [InlineData("return os.remove")]
    [InlineData("return os.getenv")]
    [InlineData("return dofile")]
    [InlineData("return loadfile")]
    [InlineData("return luanet")]
    [InlineData("return debug")]
    [InlineData("return import")]
    [InlineData("return package.loadlib")]
    [InlineData("return package.loaded.io")]
    [InlineData("return package.loaded.debug")]
    [InlineData("return load(string.dump(function() return 1 end))")]
    public void Files_processes_native_code_and_interpreter_internals_are_out_of_reach(string chunk) =>
        Assert.Null(_bed.Lua.DoString(chunk)[0]);

    /// <summary>
    /// A library might be hidden as a global and still be reachable through require, so that route
    /// is tried separately.
    /// </summary>
    [Theory]
    [InlineData("io")]
    [InlineData("debug")]
    public void Require_finds_no_library_of_the_file_system_or_the_interpreter(string library) =>
        RefusedWith($"module '{library}' not found", $"return require('{library}')");

    [Fact]
    public void The_harmless_clock_functions_stay()
    {
        // The sandbox removes parts of os, not the whole table: time, clock and date must still
        // answer.
        var results = _bed.Lua.DoString("return type(os.time()), type(os.clock()), os.date('%Y', 0) ~= nil");

        Assert.Equal(new object[] { "number", "number", true }, results);
    }

    [Fact]
    public void Scripts_cannot_require_from_the_file_system()
    {
        // The unique folder name keeps parallel or earlier runs apart; the file in it is real, so
        // the failure below is not for want of a file.
        string folder = Path.Combine(Path.GetTempPath(), "vexa-lua-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "outside.lua"), "return 'escaped'");
        try
        {
            // Backslashes become forward slashes because Lua would read them as escapes inside the
            // quoted path. The script may set package.path, but require must not search it.
            RefusedWith("module 'outside' not found", $"package.path = '{folder.Replace('\\', '/')}/?.lua' return require('outside')");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_bound_class_is_reachable_with_its_members()
    {
        // AveragePing is static, so the old value is restored in the finally block even when an
        // assertion fails.
        int previous = TimeUtils.AveragePing;
        try
        {
            var results = _bed.Lua.DoString("TimeUtils.AveragePing = 42 return TimeUtils.AveragePing, type(TimeUtils.ClientNowStampMilli)");

            Assert.Equal(42L, Convert.ToInt64(results[0]));
            // Reading the property from C# shows that the script's write reached the real class
            // and not a copy on the Lua side.
            Assert.Equal(42, TimeUtils.AveragePing);
            Assert.Equal("number", results[1]);
        }
        finally
        {
            TimeUtils.AveragePing = previous;
        }
    }

    /// <summary>
    /// Covers reflection, unbound members on bound objects, and construction. TimeUtils and
    /// GameManager cannot be made by scripts at all; LocalDropList can, but not with one argument,
    /// which is why its message differs.
    /// </summary>
    [Theory]
    [InlineData("return ModuleManager.Instance:GetType()", "'GetType' is not exposed to scripts")]
    [InlineData("return ModuleManager.Instance:GetType().Assembly", "'GetType' is not exposed to scripts")]
    [InlineData("local m = LuaManager.Instance return m:DoString('return 1')", "'DoString' is not exposed to scripts")]
    [InlineData("return LuaManager.Instance.Globals", "'Globals' is not exposed to scripts")]
    [InlineData("return TimeUtils.Clock.LocalTimeZone", "'LocalTimeZone' is not exposed to scripts")]
    [InlineData("return TimeUtils()", "scripts cannot make a TimeUtils")]
    [InlineData("return GameManager()", "scripts cannot make a GameManager")]
    [InlineData("return LocalDropList(1)", "no form of 'LocalDropList' takes these 1 argument(s)")]
    [InlineData("return LocalDropList():GetType()", "'GetType' is not exposed to scripts")]
    [InlineData("return ResourceFormalManager.Instance.Caches", "'Caches' is not exposed to scripts")]
    public void Reflection_and_members_outside_the_bindings_are_refused(string chunk, string refusal) => RefusedWith(refusal, chunk);

    [Fact]
    public void A_script_makes_and_fills_a_reward_list_by_calling_its_class()
    {
        // Calling the class makes an object. AddData's arguments become Itemid 50001, ItemNum 2
        // and EntityID 7, and the second call must give a separate list.
        var made = _bed.Lua.DoString("local rewards = LocalDropList() rewards:AddData(50001, 2, 7) rewards.CanOpen = false return rewards, LocalDropList()");

        var rewards = Assert.IsType<LocalDropList>(made[0]);
        Assert.Equal([(50001, 2, 7UL)], rewards.drops.Select(drop => (drop.Itemid, drop.ItemNum, drop.EntityID)));
        Assert.False(rewards.CanOpen);
        Assert.NotSame(rewards, Assert.IsType<LocalDropList>(made[1]));
    }

    [Fact]
    public void An_object_handed_to_scripts_exposes_only_its_bound_members()
    {
        var module = _bed.Lua.GetLuaModule("ProbeModule");
        _bed.Lua.Globals["probe"] = module;

        Assert.Equal("ProbeModule", _bed.Lua.DoString("return probe.Name")[0]);
        // GetHashCode exists on every .NET object, so its refusal shows that the bindings decide,
        // not the type. The write to Foo checks that assignments are held to the same rule.
        RefusedWith("'GetHashCode' is not exposed to scripts", "return probe:GetHashCode()");
        RefusedWith("'Foo' is not exposed to scripts", "probe.Foo = 1");
    }

    [Fact]
    public void Classes_outside_the_catalogue_have_no_global()
    {
        // An unbound class reads as nil like any unknown global. The last line is the counterpart:
        // a class of the catalogue must be there.
        Assert.Null(_bed.Lua.DoString("return GMManager")[0]);
        Assert.Null(_bed.Lua.DoString("return ResourceCaches")[0]);
        Assert.NotNull(_bed.Lua.DoString("return ResourceFormalManager")[0]);
    }

    // One chunk tries to take over what every string answers; a later, separate chunk must see plain strings.
    [Theory]
    [InlineData("getmetatable('').__index = function(s, k) return function() return 'hijacked' end end")]
    [InlineData("local meta = getmetatable('') if meta then rawset(meta, '__index', { upper = function() return 'hijacked' end }) end")]
    [InlineData("local meta = getmetatable('') if meta then setmetatable(meta, { __index = function() return 'hijacked' end }) end")]
    public void A_script_cannot_change_the_strings_of_later_scripts(string takeover)
    {
        try
        {
            // The attempt may throw or may simply have no effect; both are accepted, since the
            // checks that follow decide the outcome.
            _bed.Lua.DoString(takeover);
        }
        catch (LuaException)
        {
            // Refused outright is as good as ignored.
        }

        // A takeover that worked would answer hijacked here. The next line expects false in place
        // of the strings' meta table, which leaves a script nothing to change.
        Assert.Equal("ABC", _bed.Lua.DoString("return ('abc'):upper()")[0]);
        Assert.Equal(false, _bed.Lua.DoString("return getmetatable('')")[0]);
    }

    // The sandbox seals each system object's meta table as a script first meets it; that must not run a script's code.
    [Fact]
    public void The_sealing_of_system_objects_uses_nothing_a_script_replaced()
    {
        // The replacement comes before this test's first use of a GameManager object, so sealing
        // code that looked up string.sub among the script's globals would raise the error.
        _bed.Lua.DoString("string.sub = function() error('replaced sub was called') end");

        Assert.Equal("42_3", _bed.Lua.DoString("return GameManager.Instance:FormateLocalEntityKey(42, 3)")[0]);
    }

    public void Dispose() => _bed.Dispose();

    // The chunk fails for the given reason, not for another (a typing slip in the chunk fails it too).
    private void RefusedWith(string refusal, string chunk) =>
        Assert.Contains(refusal, Assert.ThrowsAny<LuaException>(() => _bed.Lua.DoString(chunk)).Message);
}
