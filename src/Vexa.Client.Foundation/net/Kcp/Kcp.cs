/*
 * Turns an unreliable datagram channel into an ordered message channel, without owning a socket or
 * a clock. Send cuts a message into _sndQueue; Update calls Flush once per interval, which numbers
 * the segments the window admits, keeps them in _sndBuf until acknowledged and hands datagrams to
 * the output callback. Input frees acknowledged segments, notes the acknowledgements owed and
 * sorts arrivals into _rcvBuf, from where contiguous ones pass to _rcvQueue for Recv. Nothing
 * leaves before the first Update, and Input measures round trips against the clock of the last
 * Update, so the owner has to keep calling it.
 */
using System.Buffers.Binary;

namespace SGF.Network.KCP;

/// <summary>
/// The reliable-datagram protocol of the RPC kit: messages cut into numbered segments, acknowledged one by
/// one and cumulatively, resent on time-out (back-off halved in no-delay mode) or after enough later
/// acknowledgements, and paced by the send window, the peer's receive window and, unless switched off, a
/// congestion window. Segments carry a 24-byte little-endian head (conversation, command, fragment, window,
/// time stamp, serial number, next expected serial, length). Single-threaded: the owner drives it.
/// </summary>
public sealed class Kcp
{
    public const int HeadSize = 24;
    public const int DefaultMtu = 1400;

    private const byte CmdPush = 81;
    private const byte CmdAck = 82;
    private const byte CmdWindowAsk = 83;
    private const byte CmdWindowTell = 84;
    private const uint AskSend = 1;
    private const uint AskTell = 2;
    /// <summary>
    /// Also bounds Send: a message of 128 or more fragments is refused, so a complete one fits the
    /// receive window, which WndSize keeps at 128 or more.
    /// </summary>
    private const uint DefaultReceiveWindow = 128;
    private const uint RtoNoDelayMin = 30;
    private const uint RtoMin = 100;
    private const uint RtoDefault = 200;
    private const uint RtoMax = 60000;
    private const uint ProbeInit = 7000;
    private const uint ProbeLimit = 120000;
    private const uint DeadLink = 20;
    private const uint FastLimit = 5;

    private readonly uint _conv;
    /// <summary>
    /// Receives the shared _buffer, which the next datagram overwrites, so the callee must send or
    /// copy the bytes before it returns.
    /// </summary>
    private readonly Action<byte[], int> _output;
    /// <summary>
    /// Segments here have no serial number yet; Flush gives it when they move to _sndBuf, which is
    /// therefore in serial order.
    /// </summary>
    private readonly List<KcpSegment> _sndQueue = [];
    private readonly List<KcpSegment> _rcvQueue = [];
    private readonly List<KcpSegment> _sndBuf = [];
    /// <summary>
    /// Segments from _rcvNxt onwards, sorted by serial number without duplicates, held back by a
    /// gap or by a full _rcvQueue.
    /// </summary>
    private readonly List<KcpSegment> _rcvBuf = [];
    private readonly List<(uint Sn, uint Ts)> _ackList = [];

    private uint _mtu = DefaultMtu;
    private uint _mss = DefaultMtu - HeadSize;
    private byte[] _buffer = new byte[(DefaultMtu + HeadSize) * 3];
    private uint _sndUna;
    private uint _sndNxt;
    private uint _rcvNxt;
    private uint _ssthresh = 2;
    private int _rxRttval;
    private int _rxSrtt;
    private uint _rxRto = RtoDefault;
    private uint _rxMinrto = RtoMin;
    private uint _sndWnd = 32;
    private uint _rcvWnd = DefaultReceiveWindow;
    private uint _rmtWnd = DefaultReceiveWindow;
    /// <summary>
    /// Starts at 0, so with congestion control on the first Flush sends no data segment and only
    /// opens the window to 1.
    /// </summary>
    private uint _cwnd;
    private uint _probe;
    private uint _current;
    private uint _interval = 100;
    private uint _tsFlush = 100;
    private uint _nodelay;
    private bool _updated;
    private uint _tsProbe;
    private uint _probeWait;
    private uint _incr;
    private int _fastresend;
    private bool _nocwnd;

