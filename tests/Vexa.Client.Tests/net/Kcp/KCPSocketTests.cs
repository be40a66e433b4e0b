/*
 * Exercises KCP sockets over real UDP on loopback, with the test thread supplying the ticks. Open
 * creates a socket and registers it for disposal, Loopback gives the address others send to, and
 * TickUntil calls Update on the sockets passed to it until the listeners have recorded what the
 * test waits for. One test drives a KCPProxy without its socket, to control exactly what falls
 * into which tick, and the last one puts a LossyRelay between two sockets. Anything that has to
 * send, acknowledge or resend must be among the ticked sockets, or the exchange stalls until the
 * timeout.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using SGF.Network.KCP;
using Vexa.Client.Tests.Support;

namespace Vexa.Client.Tests.Net.Kcp;

/// <summary>The KCP socket and its peer proxies on loopback.</summary>
[Collection(SharedStateCollection.Name)]
public sealed class KCPSocketTests : IDisposable
{
    private readonly LogCapture _log = new();
    private readonly List<KCPSocket> _sockets = [];

    /// <summary>
    /// Sockets go before the log capture, so whatever they log while closing still meets a live
    /// capture. A test may already have disposed its socket, so this relies on a second Dispose
    /// being harmless.
    /// </summary>
    public void Dispose()
    {
        foreach (var socket in _sockets)
        {
            socket.Dispose();
        }

        _log.Dispose();
    }

    private KCPSocket Open()
    {
        // Port 0 lets the system choose a free port, so tests don't compete for a fixed one;
        // SelfPort then tells which it was.
        var socket = new KCPSocket(0, 1);
        _sockets.Add(socket);
        return socket;
    }

    private static IPEndPoint Loopback(KCPSocket socket) => new(IPAddress.Loopback, socket.SelfPort);

    /// <summary>
    /// The condition is tested before each round, so one that already holds costs no tick. The time
    /// limit is checked between rounds and fails the test instead of letting it hang.
    /// </summary>
    private static void TickUntil(Func<bool> done, int timeoutMs, params KCPSocket[] sockets)
    {
        var watch = Stopwatch.StartNew();
        while (!done())
        {
            Assert.True(watch.ElapsedMilliseconds < timeoutMs, "timed out");
            foreach (var socket in sockets)
            {
                socket.Update();
            }

            Thread.Sleep(1);
        }
    }

    public static TheoryData<string> InvalidPeers => new() { "0.0.0.0:5000", "[::]:5000", "127.0.0.1:0" };

    [Theory]
    [MemberData(nameof(InvalidPeers))]
    public void Sending_to_an_end_point_that_cannot_have_a_proxy_answers_false(string peer)
    {
        var socket = Open();

        Assert.False(socket.SendTo([1], 1, IPEndPoint.Parse(peer)));
        // Refusal must also leave nothing behind: a proxy made before the check would show up in
        // this count.
        Assert.Equal(0, socket.ProxyCount);
    }

    [Fact]
    public void It_binds_loopback_unless_told_otherwise()
    {
        var socket = Open();

        Assert.Equal(IPAddress.Loopback, ((IPEndPoint)socket.SystemSocket!.LocalEndPoint!).Address);
        Assert.NotEqual(0, socket.SelfPort);
    }

    [Fact]
    public void A_plain_datagram_from_a_new_sender_makes_its_proxy_and_arrives_whole()
    {
        var socket = Open();
        var received = new List<string>();
        // The sender's port is joined to the text, so one comparison proves both the content and
        // the reported origin. The five bytes of "plain" are shorter than a 24-byte segment head
        // and can't be taken for a protocol segment.
        socket.AddReceiveListener((buffer, size, from) => received.Add(System.Text.Encoding.UTF8.GetString(buffer, 0, size) + "@" + from.Port));
        using var plain = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        plain.Bind(new IPEndPoint(IPAddress.Loopback, 0));

        plain.SendTo("plain"u8.ToArray(), Loopback(socket));
        TickUntil(() => received.Count > 0, 3000, socket);

        Assert.Equal(["plain@" + ((IPEndPoint)plain.LocalEndPoint!).Port], received);
        Assert.Equal(1, socket.ProxyCount);
    }

    [Fact]
    public void A_refused_datagram_is_delivered_whole_in_its_tick_and_the_protocol_datagrams_behind_it_in_the_next()
    {
        byte[]? segment = null;
        // A separate protocol instance of the same conversation produces a genuine segment.
        // Slicing the array copies the bytes, so the segment doesn't depend on the output buffer
        // afterwards.
        var sender = new SGF.Network.KCP.Kcp(1, (buffer, size) => segment = buffer[..size]);
        sender.NoDelay(1, 10, 2, true);
        sender.Send([9]);
        sender.Update(1);
        using var socket = new Socket(AddressFamily.InterNetwork, SocketType.Dgram, ProtocolType.Udp);
        var proxy = new KCPProxy(1, new IPEndPoint(IPAddress.Loopback, 9), socket);
        var received = new List<string>();
        proxy.AddReceiveListener((buffer, size, _) => received.Add(Hex.Of(buffer[..size])));

        // Three bytes can't hold a segment head, so the protocol refuses them and they are
        // delivered raw. The valid segment is queued behind them before the first tick, which
        // makes the order of handling visible.
        proxy.DoReceiveInThread([1, 2, 3], 3);
        proxy.DoReceiveInThread(segment!, segment!.Length);
        proxy.Update(1);
        // The copy freezes what the first tick delivered; the list itself goes on growing in the
        // next two ticks, where the 09 is expected.
        var firstTick = received.ToArray();
        proxy.Update(2);
        proxy.Update(3);

        Assert.Equal(["01 02 03"], firstTick);
        Assert.Equal(["01 02 03", "09"], received);
    }

    [Fact]
    public void An_empty_message_does_not_hold_up_the_messages_behind_it()
    {
        var a = Open();
        var b = Open();
        var received = new List<int>();
        b.AddReceiveListener((buffer, size, _) => received.Add(size));

        a.SendTo([], 0, Loopback(b));
        a.SendTo([7, 8], 2, Loopback(b));
        TickUntil(() => received.Count > 0, 3000, a, b);

        // Only the size 2 shows up: the empty message is not reported to the listener, yet the one
        // behind it gets through.
        Assert.Equal([2], received);
    }

    [Fact]
    public void A_restricted_socket_takes_datagrams_only_from_joined_peers()
    {
        var socket = Open();
        socket.RestrictToJoinedPeers();
        var friend = Open();
        var stranger = Open();
        // Joining is what admits the friend once the socket is restricted. The stranger is never
        // joined, and the final proxy count of 1 shows that its datagrams made no proxy either.
        socket.Join(Loopback(friend));
        var received = new List<int>();
        socket.AddReceiveListener((_, _, from) => received.Add(from.Port));

        stranger.SendTo([1], 1, Loopback(socket));
        friend.SendTo([2], 1, Loopback(socket));
        TickUntil(() => received.Count > 0, 3000, socket, friend, stranger);
        // A second datagram from the stranger, then one from the friend: once the friend's arrives, the stranger's
        // sent before it have been read too.
        stranger.SendTo([3], 1, Loopback(socket));
        friend.SendTo([4], 1, Loopback(socket));
        TickUntil(() => received.Count > 1, 3000, socket, friend, stranger);

        Assert.Equal([friend.SelfPort, friend.SelfPort], received);
        Assert.Equal(1, socket.ProxyCount);
    }

    [Fact]
    public void A_socket_full_of_peers_makes_room_by_dropping_the_quietest_peer_that_only_relays()
    {
        var socket = Open();
        var listened = new IPEndPoint(IPAddress.Loopback, 1);
        socket.AddReceiveListener(listened, (_, _, _) => { });
        // Ports 2 up to MostProxies, together with the listened peer on port 1, fill the socket
        // exactly. The send to port 60000 is then one peer too many and forces a drop.
        var relayed = Enumerable.Range(2, KCPSocket.MostProxies - 1).Select(port => new IPEndPoint(IPAddress.Loopback, port)).ToList();
        foreach (var peer in relayed)
        {
            socket.SendTo([1], 1, peer);
        }

        Assert.True(socket.SendTo([1], 1, new IPEndPoint(IPAddress.Loopback, 60000)));
        socket.Update();

        Assert.Equal(KCPSocket.MostProxies, socket.ProxyCount);
        // The first relayed peer was sent to longest ago, so it is the one already dropped, and
        // closing it changes nothing. Closing the listened peer lowers the count by one, which
        // proves it was spared although it was added before the others.
        socket.CloseKcp(relayed[0]);
        Assert.Equal(KCPSocket.MostProxies, socket.ProxyCount);
        socket.CloseKcp(listened);
        Assert.Equal(KCPSocket.MostProxies - 1, socket.ProxyCount);
        Assert.Single(_log.TextsAt(Vexa.Engine.LogLevel.Warning), line => line.Contains("peers held", StringComparison.Ordinal));
    }

    [Fact]
    public void A_listener_for_a_peer_that_a_full_socket_cannot_take_hears_no_other_peer()
    {
        var socket = Open();
        var peer = Open();
        var heard = new List<byte>();
        var refused = new List<byte>();
        socket.AddReceiveListener(Loopback(peer), (buffer, _, _) => heard.Add(buffer[0]));
        // These ports and the real peer make MostProxies proxies, each with a listener of its own,
        // so none of them may be dropped for the newcomer on port 60000.
        foreach (var port in Enumerable.Range(1, KCPSocket.MostProxies - 1))
        {
            socket.AddReceiveListener(new IPEndPoint(IPAddress.Loopback, port), (_, _, _) => { });
        }

        socket.AddReceiveListener(new IPEndPoint(IPAddress.Loopback, 60000), (buffer, _, _) => refused.Add(buffer[0]));
        peer.SendTo([7], 1, Loopback(socket));
        TickUntil(() => heard.Count == 1, 3000, socket, peer);

        Assert.Equal([7], heard);
        // The refused registration must not turn into a listener for all peers; if it did, the 7
        // would be recorded here as well.
        Assert.Empty(refused);
        Assert.Equal(KCPSocket.MostProxies, socket.ProxyCount);
    }

    [Fact]
    public void A_peer_with_a_listener_of_its_own_keeps_its_proxy_and_listener_through_a_silence()
    {
        var socket = Open();
        var peer = Open();
        var own = new List<byte>();
        var everyPeer = new List<byte>();
        socket.AddReceiveListener(Loopback(peer), (buffer, _, _) => own.Add(buffer[0]));
        socket.AddReceiveListener((buffer, _, _) => everyPeer.Add(buffer[0]));

        peer.SendTo([1], 1, Loopback(socket));
        TickUntil(() => own.Count == 1, 3000, socket, peer);
        // The socket keeps ticking for 150 ms without traffic, so any handling of idle peers gets
        // its chance to run. Byte 2 must then reach the listener added at the start, without
        // registering it again.
        var silence = Stopwatch.StartNew();
        while (silence.ElapsedMilliseconds < 150)
        {
            socket.Update();
            Thread.Sleep(1);
        }

        peer.SendTo([2], 1, Loopback(socket));
        TickUntil(() => own.Count == 2, 3000, socket, peer);

        Assert.Equal([1, 2], own);
        // A listener for one peer doesn't take messages away from the general one: both lists hold
        // the same two bytes.
        Assert.Equal([1, 2], everyPeer);
        Assert.Equal(1, socket.ProxyCount);
    }

    [Fact]
    public void A_conversation_goes_on_after_a_silence_whatever_listens_on_either_side()
    {
        // One side has just a general listener and the other has one for its peer, so both kinds
        // of proxy go through the silence. Either end losing its conversation state would break
        // the sequence: the second message is number 1, and a fresh receiver would wait for number
        // 0.
        var relaying = Open();
        var listening = Open();
        var heard = new List<byte>();
        relaying.AddReceiveListener((buffer, _, _) => heard.Add(buffer[0]));
        listening.AddReceiveListener(Loopback(relaying), (_, _, _) => { });

        listening.SendTo([1], 1, Loopback(relaying));
        TickUntil(() => heard.Count == 1, 3000, relaying, listening);
        var silence = Stopwatch.StartNew();
        while (silence.ElapsedMilliseconds < 150)
        {
            relaying.Update();
            listening.Update();
            Thread.Sleep(1);
        }

        listening.SendTo([2], 1, Loopback(relaying));
        TickUntil(() => heard.Count == 2, 3000, relaying, listening);

        Assert.Equal([1, 2], heard);
    }

    [Fact]
    public void After_disposal_the_tick_does_nothing_and_sending_finds_no_proxy()
    {
        var socket = Open();

        socket.Dispose();
        socket.Update();

        Assert.False(socket.SendTo([1], 1, new IPEndPoint(IPAddress.Loopback, 9)));
        Assert.Null(socket.SystemSocket);
    }

    [Fact]
    public void Two_peers_exchange_ten_thousand_messages_each_way_over_a_lossy_reordering_link_once_each_and_in_order()
    {
        // The seed fixes the series of random rolls, but the relay's two threads share it, so
        // which datagram is lost still varies between runs.
        using var relay = new LossyRelay(lossPercent: 10, seed: 11);
        var a = Open();
        var b = Open();
        relay.Start(Loopback(a), Loopback(b));
        var atA = new List<int>();
        var atB = new List<int>();
        a.AddReceiveListener((buffer, size, _) => atA.Add(BitConverter.ToInt32(buffer, 0)));
        b.AddReceiveListener((buffer, size, _) => atB.Add(BitConverter.ToInt32(buffer, 0)));

        for (var i = 0; i < 10_000; i++)
        {
            // Each side addresses the relay socket that faces it, not the other peer, so the
            // traffic has to pass through the relay.
            Assert.True(a.SendTo(BitConverter.GetBytes(i), 4, relay.ForA));
            Assert.True(b.SendTo(BitConverter.GetBytes(i), 4, relay.ForB));
        }

        // Using "at least" lets a duplicate end the wait too; the comparisons below then expose
        // any repeated, missing or swapped number.
        TickUntil(() => atA.Count >= 10_000 && atB.Count >= 10_000, 60_000, a, b);

        Assert.Equal(Enumerable.Range(0, 10_000), atB);
        Assert.Equal(Enumerable.Range(0, 10_000), atA);
        // Without this the test could pass on a link that happened to lose nothing, proving no
        // recovery at all.
        Assert.True(relay.Dropped > 0);
    }
}
