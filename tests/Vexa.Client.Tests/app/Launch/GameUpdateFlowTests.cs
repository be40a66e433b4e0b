using Frame;
using Vexa.Client.App;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Launch;

public sealed class GameUpdateFlowTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public GameUpdateFlowTests()
    {
        AppMain.ResetBoot();
        ModuleManager.Instance.ReleaseAll();
        ModuleManager.Instance.ScriptHost = VexaProject.Service.Lua.LuaManager.Instance;
        RemoteHosts.Clear();
    }

    public void Dispose()
    {
        ModuleManager.Instance.ReleaseAll();
        AppMain.ResetBoot();
        RemoteHosts.Clear();
        _host.Dispose();
    }

    [Fact]
    public void The_flow_moves_the_bar_through_its_stages_allows_the_configured_hosts_and_starts_the_root()
    {
        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(null);
        _host.RunUntil(() => !flow.isLoadingState);

        Assert.False(flow.update);
        var steps = flow.ProgressSteps;
        Assert.Equal([0.2f, 0.3f, 0.8f], steps.Take(3));
        Assert.Equal([0.9f, 1.0f], steps.TakeLast(2).Select(value => MathF.Round(value, 3)));
        var texts = steps.Skip(3).SkipLast(2).ToList();
        Assert.NotEmpty(texts);
        Assert.All(texts, value => Assert.InRange(value, 0.8f, 0.9001f));
        Assert.Equal(texts.Order(), texts);
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Instance.CurrentSceneType);
        Assert.True(RemoteHosts.IsAllowed(new Uri("http://127.0.0.1/")));
        Assert.False(RemoteHosts.IsAllowed(new Uri("http://elsewhere.example/")));
    }
}
