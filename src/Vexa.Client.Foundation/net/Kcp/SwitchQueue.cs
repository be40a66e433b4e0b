namespace SGF.Network.KCP;

/// <summary>
/// A double-buffered queue between one producer thread and one consumer thread: the producer pushes under
/// the lock, the consumer swaps the two sides under the lock once and then pops its side without it.
/// </summary>
public sealed class SwitchQueue<T>
{
    private readonly object _lock = new();
    private Queue<T> mConsumeQueue;
    private Queue<T> mProduceQueue;

    public SwitchQueue(int capacity = 16)
    {
        mConsumeQueue = new Queue<T>(capacity);
        mProduceQueue = new Queue<T>(capacity);
    }

    public void Push(T obj)
    {
        lock (_lock)
        {
            mProduceQueue.Enqueue(obj);
        }
    }

    public T Pop() => mConsumeQueue.Dequeue();

    public bool Empty() => mConsumeQueue.Count == 0;

    public void Switch()
    {
        lock (_lock)
        {
            Utility.Swap(ref mConsumeQueue, ref mProduceQueue);
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            mConsumeQueue.Clear();
            mProduceQueue.Clear();
        }
    }
}
