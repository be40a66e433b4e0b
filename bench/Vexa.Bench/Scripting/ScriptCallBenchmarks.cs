using BenchmarkDotNet.Attributes;
using NLua;
using VexaProject.Service.Lua;

namespace Vexa.Bench.Scripting;

/// <summary>
/// A thousand calls of a bound static operation from a script, through the bridge's own dispatch
/// (fitted arguments, script errors in place of exceptions, limits), beside the binding layer's own
/// dispatch of the same operation in a bare interpreter.
/// </summary>
[MemoryDiagnoser]
public class ScriptCallBenchmarks
{
    private const string Loop = "return function() local n = 0 for i = 1, 1000 do n = n + #Util.GetTwoInt(i) end return n end";

    private Lua _bare = null!;
    private LuaFunction _bareLoop = null!;
    private LuaManager _bridge = null!;
    private LuaFunction _bridgeLoop = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bare = new Lua();
        _bare.LoadCLRPackage();
        _bare.DoString("luanet.load_assembly('Vexa.Client') Util = luanet.import_type('Frame.Util')");
        _bareLoop = (LuaFunction)_bare.DoString(Loop)[0];
        _bridge = new LuaManager();
        _bridgeLoop = (LuaFunction)_bridge.DoString(Loop)[0];
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bare.Dispose();
        _bridge.Dispose();
    }

    [Benchmark(Baseline = true)]
    public object BindingLayerDispatch() => _bareLoop.Call()[0];

    [Benchmark]
    public object ThroughTheBridge() => _bridge.Call(_bridgeLoop)[0];
}
