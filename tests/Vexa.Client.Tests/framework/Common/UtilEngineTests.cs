/*
 * Runs the parts of Util that need a live engine: tweens driven by a Lua function, and the release
 * of cached assets. The resource bed supplies the host and a loader that counts its loads, while
 * the Lua state lets scripts record the calls in global variables that the asserts read back.
 */
using System.Runtime.CompilerServices;
using Frame;
using NLua;
using Vexa.Client.Tests.Resources;
using Vexa.Engine;

namespace Vexa.Client.Tests.Framework.Frame;

[Collection(SharedStateCollection.Name)]
public sealed class UtilEngineTests : IDisposable
{
    private readonly ResourceBed _bed = new();
    private readonly Lua _lua = new();

    public void Dispose()
    {
        _lua.Dispose();
        _bed.Dispose();
    }

    [Fact]
    public void TweenFloatTo_hands_each_value_to_the_script_function_and_ends_on_the_target()
    {
        var setter = (LuaFunction)_lua.DoString("seen = {} return function(v) seen[#seen + 1] = v end")[0];

        var tween = Util.TweenFloatTo(0f, 100f, 1f, setter);
        _bed.Host.RunFrames(3, 0.5f);

        var seen = (LuaTable)_lua["seen"];
        // Three frames of 0.5 s over a one-second tween give two calls: 75 at half time, eased
        // since a linear tween would give 50, and then the exact target.
        Assert.Equal([75.0, 100.0], seen.Values.Cast<object>().Select(Convert.ToDouble));
        Assert.True(tween.IsComplete);
    }

    [Fact]
    public void A_script_error_in_the_setter_stops_the_tween()
    {
        var setter = (LuaFunction)_lua.DoString("calls = 0 return function(v) calls = calls + 1 error('bad value') end")[0];

        var tween = Util.TweenFloatTo(0f, 1f, 1f, setter);
        _bed.Host.RunFrames(4, 0.25f);

        Assert.True(tween.IsKilled);
        // The script counts before it fails, so 1 proves that none of the later frames called it
        // again.
        Assert.Equal(1, Convert.ToInt32(_lua["calls"]));
    }

    [Fact]
    public void ClearMemory_drops_weakly_cached_assets_so_the_next_request_loads_again()
    {
        _bed.AddText("effects/fx");
        RequestLow("effects/fx");
        Assert.Equal(1, _bed.Loader.LoadCount("effects/fx"));

        Util.ClearMemory();
        RequestLow("effects/fx");

        Assert.Equal(2, _bed.Loader.LoadCount("effects/fx"));
    }

    /// <summary>
    /// Kept out of line so that its temporaries die with its own stack frame. Inlined into the
    /// test, they could keep the asset reachable, and ClearMemory would then have nothing to drop.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RequestLow(string address)
    {
        _bed.Service.LoadResourceUniRefAsync<TextAsset>(address, _ => { });
        _bed.Frame();
        _bed.Loader.CompleteAll();
        _bed.Frame();
    }
}
