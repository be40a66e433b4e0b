namespace Vexa.Client.Tests.Support;

/// <summary>
/// Waits for asynchronous work on a thread that runs a test's engine loop. An <c>await</c> there resumes through
/// the loop's context, that is in a frame, and no frame runs while the test waits for it, so the test would hang:
/// the work runs on the thread pool instead, and the wait has a limit.
/// </summary>
internal static class OffLoop
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    public static T Wait<T>(Func<Task<T>> work) => Task.Run(work).WaitAsync(Patience).GetAwaiter().GetResult();

    public static void Wait(Func<Task> work) => Task.Run(work).WaitAsync(Patience).GetAwaiter().GetResult();

    public static void Dispose(IAsyncDisposable disposable) => Wait(() => disposable.DisposeAsync().AsTask());
}
