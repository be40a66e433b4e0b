using System.Buffers.Binary;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// Cuts whole frames out of the received byte stream of one connection attempt (receive thread only). The
/// socket reads straight into the storage (<see cref="FreeSpace"/>, <see cref="Commit"/>) and frames are cut in
/// place (<see cref="TryCut"/>): only the unfinished tail is moved, and only when room is needed for the next
/// read. Storage comes from the shared array pool and grows for a frame larger than it, up to the 16 MiB the
/// 24-bit length field can give. A length field below 2 (a frame shorter than its own command id) marks the
/// stream as broken: nothing more is cut from it and the owner is expected to close the attempt.
/// </summary>
public sealed class DataBuffer
{
    private const int DefaultMinBuffLen = 1024;
    private const int SmallestLength = 2;

    // Storage grown past this for one large frame goes back to the pool once it is empty again.
    private const int KeptGrowth = 64 * 1024;

    private readonly int _minBuffLen;
    private byte[] _buff;
    private int _start;
    private int _end;
    private int _buffLength;
    private int _dataLength;
    private int _cmd;
    private byte _serializeType;

    public DataBuffer(int minBuffLen = DefaultMinBuffLen)
    {
        _minBuffLen = minBuffLen < 1 ? DefaultMinBuffLen : minBuffLen;
        _buff = ShareArrayPool<byte>.Rent(_minBuffLen);
    }

    /// <summary>Bytes the storage can hold.</summary>
    public int Capacity => _buff.Length;

    /// <summary>Received bytes held, the first of them the first byte of a frame.</summary>
    public int HeldBytes => _end - _start;

    /// <summary>A length field below 2 was read; nothing more is cut.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The length field that broke the stream.</summary>
    public int RefusedLength { get; private set; }

    /// <summary>Appends the first <paramref name="count"/> bytes.</summary>
    public void AddBuffer(byte[] bytes, int count)
    {
        var free = FreeSpace(count);
        Array.Copy(bytes, 0, free.Array!, free.Offset, count);
        Commit(count);
    }

    /// <summary>Room for at least <paramref name="atLeast"/> more bytes, right after the held ones.</summary>
    public ArraySegment<byte> FreeSpace(int atLeast)
    {
        if (HeldBytes == 0 && _buff.Length > KeptGrowth)
        {
            ShareArrayPool<byte>.Return(_buff);
            _buff = ShareArrayPool<byte>.Rent(Math.Max(atLeast, _minBuffLen));
        }

        if (_buff.Length - _end < atLeast)
        {
            MakeRoom(atLeast);
        }

        return new ArraySegment<byte>(_buff, _end, _buff.Length - _end);
    }

    /// <summary>Counts <paramref name="count"/> bytes written into <see cref="FreeSpace"/> as received.</summary>
    public void Commit(int count) => _end += count;

    /// <summary>Reads the header of the front frame once it is complete and not read yet.</summary>
    public void UpdateDataLength()
    {
        if (_dataLength != 0 || HeldBytes < Constants.HEAD_SUM_LEN || IsBroken)
        {
            return;
        }

        var length = _buff[_start] | _buff[_start + 1] << 8 | _buff[_start + 2] << 16;
        if (length < SmallestLength)
        {
            IsBroken = true;
            RefusedLength = length;
            return;
        }

        _buffLength = length + Constants.HEAD_DATA_LEN;
        _serializeType = _buff[_start + 3];
        _cmd = BinaryPrimitives.ReadUInt16LittleEndian(_buff.AsSpan(_start + Constants.HEAD_DATA_LEN));
        _dataLength = _buffLength - Constants.HEAD_SUM_LEN;
    }

    /// <summary>A whole frame is held.</summary>
    public bool ContainData()
    {
        if (_buffLength < 1)
        {
            UpdateDataLength();
        }

        return _buffLength >= 1 && HeldBytes >= _buffLength;
    }

    /// <summary>
    /// Cuts the front frame where it lies. Its payload stays valid until the next <see cref="FreeSpace"/> or
    /// <see cref="AddBuffer"/>, which may move the bytes.
    /// </summary>
    public bool TryCut(out ReceivedFrame frame)
    {
        // The header is read here in one go rather than through the fields kept for a frame still incomplete.
        var start = _start;
        var held = _end - start;
        var buff = _buff;
        if (held >= Constants.HEAD_SUM_LEN && _buffLength == 0 && !IsBroken)
        {
            var header = new ReadOnlySpan<byte>(buff, start, Constants.HEAD_SUM_LEN);
            var word = BinaryPrimitives.ReadUInt32LittleEndian(header);
            var length = (int)(word & 0xFFFFFF);
            var whole = length + Constants.HEAD_DATA_LEN;
            if (length >= SmallestLength && held >= whole)
            {
                frame = new ReceivedFrame(buff, start + Constants.HEAD_SUM_LEN, whole - Constants.HEAD_SUM_LEN,
                    BinaryPrimitives.ReadUInt16LittleEndian(header[Constants.HEAD_DATA_LEN..]), (byte)(word >> 24));
                _start = start + whole;
                if (_start == _end)
                {
                    _start = _end = 0;
                }

                return true;
            }
        }

        return TryCutSlow(out frame);
    }

    /// <summary>
    /// Cuts the front frame out with its payload in an array of its own, or answers none while it is incomplete. The
    /// bytes behind the frame move to the start of fresh storage of at least the minimum capacity, which the record
    /// names with the fill level.
    /// </summary>
    public sSocketData? GetData()
    {
        if (!TryCut(out var cut))
        {
            return null;
        }

        var payload = cut.Payload.ToArray();
        var remaining = HeldBytes;
        var fresh = ShareArrayPool<byte>.Rent(Math.Max(remaining, _minBuffLen));
        Buffer.BlockCopy(_buff, _start, fresh, 0, remaining);
        ShareArrayPool<byte>.Return(_buff);
        (_buff, _start, _end) = (fresh, 0, remaining);
        return new sSocketData
        {
            data = payload,
            cmd = cut.Cmd,
            serializeType = cut.SerializeType,
            buffLength = cut.BuffLength,
            dataLength = cut.DataLength,
            allData = _buff,
            curBuffPosition = remaining,
            minBuffLen = _minBuffLen,
        };
    }

    // A frame whose header was read while it was incomplete, a refused length, or too few bytes.
    private bool TryCutSlow(out ReceivedFrame frame)
    {
        frame = default;
        if (IsBroken || HeldBytes < Constants.HEAD_SUM_LEN)
        {
            return false;
        }

        UpdateDataLength();
        if (IsBroken || HeldBytes < _buffLength)
        {
            return false;
        }

        frame = new ReceivedFrame(_buff, _start + Constants.HEAD_SUM_LEN, _dataLength, _cmd, _serializeType);
        _start += _buffLength;
        if (_start == _end)
        {
            _start = _end = 0;
        }

        // The next frame's header sets the command and flags again before they are read.
        _buffLength = 0;
        _dataLength = 0;
        return true;
    }

    // Moves the unfinished tail to the front; grows the storage only when that still leaves too little room.
    private void MakeRoom(int atLeast)
    {
        var held = HeldBytes;
        if (_buff.Length - held >= atLeast)
        {
            Buffer.BlockCopy(_buff, _start, _buff, 0, held);
        }
        else
        {
            var grown = ShareArrayPool<byte>.Rent(Math.Max(held + atLeast, _buff.Length * 2));
            Buffer.BlockCopy(_buff, _start, grown, 0, held);
            ShareArrayPool<byte>.Return(_buff);
            _buff = grown;
        }

        _start = 0;
        _end = held;
    }
}
