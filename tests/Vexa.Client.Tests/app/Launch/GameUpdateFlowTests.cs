using Frame;
using Vexa.Client.App;
using Vexa.Client.Tests.App.Root;
using Vexa.Engine;

namespace Vexa.Client.Tests.App.Launch;

public sealed class GameUpdateFlowTests : IDisposable
{
    private readonly BootBed _bed = new();

    public GameUpdateFlowTests() => RemoteHosts.Clear();

    public void Dispose()
    {
        RemoteHosts.Clear();
        _bed.Dispose();
    }

    [Fact]
    public void The_flow_moves_the_bar_through_its_stages_allows_the_configured_hosts_and_starts_the_root()
    {
        foreach (var (address, label) in new[] { ("config/a", "config"), ("config/b", "config"), ("luascripts/c.lua", "lua") })
        {
            _bed.Loader.Add(address, new TextAsset(address, "text"), label);
        }

        var flow = new SceneObject("First scene").AddComponent<GameUpdate>();

        flow.CheckUpdate(null);
        Assert.True(flow.isLoadingState);
        _bed.Host.RunUntil(() =>
        {
            _bed.Loader.CompleteAll();
            return !flow.isLoadingState;
        });

        Assert.False(flow.update);
        var steps = flow.ProgressSteps;
        Assert.Equal([0.2f, 0.3f, 0.8f], steps.Take(3));
        Assert.Equal([0.9f, 1.0f], steps.TakeLast(2).Select(value => MathF.Round(value, 3)));
        var texts = steps.Skip(3).SkipLast(2).Select(value => MathF.Round(value, 3));
        Assert.Equal([0.833f, 0.867f, 0.9f], texts);
        Assert.Equal(E_SceneType.GameEnter_Login, AppMain.Instance.CurrentSceneType);
        Assert.True(RemoteHosts.IsAllowed(new Uri("http://127.0.0.1/")));
        Assert.False(RemoteHosts.IsAllowed(new Uri("http://elsewhere.example/")));
    }
}
