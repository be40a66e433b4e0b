using System.Buffers.Binary;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The frame layout of the game connection: a 3-byte little-endian length L (command id plus payload), a flags
/// byte, the 2-byte little-endian command id and L − 2 payload bytes. Flag 2 marks a scrambled payload, flag 1 a
/// refused one.
/// </summary>
public static class GameFrameCodec
{
    public const int HeaderLength = 6;
    public const byte ScrambledFlag = 2;
    private const int CmdLength = 2;

    /// <summary>The frame of an unscrambled payload.</summary>
    public static byte[] Encode(ushort cmd, ReadOnlySpan<byte> payload)
    {
        var frame = new byte[HeaderLength + payload.Length];
        BinaryPrimitives.WriteInt32LittleEndian(frame, CmdLength + payload.Length);
        frame[3] = 0;
        BinaryPrimitives.WriteUInt16LittleEndian(frame.AsSpan(4), cmd);
        payload.CopyTo(frame.AsSpan(HeaderLength));
        return frame;
    }

    /// <summary>
    /// The next frame of the stream, or null at a clean end of stream. A length field below 2 or above
    /// <paramref name="maxLength"/> throws <see cref="GameFrameException"/> before anything is buffered.
    /// </summary>
    public static async Task<GameFrame?> ReadAsync(Stream stream, int maxLength, byte[] scrambleKey, CancellationToken cancel)
    {
        var header = new byte[HeaderLength];
        if (!await ReadExactlyOrEndAsync(stream, header, cancel).ConfigureAwait(false))
        {
            return null;
        }

        var length = header[0] | header[1] << 8 | header[2] << 16;
        if (length < CmdLength || length > maxLength)
        {
            throw new GameFrameException($"frame length {length} outside 2..{maxLength}");
        }

        var flags = header[3];
        var cmd = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(4));
        var payload = new byte[length - CmdLength];
        if (!await ReadExactlyOrEndAsync(stream, payload, cancel).ConfigureAwait(false))
        {
            throw new GameFrameException($"stream ended inside a frame of length {length}");
        }

        if ((flags & ScrambledFlag) != 0)
        {
            GameScrambler.Unscramble(payload, scrambleKey);
        }

        return new GameFrame(flags, cmd, payload);
    }

    private static async Task<bool> ReadExactlyOrEndAsync(Stream stream, byte[] buffer, CancellationToken cancel)
    {
        if (buffer.Length == 0)
        {
            return true;
        }

        var read = await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel).ConfigureAwait(false);
        if (read == 0)
        {
            return false;
        }

        if (read < buffer.Length)
        {
            throw new GameFrameException($"stream ended after {read} of {buffer.Length} bytes");
        }

        return true;
    }
}
