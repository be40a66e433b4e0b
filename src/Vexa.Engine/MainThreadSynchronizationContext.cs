namespace Vexa.Engine;

/// <summary>
/// Sends continuations of <c>await</c> to the thread of the engine loop that was running when the context was made.
/// A continuation that arrives after that loop shut down is dropped: it belongs to a game that no longer runs.
/// </summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    private static readonly TimeSpan LoopCheckInterval = TimeSpan.FromMilliseconds(50);

    private readonly int _generation;

    internal MainThreadSynchronizationContext(int generation) => _generation = generation;

    public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(_generation, () => callback(state));

    /// <exception cref="InvalidOperationException">The callback failed, or the loop ended before it could run.</exception>
    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (MainThread.IsMainThread && MainThread.IsOpen(_generation))
        {
            callback(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        MainThread.Post(_generation, () =>
        {
            try
            {
                callback(state);
            }
            catch (Exception e)
            {
                failure = e;
            }
            finally
            {
                done.Set();
            }
        });

        // The loop may end with the call still queued; the caller must not wait for it for ever.
        while (!done.Wait(LoopCheckInterval))
        {
            if (!MainThread.IsOpen(_generation))
            {
                throw new InvalidOperationException("The engine loop ended before a call sent to its thread could run.");
            }
        }

        if (failure is not null)
        {
            throw new InvalidOperationException("A call sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}
