using System.Reflection;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Client.Tests.Support;
using Vexa.Engine;
using VexaProject.Service.Lua;
using VexaProject.Service.Resource;

namespace Vexa.Client.Tests.Resources;

public sealed class SampleContentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IAssetLoader _previous = AssetLoaders.Current;
    private readonly GlobalEventScope _events = new();

    [Fact]
    public void Start_up_fills_the_text_cache_from_the_content_and_runs_the_global_script_and_main()
    {
        AssetLoaders.Current = new ContentAssetLoader(ContentFolder.Path);
        using var log = new LogCapture();

        ScriptStartup.Start(LuaBindings.Catalogue);
        _host.RunUntil(() => LuaManager.Instance.Globals["MainMessage"] is not null);

        Assert.Equal(true, LuaManager.Instance.Globals["GlobalStarted"]);
        Assert.Equal("Global.lua ran its Main", LuaManager.Instance.Globals["MainMessage"]);
        Assert.Contains("[LuaManager] LuaScripts/Global.lua ran", log.TextsAt(LogLevel.Info));
        Assert.Contains("function Greeting.Compose(source)", ResourceFormalManager.Instance.LoadTxtAssetSync("LuaScripts/Common/Greeting.lua")?.Text);
    }

    public void Dispose()
    {
        // The bridge started here, and the sample scripts' event listeners with it, give way to a fresh one.
        _events.Dispose();
        LuaManager.Instance.Dispose();
        typeof(ServiceModule<LuaManager>).GetField("ms_instance", BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, null);
        ModuleManager.Instance.ScriptHost = LuaManager.Instance;
        ResourceFormalManager.Instance.Release();
        AssetLoaders.Current = _previous;
        _host.Dispose();
    }
}