    /// <summary>A protocol instance of one conversation; <paramref name="output"/> sends a datagram of the given length.</summary>
    public Kcp(uint conv, Action<byte[], int> output)
    {
        _conv = conv;
        _output = output;
    }

    /// <summary>A segment was sent <see cref="DeadLink"/> times without being acknowledged.</summary>
    public bool IsDeadLink { get; private set; }

    /// <summary>Segments queued or in flight, not yet acknowledged.</summary>
    public int WaitSnd => _sndBuf.Count + _sndQueue.Count;

    /// <summary>No-delay mode, the update interval, the fast-resend threshold and whether congestion control is off.</summary>
    public void NoDelay(int nodelay, int interval, int resend, bool nc)
    {
        _nodelay = (uint)Math.Max(nodelay, 0);
        _rxMinrto = _nodelay != 0 ? RtoNoDelayMin : RtoMin;
        _interval = (uint)Math.Clamp(interval, 10, 5000);
        _fastresend = Math.Max(resend, 0);
        _nocwnd = nc;
    }

    public void WndSize(int sndwnd, int rcvwnd)
    {
        if (sndwnd > 0)
        {
            _sndWnd = (uint)sndwnd;
        }

        if (rcvwnd > 0)
        {
            _rcvWnd = Math.Max((uint)rcvwnd, DefaultReceiveWindow);
        }
    }

    public void SetMtu(int mtu)
    {
        // The floor of 50 leaves 26 data bytes per segment after the 24-byte head. Segments
        // already queued keep the size they were cut to.
        _mtu = (uint)Math.Max(mtu, 50);
        _mss = _mtu - HeadSize;
        _buffer = new byte[(_mtu + HeadSize) * 3];
    }

    /// <summary>Queues a message; a negative answer refuses it (too many fragments).</summary>
    public int Send(ReadOnlySpan<byte> data)
    {
        // An empty message still takes one segment, so it arrives as a message of length 0. With
        // 1376 data bytes per segment, 3000 bytes give (3000 + 1375) / 1376 = 3 segments of 1376,
        // 1376 and 248 bytes.
        var count = data.Length <= _mss ? 1 : (int)((data.Length + _mss - 1) / _mss);
        if (count >= DefaultReceiveWindow)
        {
            return -2;
        }

        for (var i = 0; i < count; i++)
        {
            var size = (int)Math.Min(data.Length, _mss);
            // Fragments count down to 0, which marks the end of the message: three segments carry
            // 2, 1, 0.
            var segment = new KcpSegment(size) { frg = (byte)(count - i - 1) };
            data[..size].CopyTo(segment.data);
            data = data[size..];
            _sndQueue.Add(segment);
        }

        return 0;
    }

    /// <summary>The size of the next complete message, or a negative value when none is complete.</summary>
    public int PeekSize()
    {
        if (_rcvQueue.Count == 0)
        {
            return -1;
        }

        var first = _rcvQueue[0];
        if (first.frg == 0)
        {
            return first.Length;
        }

        if (_rcvQueue.Count < first.frg + 1)
        {
            return -1;
        }

        var length = 0;
        foreach (var segment in _rcvQueue)
        {
            length += segment.Length;
            if (segment.frg == 0)
            {
                break;
            }
        }

        return length;
    }

    /// <summary>Takes the next complete message into the buffer; answers its length, or a negative value.</summary>
    public int Recv(Span<byte> buffer)
    {
        // An answer of 0 is a real, empty message. A buffer that is too small gives -3 and leaves
        // the message queued for another try.
        var size = PeekSize();
        if (size < 0)
        {
            return -1;
        }

        if (size > buffer.Length)
        {
            return -3;
        }

        // Noted before the removal: a full queue announces window 0, and the peer must be told
        // once there is room again.
        var recover = _rcvQueue.Count >= _rcvWnd;
        var offset = 0;
        var taken = 0;
        foreach (var segment in _rcvQueue)
        {
            segment.data.CopyTo(buffer[offset..]);
            offset += segment.Length;
            taken++;
            if (segment.frg == 0)
            {
                break;
            }
        }

        _rcvQueue.RemoveRange(0, taken);
        // The freed room may admit segments that waited in _rcvBuf.
        MoveReceived();
        if (recover && _rcvQueue.Count < _rcvWnd)
        {
            _probe |= AskTell;
        }

        return offset;
    }

