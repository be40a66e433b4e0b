using System.Threading.Channels;

namespace Vexa.LocalServer.Game;

/// <summary>
/// The frames a connection has yet to send, in the order they were handed in. Handing one in never waits, so the
/// world may tell a player of a step while it holds its lock; a writer of its own drains them into the stream. A
/// connection whose unsent bytes would pass the bound takes no more: the caller closes it.
/// </summary>
public sealed class OutgoingFrames(long maxUnsentBytes)
{
    private readonly Channel<byte[]> _frames = Channel.CreateUnbounded<byte[]>(new UnboundedChannelOptions { SingleReader = true });
    private long _unsent;

    /// <summary>The bytes handed in and not yet written.</summary>
    public long Unsent => Interlocked.Read(ref _unsent);

    /// <summary>Queues a frame; false, and nothing queued, once the queue is closed or the frame would pass the bound.</summary>
    public bool TryAdd(byte[] frame)
    {
        if (Interlocked.Add(ref _unsent, frame.Length) > maxUnsentBytes || !_frames.Writer.TryWrite(frame))
        {
            Interlocked.Add(ref _unsent, -frame.Length);
            return false;
        }

        return true;
    }

    /// <summary>Takes no more frames; the writer ends once it has written those already queued.</summary>
    public void Complete() => _frames.Writer.TryComplete();

    /// <summary>Writes the queued frames as they come, until the queue is completed and empty or the stream fails.</summary>
    public async Task WriteAllAsync(Stream stream, CancellationToken cancel)
    {
        await foreach (var frame in _frames.Reader.ReadAllAsync(cancel).ConfigureAwait(false))
        {
            await stream.WriteAsync(frame, cancel).ConfigureAwait(false);
            Interlocked.Add(ref _unsent, -frame.Length);
        }
    }
}
