using SGF;

namespace Vexa.Client.World;

/// <summary>
/// Hands out small pooled records from the shared pool and returns the released ones to it at
/// <see cref="ClearReleasedObjects"/>. Send records are taken on the connection's receive thread as well as on
/// the main thread, so the live list is used under one lock.
/// </summary>
public static class SimpleDataFactory
{
    public static bool EnableLog = false;
    public const string LOG_TAG = "SimpleDataFactory";

    private static readonly object Gate = new();
    private static bool m_isInit;
    private static Recycler? m_recycler;
    private static LiveObjects<SimpleDataObject> m_listObject = new();

    /// <summary>How many records are handed out and not yet back in the pool.</summary>
    public static int LiveCount
    {
        get
        {
            lock (Gate)
            {
                return m_listObject.Items.Count;
            }
        }
    }

    public static void Init()
    {
        lock (Gate)
        {
            if (m_isInit)
            {
                return;
            }

            m_isInit = true;
            m_listObject = new LiveObjects<SimpleDataObject>();
            m_recycler = new Recycler();
        }
    }

    /// <summary>An idle <typeparamref name="M"/> from the pool, or a new one; the factory does not reset it.</summary>
    public static M InstanceData<M>() where M : SimpleDataObject, new()
    {
        var key = typeof(M).FullName!;
        SimpleDataObject item;
        bool fromPool;
        lock (Gate)
        {
            var pooled = m_recycler?.Pop(key) as SimpleDataObject;
            fromPool = pooled is not null;
            item = pooled ?? new M();
            item.InstanceInFactory();
            m_listObject.Add(item);
        }
        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "InstanceEntity() {0}:{1}, UseRecycler:{2}", key, item.GetHashCode(), fromPool);
        }

        return (M)item;
    }

    public static void ReleaseData(SimpleDataObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "ReleaseEntity() {0}:{1}", obj.GetType().FullName, obj.GetHashCode());
        }

        lock (Gate)
        {
            obj.ReleaseInFactory();
        }
    }

    public static void ClearReleasedObjects()
    {
        lock (Gate)
        {
            m_listObject.ReturnReleasedTo(m_recycler);
        }
    }

    public static void Release()
    {
        lock (Gate)
        {
            m_isInit = false;
            m_listObject.ReleaseAndDrop();
            m_recycler?.Release();
        }
    }
}
