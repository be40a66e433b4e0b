using QASDK;

namespace Vexa.Client.Tests.DevTools;

/// <summary>
/// What a batch of pushes to the bridge costs this thread: frames it keeps grow its queue, frames it drops cost
/// nothing. A batch at least as long as the frames already waiting always grows the queue when it is kept.
/// </summary>
internal static class QABridgeMemory
{
    private const string Body = "{}";
    private const int Rounds = 3;

    /// <summary>
    /// The least that one batch of pushes cost over a few rounds: a queue that keeps the frames grows in every round,
    /// while a one-off of the shared test process lands in one round at most.
    /// </summary>
    public static long PushAllocation(QASDK_VexasClient bridge, int batch = 64)
    {
        bridge.PushQAProtoData("n", 1, Body, "MsgRet");
        long least = long.MaxValue;
        for (int round = 0; round < Rounds; round++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < batch; i++)
            {
                bridge.PushQAProtoData("n", 1, Body, "MsgRet");
            }

            least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return least;
    }
}