    /// <summary>Feeds one received datagram; a negative answer means it is no datagram of this conversation.</summary>
    public int Input(ReadOnlySpan<byte> data)
    {
        // -1 stands for a short datagram or a foreign conversation, -2 for a length beyond the
        // datagram, -3 for an unknown command. Segments handled before the bad one keep their
        // effect, but fast-acknowledge counting and window growth are skipped.
        if (data.Length < HeadSize)
        {
            return -1;
        }

        var prevUna = _sndUna;
        var ackSeen = false;
        uint maxAck = 0;
        while (data.Length >= HeadSize)
        {
            var conv = BinaryPrimitives.ReadUInt32LittleEndian(data);
            if (conv != _conv)
            {
                return -1;
            }

            var cmd = data[4];
            var frg = data[5];
            var wnd = BinaryPrimitives.ReadUInt16LittleEndian(data[6..]);
            var ts = BinaryPrimitives.ReadUInt32LittleEndian(data[8..]);
            var sn = BinaryPrimitives.ReadUInt32LittleEndian(data[12..]);
            var una = BinaryPrimitives.ReadUInt32LittleEndian(data[16..]);
            var len = BinaryPrimitives.ReadUInt32LittleEndian(data[20..]);
            data = data[HeadSize..];
            if (len > data.Length)
            {
                return -2;
            }

            if (cmd is not (CmdPush or CmdAck or CmdWindowAsk or CmdWindowTell))
            {
                return -3;
            }

            // Any command carries the peer's free window and its next expected serial, so both are
            // applied before the command is looked at; a window tell needs no case of its own.
            _rmtWnd = wnd;
            ParseUna(una);
            ShrinkBuf();
            switch (cmd)
            {
                case CmdAck:
                    if (Diff(_current, ts) >= 0)
                    {
                        UpdateAck(Diff(_current, ts));
                    }

                    ParseAck(sn);
                    ShrinkBuf();
                    // Only the highest acknowledged serial is kept, so a datagram adds at most one
                    // fast-acknowledge mark to a segment however many acknowledgements it holds.
                    if (!ackSeen || Diff(sn, maxAck) > 0)
                    {
                        ackSeen = true;
                        maxAck = sn;
                    }

                    break;
                case CmdPush:
                    // With _rcvNxt 10 and a window of 128, serial 138 is dropped unacknowledged,
                    // left for the peer to resend, while 137 is kept. Serial 9 is a duplicate:
                    // acknowledged again, since the first acknowledgement may have been lost, but
                    // not stored.
                    if (Diff(sn, _rcvNxt + _rcvWnd) < 0)
                    {
                        _ackList.Add((sn, ts));
                        if (Diff(sn, _rcvNxt) >= 0)
                        {
                            var segment = new KcpSegment((int)len) { conv = conv, cmd = cmd, frg = frg, wnd = wnd, ts = ts, sn = sn, una = una };
                            data[..(int)len].CopyTo(segment.data);
                            ParseData(segment);
                        }
                    }

                    break;
                case CmdWindowAsk:
                    _probe |= AskTell;
                    break;
            }

            data = data[(int)len..];
        }

        if (ackSeen)
        {
            ParseFastAck(maxAck);
        }

        if (Diff(_sndUna, prevUna) > 0 && _cwnd < _rmtWnd)
        {
            GrowCongestionWindow();
        }

        return 0;
    }

    /// <summary>Drives the timers with the current millisecond clock; flushes once per interval.</summary>
    public void Update(uint current)
    {
        _current = current;
        if (!_updated)
        {
            _updated = true;
            _tsFlush = current;
        }

        var slap = Diff(current, _tsFlush);
        if (slap is >= 10000 or < -10000)
        {
            _tsFlush = current;
            slap = 0;
        }

        if (slap >= 0)
        {
            _tsFlush += _interval;
            // Missed intervals are dropped: with interval 100, a flush due at 1000 and a clock of
            // 1250, one flush runs and the next is due at 1350.
            if (Diff(current, _tsFlush) >= 0)
            {
                _tsFlush = current + _interval;
            }

            Flush();
        }
    }

