namespace Vexa.Client.Resources;

/// <summary>
/// The waiting requests of one priority class, oldest first, with the number of cache hits served
/// from the queue since a request was last added.
/// </summary>
public sealed class ResourceReqLoadQueue
{
    private readonly Queue<ResourceRequest> m_RequestQueue = new();
    private int m_LoadedCount;

    public int Count => m_RequestQueue.Count;

    public int RequestCount => m_RequestQueue.Count;

    public int LoadedCount => m_LoadedCount;

    public void Enqueue(ResourceRequest request) => m_RequestQueue.Enqueue(request);

    public ResourceRequest Dequeue() => m_RequestQueue.Dequeue();

    /// <summary>The priority of the oldest request; the queue must not be empty.</summary>
    public ResourcePriority PeekResPri() => m_RequestQueue.Peek().Priority;

    public void AddLoadedCount(int count) => m_LoadedCount += count;

    public void ResetLoadedCount() => m_LoadedCount = 0;
}
