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

    // A payload buffer starts this large and doubles as bytes arrive, so a header that promises much costs little.
    private const int FirstChunk = 4096;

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
    /// <paramref name="maxLength"/> throws <see cref="GameFrameException"/> before anything is buffered. The wait
    /// for a frame to begin ends with <paramref name="cancel"/>; once it has begun, the whole frame must arrive
    /// within <paramref name="completion"/> or <see cref="GameFrameException"/> is thrown.
    /// </summary>
    public static async Task<GameFrame?> ReadAsync(Stream stream, int maxLength, byte[] scrambleKey, TimeSpan completion, CancellationToken cancel)
    {
        var header = new byte[HeaderLength];
        if (await stream.ReadAsync(header.AsMemory(0, 1), cancel).ConfigureAwait(false) == 0)
        {
            return null;
        }

        using var frameTime = CancellationTokenSource.CreateLinkedTokenSource(cancel);
        frameTime.CancelAfter(completion);
        try
        {
            return await ReadRestAsync(stream, header, maxLength, scrambleKey, frameTime.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (!cancel.IsCancellationRequested)
        {
            throw new GameFrameException($"frame not complete within {completion.TotalSeconds} s");
        }
    }

    private static async Task<GameFrame> ReadRestAsync(Stream stream, byte[] header, int maxLength, byte[] scrambleKey, CancellationToken cancel)
    {
        await ReadExactlyAsync(stream, header.AsMemory(1), cancel).ConfigureAwait(false);

        var length = header[0] | header[1] << 8 | header[2] << 16;
        if (length < CmdLength || length > maxLength)
        {
            throw new GameFrameException($"frame length {length} outside 2..{maxLength}");
        }

        var flags = header[3];
        var cmd = BinaryPrimitives.ReadUInt16LittleEndian(header.AsSpan(4));
        var payload = await ReadPayloadAsync(stream, length - CmdLength, cancel).ConfigureAwait(false);

        if ((flags & ScrambledFlag) != 0)
        {
            GameScrambler.Unscramble(payload, scrambleKey);
        }

        return new GameFrame(flags, cmd, payload);
    }

    private static async Task<byte[]> ReadPayloadAsync(Stream stream, int length, CancellationToken cancel)
    {
        var payload = new byte[Math.Min(length, FirstChunk)];
        var filled = 0;
        while (true)
        {
            await ReadExactlyAsync(stream, payload.AsMemory(filled), cancel).ConfigureAwait(false);
            filled = payload.Length;
            if (filled == length)
            {
                return payload;
            }

            Array.Resize(ref payload, (int)Math.Min(length, 2L * filled));
        }
    }

    private static async Task ReadExactlyAsync(Stream stream, Memory<byte> buffer, CancellationToken cancel)
    {
        var read = await stream.ReadAtLeastAsync(buffer, buffer.Length, throwOnEndOfStream: false, cancel).ConfigureAwait(false);
        if (read < buffer.Length)
        {
            throw new GameFrameException($"stream ended inside a frame, after {read} of {buffer.Length} bytes");
        }
    }
}