    /// <summary>The clock value at which the next <see cref="Update"/> is due.</summary>
    public uint Check(uint current)
    {
        if (!_updated)
        {
            return current;
        }

        var tsFlush = _tsFlush;
        if (Diff(current, tsFlush) is >= 10000 or < -10000)
        {
            tsFlush = current;
        }

        if (Diff(current, tsFlush) >= 0)
        {
            return current;
        }

        var minimal = (uint)Diff(tsFlush, current);
        foreach (var segment in _sndBuf)
        {
            var diff = Diff(segment.resendts, current);
            if (diff <= 0)
            {
                return current;
            }

            minimal = Math.Min(minimal, (uint)diff);
        }

        return current + Math.Min(minimal, _interval);
    }

    /// <summary>
    /// The signed difference survives wrap-around as long as the values lie less than 2^31 apart:
    /// later 2 and earlier 0xFFFFFFFE give 4.
    /// </summary>
    private static int Diff(uint later, uint earlier) => (int)(later - earlier);

    private uint UnusedWindow() => _rcvQueue.Count < _rcvWnd ? _rcvWnd - (uint)_rcvQueue.Count : 0;

    private void UpdateAck(int rtt)
    {
        if (_rxSrtt == 0)
        {
            _rxSrtt = rtt;
            _rxRttval = rtt / 2;
        }
        else
        {
            // With an average of 100, a deviation of 50 and a sample of 180, the deviation becomes
            // (150 + 80) / 4 = 57, the average (700 + 180) / 8 = 110 and, at interval 100, the
            // time-out 110 + 228 = 338.
            var delta = Math.Abs(rtt - _rxSrtt);
            _rxRttval = (3 * _rxRttval + delta) / 4;
            _rxSrtt = Math.Max((7 * _rxSrtt + rtt) / 8, 1);
        }

        var rto = _rxSrtt + Math.Max((int)_interval, 4 * _rxRttval);
        _rxRto = Math.Clamp((uint)rto, _rxMinrto, RtoMax);
    }

    /// <summary>
    /// Has to run after each removal from _sndBuf, because the send window and the acknowledgement
    /// checks count from _sndUna.
    /// </summary>
    private void ShrinkBuf() => _sndUna = _sndBuf.Count > 0 ? _sndBuf[0].sn : _sndNxt;

    private void ParseAck(uint sn)
    {
        if (Diff(sn, _sndUna) < 0 || Diff(sn, _sndNxt) >= 0)
        {
            return;
        }

        for (var i = 0; i < _sndBuf.Count; i++)
        {
            if (_sndBuf[i].sn == sn)
            {
                _sndBuf.RemoveAt(i);
                return;
            }

            if (Diff(sn, _sndBuf[i].sn) < 0)
            {
                return;
            }
        }
    }

    private void ParseUna(uint una)
    {
        var count = 0;
        while (count < _sndBuf.Count && Diff(una, _sndBuf[count].sn) > 0)
        {
            count++;
        }

        _sndBuf.RemoveRange(0, count);
    }

    /// <summary>
    /// Marks the segments overtaken by a later acknowledgement: with 5 and 6 still in flight and 7
    /// acknowledged, both gain one mark, and Flush resends them early once the marks reach the
    /// threshold.
    /// </summary>
    private void ParseFastAck(uint sn)
    {
        if (Diff(sn, _sndUna) < 0 || Diff(sn, _sndNxt) >= 0)
        {
            return;
        }

        foreach (var segment in _sndBuf)
        {
            if (Diff(sn, segment.sn) < 0)
            {
                break;
            }

            if (sn != segment.sn)
            {
                segment.fastack++;
            }
        }
    }

    private void ParseData(KcpSegment segment)
    {
        var sn = segment.sn;
        if (Diff(sn, _rcvNxt + _rcvWnd) >= 0 || Diff(sn, _rcvNxt) < 0)
        {
            return;
        }

        // Searches from the back, so an in-order arrival ends the search at the first step. Into
        // 5, 7, 9 the serial 8 goes at index 2; an equal serial is a duplicate and dropped.
        var at = _rcvBuf.Count;
        for (var i = _rcvBuf.Count - 1; i >= 0; i--)
        {
            if (_rcvBuf[i].sn == sn)
            {
                return;
            }

            if (Diff(sn, _rcvBuf[i].sn) > 0)
            {
                break;
            }

            at = i;
        }

        _rcvBuf.Insert(at, segment);
        MoveReceived();
    }

