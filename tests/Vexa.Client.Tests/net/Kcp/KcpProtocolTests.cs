/*
 * Tests the protocol class without sockets, threads or real time: output arrives through a
 * delegate, and the clock is whatever number is passed to Update. Simple cases call one instance
 * directly. The others use Link, whose Carry receives what either instance emits and drops it or
 * schedules it, while Run advances the clock, delivers what is due, updates both ends and collects
 * the messages that B completes. Seeded randomness and the virtual clock make a run repeatable,
 * and minutes of protocol time pass quickly.
 */
using System.Buffers.Binary;
using SGF.Network.KCP;

namespace Vexa.Client.Tests.Net.Kcp;

/// <summary>The reliable-datagram protocol on its own, over a link the test drives with a virtual clock.</summary>
public sealed class KcpProtocolTests
{
    /// <summary>
    /// Both ends of a link get these same settings. The arguments of NoDelay are KCP's usual ones:
    /// no-delay mode, a 10 ms flush interval, fast resend after 2 skips, and no congestion window.
    /// The window of 128 segments reappears in the expected head and in the fragment limit below.
    /// </summary>
    private static SGF.Network.KCP.Kcp Configured(uint conv, Action<byte[], int> output)
    {
        var kcp = new SGF.Network.KCP.Kcp(conv, output);
        kcp.NoDelay(1, 10, 2, true);
        kcp.WndSize(128, 128);
        return kcp;
    }

    [Fact]
    public void A_message_goes_out_as_one_push_segment_with_the_24_byte_head()
    {
        var sent = new List<byte[]>();
        var kcp = Configured(1, (buffer, size) => sent.Add(buffer[..size]));

        Assert.Equal(0, kcp.Send("hi"u8));
        kcp.Update(1000);

        var segment = Assert.Single(sent);
        // Little-endian fields in order: conversation 1, command 0x51 (81, push), fragment 0,
        // window 0x0080 = 128, timestamp 0x03e8 = 1000 from the Update call, sequence number 0,
        // unacknowledged number 0, length 2, and then "hi".
        Assert.Equal("01 00 00 00 51 00 80 00 e8 03 00 00 00 00 00 00 00 00 00 00 02 00 00 00 68 69", Hex.Of(segment));
    }

    [Fact]
    public void A_long_message_is_cut_into_numbered_fragments_and_joined_again()
    {
        var link = new Link(lossPercent: 0, seed: 1);
        var message = Enumerable.Range(0, 5000).Select(i => (byte)i).ToArray();

        link.A.Send(message);
        var received = link.Run(1, maxMs: 2000);

        Assert.Equal(message, Assert.Single(received));
    }

    [Fact]
    public void A_datagram_of_another_conversation_or_too_short_is_refused()
    {
        var kcp = Configured(1, (_, _) => { });
        // A full 24-byte head with the valid push command 81, so conversation 2 is the reason for
        // refusal. The 10 bytes fail on length; the text is 27 bytes long, but its first four
        // don't read as conversation 1.
        var other = new byte[24];
        BinaryPrimitives.WriteUInt32LittleEndian(other, 2);
        other[4] = 81;

        Assert.True(kcp.Input(other) < 0);
        Assert.True(kcp.Input(new byte[10]) < 0);
        Assert.True(kcp.Input("hello, not a segment at all"u8) < 0);
    }

    [Fact]
    public void A_lost_segment_is_resent_and_the_order_is_kept()
    {
        var link = new Link(lossPercent: 0, seed: 2) { DropNext = 1 };

        for (var i = 0; i < 5; i++)
        {
            link.A.Send([(byte)i]);
        }

        var received = link.Run(5, maxMs: 5000);

        Assert.Equal([0, 1, 2, 3, 4], received.Select(m => (int)m[0]));
        // Carry counts a datagram before dropping it, so the lost one is included and a second
        // proves the resend. More can't be demanded, as the five tiny segments may share one
        // datagram.
        Assert.True(link.SentToB >= 2, "the lost datagram was sent again");
    }

    [Fact]
    public void Messages_with_more_fragments_than_the_window_are_refused()
    {
        var kcp = Configured(1, (_, _) => { });

        // A segment carries the MTU less its 24-byte head, so this message needs exactly 128
        // fragments. A count equal to the window is therefore already refused.
        Assert.True(kcp.Send(new byte[(SGF.Network.KCP.Kcp.DefaultMtu - 24) * 128]) < 0);
    }

    [Fact]
    public void Ten_thousand_messages_cross_a_lossy_reordering_link_once_each_and_in_order()
    {
        // The loss applies in both directions, so acknowledgements vanish as well and B must
        // discard segments it already has.
        var link = new Link(lossPercent: 10, seed: 7);
        for (var i = 0; i < 10_000; i++)
        {
            link.A.Send(BitConverter.GetBytes(i));
        }

        var received = link.Run(10_000, maxMs: 600_000);

        Assert.Equal(Enumerable.Range(0, 10_000), received.Select(m => BitConverter.ToInt32(m)));
    }

    /// <summary>Two instances joined by a link that loses and delays datagrams at random, on a virtual millisecond clock.</summary>
    private sealed class Link
    {
        private readonly Random _random;
        private readonly int _lossPercent;
        private readonly List<(uint Due, bool ToB, byte[] Bytes)> _inFlight = [];
        private uint _now = 1000;

        public Link(int lossPercent, int seed)
        {
            _random = new Random(seed);
            _lossPercent = lossPercent;
            A = Configured(1, (buffer, size) => Carry(buffer, size, toB: true));
            B = Configured(1, (buffer, size) => Carry(buffer, size, toB: false));
        }

        public SGF.Network.KCP.Kcp A { get; }

        public SGF.Network.KCP.Kcp B { get; }

        public int DropNext { get; set; }

        public int SentToB { get; private set; }

        public List<byte[]> Run(int expected, int maxMs)
        {
            var received = new List<byte[]>();
            for (var elapsed = 0; elapsed < maxMs && received.Count < expected; elapsed++)
            {
                _now++;
                // The due datagrams are copied to a list first, because the loop removes them from
                // the collection being queried. Delivering them before the updates lets both ends
                // react within the same millisecond.
                foreach (var datagram in _inFlight.Where(d => d.Due <= _now).ToList())
                {
                    _inFlight.Remove(datagram);
                    (datagram.ToB ? B : A).Input(datagram.Bytes);
                }

                A.Update(_now);
                B.Update(_now);
                // Several messages can become complete at once when a gap closes, so B is drained
                // until no size above zero is left.
                for (var size = B.PeekSize(); size > 0; size = B.PeekSize())
                {
                    var message = new byte[size];
                    B.Recv(message);
                    received.Add(message);
                }
            }

            return received;
        }

        /// <summary>
        /// Called from inside Update of either instance. DropNext discards the next datagrams
        /// whatever their direction, before any random loss is rolled.
        /// </summary>
        private void Carry(byte[] buffer, int size, bool toB)
        {
            SentToB += toB ? 1 : 0;
            if (DropNext > 0)
            {
                DropNext--;
                return;
            }

            if (_random.Next(100) < _lossPercent)
            {
                return;
            }

            // The upper bound is exclusive, so delays run from 1 to 29 ms and nothing is due in
            // the step that sent it. Differing delays reorder: sent at 1000 and 1001 with delays
            // of 20 and 3, the second arrives first, at 1004. The slice is a copy, independent of
            // the sender's buffer.
            _inFlight.Add((_now + (uint)_random.Next(1, 30), toB, buffer[..size]));
        }
    }
}
