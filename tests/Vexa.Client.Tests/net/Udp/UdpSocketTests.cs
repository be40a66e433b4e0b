using System.Net;
using System.Net.Sockets;
using SGF.Network;
using Vexa.Client.Tests.Support;
using Vexa.Engine;

namespace Vexa.Client.Tests.Net.Udp;

/// <summary>The thin datagram socket on loopback.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class UdpSocketTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly UdpSocket _socket = new(AddressFamily.InterNetwork, enableBlockOnRecv: false);
    private readonly UdpSocket _peerA = new(AddressFamily.InterNetwork, false);
    private readonly UdpSocket _peerB = new(AddressFamily.InterNetwork, false);

    public void Dispose()
    {
        _socket.Close();
        _peerA.Close();
        _peerB.Close();
        _log.Dispose();
    }

    private IPEndPoint Local(UdpSocket socket) => new(IPAddress.Loopback, socket.SelfPort);

    private static int ReceiveSoon(UdpSocket socket, byte[] buffer, ref IPEndPoint? from)
    {
        for (var tries = 0; tries < 500; tries++)
        {
            if (socket.SystemSocket!.Available > 0)
            {
                return socket.ReceiveFrom(buffer, buffer.Length, ref from);
            }

            Thread.Sleep(2);
        }

        return -1;
    }

    [Fact]
    public void Binding_port_zero_answers_the_port_the_system_chose_and_an_idle_receive_answers_zero()
    {
        Assert.NotEqual(0, _socket.Bind(0));
        IPEndPoint? from = null;

        Assert.Equal(0, _socket.ReceiveFrom(new byte[16], 16, ref from));
        Assert.Null(from);
    }

    [Fact]
    public void Any_sender_is_accepted_without_an_expected_one_and_a_stranger_is_dropped_with_a_warning_otherwise()
    {
        _socket.Bind(0);
        _peerA.Bind(0);
        _peerB.Bind(0);
        var buffer = new byte[16];

        _peerA.SendTo([1, 2], 2, Local(_socket));
        IPEndPoint? from = null;
        Assert.Equal(2, ReceiveSoon(_socket, buffer, ref from));
        Assert.Equal(_peerA.SelfPort, from!.Port);

        _peerB.SendTo([3], 1, Local(_socket));
        Assert.Equal(0, ReceiveSoon(_socket, buffer, ref from));
        Assert.Equal(_peerA.SelfPort, from!.Port);
        Assert.Contains(_log.TextsAt(LogLevel.Warning), text => text.Contains("ReceiveFrom() 收到一个自来陌生IP:Port(127.0.0.1:" + _peerB.SelfPort, StringComparison.Ordinal));
    }

    [Fact]
    public void Closing_twice_only_clears_the_active_flag_the_second_time()
    {
        _socket.Bind(0);

        _socket.Close();
        _socket.Close();

        Assert.False(_socket.IsActive);
        Assert.Null(_socket.SystemSocket);
        Assert.Equal(0, _socket.Bind(0));
    }

    [Fact]
    public void A_closed_socket_fails_its_sends_and_receives_as_a_closed_platform_socket_does()
    {
        _socket.Bind(0);
        _socket.Close();
        IPEndPoint? from = null;

        Assert.Throws<ObjectDisposedException>(() => _socket.ReceiveFrom(new byte[16], 16, ref from));
        Assert.Throws<ObjectDisposedException>(() => _socket.SendTo([1], 1, new IPEndPoint(IPAddress.Loopback, 9)));
        Assert.Null(from);
    }
}
