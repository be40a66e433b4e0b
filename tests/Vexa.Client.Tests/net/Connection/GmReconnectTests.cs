/*
 * Drives the GM command "TestReConnect" through GMManager and checks that the shared
 * NetworkManager's game socket drops its connection and opens a second one to a loopback server.
 * The constructor hooks the network service's update into MonoHelper so that the socket can move
 * on while the host runs, and Dispose unhooks it before host and server go. The test works on
 * singletons, so what it switches on or registers is undone for the tests that follow.
 */
using System.Net.Sockets;
using Vexa.Client.DevTools;
using Vexa.Client.Framework;
using Vexa.Client.Net;
using Vexa.Client.Tests.Net.Loopback;
using Vexa.Client.Tests.Support;
using Vexa.Client.World;
using Vexa.Engine;
using VexaProject.Service.Resource;
using VexaProject.Service.User;

namespace Vexa.Client.Tests.Net;

/// <summary>The GM command "TestReConnect" against the network service's own game connection.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class GmReconnectTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server = new();

    public GmReconnectTests()
    {
        // The reconnect shows the weak-connection spinner, whose layout no loader of this test answers.
        Singletons.Forget<ResourceFormalManager>();
        MonoHelper.AddUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
    }

    public void Dispose()
    {
        try
        {
            DeveloperSwitches.SetGm(false);
            MonoHelper.RemoveUpdateListener(NetworkManager.Instance.OnMyUpdate, E_ModuleType.Net);
            NetworkManager.Instance.Close();
        }
        finally
        {
            // Stands in the finally block so that a failure while closing the connection can't
            // leave the host, the server or the singletons behind.
            _host.Dispose();
            _server.Dispose();
            GameManager.Instance.Release();
            Singletons.Forget<ResourceFormalManager>();
            _log.Dispose();
        }
    }

    [Fact]
    public void Test_reconnect_restarts_the_game_connection()
    {
        DeveloperSwitches.SetGm(true);
        _ = GMManager.Instance;
        var gm = new GMManager();
        gm.Init();
        var game = NetworkManager.Instance.gameSocket;
        game.Start(_server.Address, 5, "tok", ProtocolType.Tcp);
        _host.Until(() => game.curSocketState == E_SocketState.NormalConnect);

        gm.TriggleCusCmd("TestReConnect", "");
        // Checked before the host runs again, so the command itself must change the state, not a
        // later update.
        Assert.Equal(E_SocketState.TryReConnecting, game.curSocketState);
        _host.Advance(3f);
        // The dropped connection still counts as a peer, so two peers mean one reconnect. The
        // newest must have received a frame before its command can be read below.
        _host.Until(() => _server.Peers.Count == 2 && _server.Latest.Received.Count > 0 && _server.Peers[0].IsClosed);

        _host.Until(() => game.curSocketState == E_SocketState.NormalConnect);
        Assert.Equal(ServerFrame.VerifyReq, _server.Latest.Received[0].Cmd);
    }
}
