/*
 * Checks which network replies TestSocket logs, and how often. The constructor points the static
 * TestSocket.Network at a private NetworkManager; Carry then starts components that listen on it,
 * and Receive queues a message and pumps the manager so that handlers run on the test's own
 * thread. Carry has to come before Receive, or nothing is listening yet. The tests then count
 * exact log lines.
 */
using SGF.Network;
using Vexa.Client.DevTools;
using Vexa.Client.Net;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.DevTools.TestScenes;

[Collection(SharedStateCollection.Name)]
public sealed class TestSocketTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogCapture _log = new();
    private readonly EngineLogScope _engineLog = new();
    private readonly List<SceneObject> _components = [];
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the provider that was
    /// in place before the swap.
    /// </summary>
    private readonly Func<NetworkManager> _previousNetwork = TestSocket.Network;
    private readonly NetworkManager _network = new();

    public TestSocketTests() => TestSocket.Network = () => _network;

    public void Dispose()
    {
        // The components go while TestSocket.Network still answers this test's manager; only then
        // is the old provider restored and the manager closed.
        foreach (var component in _components)
        {
            SceneObject.DestroyImmediate(component);
        }
        TestSocket.Network = _previousNetwork;
        _network.Close();
        _engineLog.Dispose();
        _log.Dispose();
        _host.Dispose();
    }

    private void Carry(int count)
    {
        for (int i = 0; i < count; i++)
        {
            var carrier = new SceneObject("TestSocket " + i);
            carrier.AddComponent<TestSocket>();
            _components.Add(carrier);
        }
        // This frame lets the new components start before a test delivers messages.
        _host.Step(HeadlessHost.DefaultFrameSeconds);
    }

    private void Receive(int cmd, object record)
    {
        _network.AddMessageHandleData(new MessageHandleData { messageCmd = cmd, data = record, socketName = "game" });
        // Adding only queues the message; this call hands it to the handlers.
        _network.OnMyUpdate();
    }

    private int Lines(string text) => _log.TextsAt(LogLevel.Info).Count(line => line == text);

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Each_reply_is_logged_once_per_component(int components)
    {
        Carry(components);

        // A heartbeat handed to the network service goes to its receive-thread handler, never to these.
        Receive(TestSocket.HeartBeatCmd, new HeartBeat());
        Receive(TestSocket.ClientVerifyFailedRetCmd, new ClientVerifyFailedRet());
        Receive(TestSocket.ClientVerifyFailedRetCmd, new ClientVerifyFailedRet());

        // Two replies reach each component, so two components give four lines.
        Assert.Equal(2 * components, Lines("gameSocket  OnClientVerifyFailedRetMsgID "));
        Assert.Equal(0, Lines("gameSocket  onHeartBeatMsgID "));
    }

    [Fact]
    public void The_verify_replies_name_their_fields_and_stay_logged_once_the_component_is_gone()
    {
        Carry(1);

        Receive(TestSocket.ClientVerifySucceedRetCmd, new ClientVerifySucceedRet { PID = 42 });
        Receive(TestSocket.ClientVerifyFailedRetCmd, new ClientVerifyFailedRet());
        Receive(TestSocket.BattleClientVerifyRetCmd, new BattleClientVerifyRet { IsNew = 1 });
        SceneObject.DestroyImmediate(_components[0]);
        Receive(TestSocket.HeartBeatCmd, new HeartBeat());
        Receive(TestSocket.ClientVerifyFailedRetCmd, new ClientVerifyFailedRet());

        Assert.Equal(1, Lines("gameSocket  OnClientVerifySucceedRetMsgID to struct 42"));
        // One reply came before the component was destroyed and one after, so a count of two shows
        // that its handler stays registered.
        Assert.Equal(2, Lines("gameSocket  OnClientVerifyFailedRetMsgID "));
        Assert.Equal(1, Lines("gameSocket  OnBattleClientVerifyRetID to struct 1"));
        Assert.Equal(0, Lines("gameSocket  onHeartBeatMsgID "));
        Assert.True(_components[0].IsDestroyed);
    }
}