    /// <summary>Moves the segments that follow on from the last one taken into the receive queue.</summary>
    private void MoveReceived()
    {
        var count = 0;
        // Stops at the first gap or when the queue has reached the window; a new arrival or a Recv
        // can release more.
        while (count < _rcvBuf.Count && _rcvBuf[count].sn == _rcvNxt && _rcvQueue.Count < _rcvWnd)
        {
            _rcvQueue.Add(_rcvBuf[count]);
            _rcvNxt++;
            count++;
        }

        _rcvBuf.RemoveRange(0, count);
    }

    private void GrowCongestionWindow()
    {
        var mss = _mss;
        // Below the threshold a call adds a whole segment, otherwise only a share. From window 2
        // and 2752 bytes, with 1376-byte segments, two calls give 3526 and then 4148 bytes; that
        // passes 3 * 1376 = 4128, and rounding up makes the window 4.
        if (_cwnd < _ssthresh)
        {
            _cwnd++;
            _incr += mss;
        }
        else
        {
            _incr = Math.Max(_incr, mss);
            _incr += mss * mss / _incr + mss / 16;
            if ((_cwnd + 1) * mss <= _incr)
            {
                _cwnd = (_incr + mss - 1) / Math.Max(mss, 1);
            }
        }

        if (_cwnd > _rmtWnd)
        {
            _cwnd = _rmtWnd;
            _incr = _rmtWnd * mss;
        }
    }

    /// <summary>
    /// Packs owed acknowledgements, window commands and data, in that order, into shared datagrams;
    /// Reserve sends one whenever the next piece would not fit, and the remainder goes out at the
    /// end.
    /// </summary>
    private void Flush()
    {
        if (!_updated)
        {
            return;
        }

        var wnd = (ushort)UnusedWindow();
        var offset = 0;
        foreach (var (sn, ts) in _ackList)
        {
            offset = Reserve(offset, HeadSize);
            offset = EncodeHead(offset, CmdAck, 0, wnd, ts, sn, 0);
        }

        _ackList.Clear();
        // May set AskSend, so it runs before the bits are read.
        ProbeWindow();
        if ((_probe & AskSend) != 0)
        {
            offset = EncodeHead(Reserve(offset, HeadSize), CmdWindowAsk, 0, wnd, 0, 0, 0);
        }

        if ((_probe & AskTell) != 0)
        {
            offset = EncodeHead(Reserve(offset, HeadSize), CmdWindowTell, 0, wnd, 0, 0, 0);
        }

        _probe = 0;
        var window = Math.Min(_sndWnd, _rmtWnd);
        if (!_nocwnd)
        {
            window = Math.Min(_cwnd, window);
        }

        // The window counts from the oldest unacknowledged serial, so one missing segment holds
        // back new ones: with _sndUna 10 and window 4, nothing beyond 13 goes out until 10 is
        // acknowledged.
        while (Diff(_sndNxt, _sndUna + window) < 0 && _sndQueue.Count > 0)
        {
            var segment = _sndQueue[0];
            _sndQueue.RemoveAt(0);
            segment.conv = _conv;
            segment.cmd = CmdPush;
            segment.sn = _sndNxt++;
            segment.ts = _current;
            segment.resendts = _current;
            segment.rto = _rxRto;
            _sndBuf.Add(segment);
        }

        var resent = _fastresend > 0 ? (uint)_fastresend : uint.MaxValue;
        // Outside no-delay mode the first wait is an eighth longer: a time-out of 200 ms gives
        // 225.
        var rtomin = _nodelay == 0 ? _rxRto >> 3 : 0;
        var lost = false;
        var change = false;
        foreach (var segment in _sndBuf)
        {
            var needSend = false;
            if (segment.xmit == 0)
            {
                needSend = true;
                segment.xmit++;
                segment.rto = _rxRto;
                segment.resendts = _current + segment.rto + rtomin;
            }
            else if (Diff(_current, segment.resendts) >= 0)
            {
                needSend = true;
                segment.xmit++;
                // Back-off from 200 ms: mode 0 at least doubles it to 400, mode 1 adds half of the
                // segment's own value for 300, and higher modes add half of the current _rxRto.
                segment.rto += _nodelay == 0 ? Math.Max(segment.rto, _rxRto) : (_nodelay < 2 ? segment.rto : _rxRto) / 2;
                segment.resendts = _current + segment.rto;
                lost = true;
            }
            else if (segment.fastack >= resent && segment.xmit <= FastLimit)
            {
                needSend = true;
                segment.xmit++;
                segment.fastack = 0;
                segment.resendts = _current + segment.rto;
                change = true;
            }

            if (!needSend)
            {
                continue;
            }

            // Stamped anew on each transmission, so the echoed time measures from the latest one.
            segment.ts = _current;
            offset = Reserve(offset, HeadSize + segment.Length);
            offset = EncodeHead(offset, CmdPush, segment.frg, wnd, segment.ts, segment.sn, segment.Length);
            segment.data.CopyTo(_buffer, offset);
            offset += segment.Length;
            if (segment.xmit >= DeadLink)
            {
                IsDeadLink = true;
            }
        }

        if (offset > 0)
        {
            _output(_buffer, offset);
        }

        if (!_nocwnd)
        {
            AdjustCongestion(change, lost, resent);
        }
    }

