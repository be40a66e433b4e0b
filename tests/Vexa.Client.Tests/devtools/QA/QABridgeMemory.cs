using QASDK;

namespace Vexa.Client.Tests.DevTools;

/// <summary>
/// What a batch of pushes to the bridge costs this thread: frames it keeps grow its queue, frames it drops cost
/// nothing. A batch at least as long as the frames already waiting always grows the queue when it is kept.
/// </summary>
internal static class QABridgeMemory
{
    private const string Body = "{}";
    public static long PushAllocation(QASDK_VexasClient bridge, int batch = 64)
    {
        bridge.PushQAProtoData("n", 1, Body, "MsgRet");
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < batch; i++)
        {
            bridge.PushQAProtoData("n", 1, Body, "MsgRet");
        }

        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
