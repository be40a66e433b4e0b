using System.Buffers.Binary;
using Vexa.Client.Framework;

namespace Vexa.Client.Net;

/// <summary>
/// Cuts whole frames out of the received byte stream of one connection attempt (receive thread only). Storage
/// comes from the shared array pool; each cut moves the bytes after the frame to the start of fresh storage.
/// A length field outside 2 to <see cref="NetSettings.MaxFrameLength"/> marks the stream as broken: nothing
/// more is cut from it and the owner is expected to close the attempt.
/// </summary>
public sealed class DataBuffer
{
    private const int DefaultMinBuffLen = 1024;
    private const int SmallestLength = 2;

    private readonly int _minBuffLen;
    private byte[] _buff;
    private int _curBuffPosition;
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
    public int HeldBytes => _curBuffPosition;

    /// <summary>A length field outside the accepted range was read; nothing more is cut.</summary>
    public bool IsBroken { get; private set; }

    /// <summary>The length field that broke the stream.</summary>
    public int RefusedLength { get; private set; }

    /// <summary>Appends the first <paramref name="count"/> bytes.</summary>
    public void AddBuffer(byte[] bytes, int count)
    {
        if (_buff.Length - _curBuffPosition < count)
        {
            var grown = ShareArrayPool<byte>.Rent(_curBuffPosition + count);
            Array.Copy(_buff, grown, _curBuffPosition);
            ShareArrayPool<byte>.Return(_buff);
            _buff = grown;
        }

        Array.Copy(bytes, 0, _buff, _curBuffPosition, count);
        _curBuffPosition += count;
    }

    /// <summary>Reads the header of the front frame once it is complete and not read yet.</summary>
    public void UpdateDataLength()
    {
        if (_dataLength != 0 || _curBuffPosition < Constants.HEAD_SUM_LEN || IsBroken)
        {
            return;
        }

        var length = _buff[0] | _buff[1] << 8 | _buff[2] << 16;
        if (length < SmallestLength || length > NetSettings.MaxFrameLength)
        {
            IsBroken = true;
            RefusedLength = length;
            return;
        }

        _buffLength = length + Constants.HEAD_DATA_LEN;
        _serializeType = _buff[3];
        _cmd = BinaryPrimitives.ReadUInt16LittleEndian(_buff.AsSpan(Constants.HEAD_DATA_LEN));
        _dataLength = _buffLength - Constants.HEAD_SUM_LEN;
    }

    /// <summary>A whole frame is held.</summary>
    public bool ContainData()
    {
        if (_buffLength < 1)
        {
            UpdateDataLength();
        }

        return _buffLength >= 1 && _curBuffPosition >= _buffLength;
    }

    /// <summary>Cuts the front frame out, or answers none while it is incomplete.</summary>
    public sSocketData? GetData()
    {
        if (!ContainData())
        {
            return null;
        }

        var payload = new byte[_dataLength];
        Array.Copy(_buff, Constants.HEAD_SUM_LEN, payload, 0, _dataLength);
        var frame = new sSocketData
        {
            data = payload,
            cmd = _cmd,
            serializeType = _serializeType,
            buffLength = _buffLength,
            dataLength = _dataLength,
        };

        var remaining = _curBuffPosition - _buffLength;
        var fresh = ShareArrayPool<byte>.Rent(Math.Max(remaining, _minBuffLen));
        Array.Copy(_buff, _buffLength, fresh, 0, remaining);
        ShareArrayPool<byte>.Return(_buff);
        _buff = fresh;
        _curBuffPosition = remaining;
        _buffLength = 0;
        _dataLength = 0;
        _cmd = 0;
        _serializeType = 0;

        frame.allData = _buff;
        frame.curBuffPosition = _curBuffPosition;
        frame.minBuffLen = _minBuffLen;
        return frame;
    }
}