    private void AdjustCongestion(bool change, bool lost, uint resent)
    {
        // Early resends halve the amount in flight: 20 segments and a threshold of 3 give
        // _ssthresh 10 and a window of 13.
        if (change)
        {
            _ssthresh = Math.Max((_sndNxt - _sndUna) / 2, 2);
            _cwnd = _ssthresh + resent;
            _incr = _cwnd * _mss;
        }

        // Handled second, so a time-out overrides the window set above and starts again from one
        // segment.
        if (lost)
        {
            _ssthresh = Math.Max(_cwnd / 2, 2);
            _cwnd = 1;
            _incr = _mss;
        }

        if (_cwnd < 1)
        {
            _cwnd = 1;
            _incr = _mss;
        }
    }

    /// <summary>
    /// While the peer announces window 0 no new data goes out, and a lost window tell would leave
    /// both sides waiting. The first question goes out after 7 seconds; the following waits grow by
    /// half, 10500 and 15750 ms, up to 120 seconds.
    /// </summary>
    private void ProbeWindow()
    {
        if (_rmtWnd != 0)
        {
            _tsProbe = 0;
            _probeWait = 0;
            return;
        }

        if (_probeWait == 0)
        {
            _probeWait = ProbeInit;
            _tsProbe = _current + _probeWait;
        }
        else if (Diff(_current, _tsProbe) >= 0)
        {
            _probeWait = Math.Min(Math.Max(_probeWait, ProbeInit) * 3 / 2, ProbeLimit);
            _tsProbe = _current + _probeWait;
            _probe |= AskSend;
        }
    }

    /// <summary>Sends what the buffer holds when <paramref name="need"/> more bytes would not fit one datagram.</summary>
    private int Reserve(int offset, int need)
    {
        if (offset + need <= _mtu)
        {
            return offset;
        }

        _output(_buffer, offset);
        return 0;
    }

    /// <summary>
    /// Each head carries _rcvNxt, so data and window commands acknowledge cumulatively too. The
    /// answer is the offset just behind the head, where the caller puts the data.
    /// </summary>
    private int EncodeHead(int offset, byte cmd, byte frg, ushort wnd, uint ts, uint sn, int len)
    {
        var head = _buffer.AsSpan(offset, HeadSize);
        BinaryPrimitives.WriteUInt32LittleEndian(head, _conv);
        head[4] = cmd;
        head[5] = frg;
        BinaryPrimitives.WriteUInt16LittleEndian(head[6..], wnd);
        BinaryPrimitives.WriteUInt32LittleEndian(head[8..], ts);
        BinaryPrimitives.WriteUInt32LittleEndian(head[12..], sn);
        BinaryPrimitives.WriteUInt32LittleEndian(head[16..], _rcvNxt);
        BinaryPrimitives.WriteUInt32LittleEndian(head[20..], (uint)len);
        return offset + HeadSize;
    }
}
