namespace Vexa.Engine;

/// <summary>Sends continuations of <c>await</c> to the engine loop's thread through <see cref="MainThread"/>.</summary>
public sealed class MainThreadSynchronizationContext : SynchronizationContext
{
    public override void Post(SendOrPostCallback callback, object? state) => MainThread.Post(() => callback(state));

    public override void Send(SendOrPostCallback callback, object? state)
    {
        if (MainThread.IsMainThread)
        {
            callback(state);
            return;
        }

        using var done = new ManualResetEventSlim();
        Exception? failure = null;
        MainThread.Post(() =>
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
        done.Wait();
        if (failure is not null)
        {
            throw new InvalidOperationException("A call sent to the main thread failed.", failure);
        }
    }

    public override SynchronizationContext CreateCopy() => this;
}
