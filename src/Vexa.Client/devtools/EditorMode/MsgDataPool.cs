namespace EditorModeTest;

/// <summary>Idle reply records for reuse; it keeps up to <see cref="maxCount"/> + 1 of them.</summary>
public sealed class MsgDataPool
{
    public int maxCount = 50;
    public readonly Queue<MsgData> pool = new();

    public MsgDataPool(int maxCount) => this.maxCount = maxCount;

    public MsgData Get() => pool.Count > 0 ? pool.Dequeue() : new MsgData();

    public void Put(MsgData data)
    {
        if (pool.Count <= maxCount)
        {
            pool.Enqueue(data);
            return;
        }
        data.Reset();
    }
}
