using SGF;

namespace Vexa.Client.World;

/// <summary>
/// Hands out server data objects from the shared pool and keeps, per data type, a first-in first-out queue of the
/// objects in hand-out order: the world's per-frame snapshots and the scripts' RPC records.
/// Only complete objects leave a queue, strictly in arrival order. Main thread only.
/// </summary>
public static class DynamicDataFactory
{
    public static bool EnableLog = false;
    public const string LOG_TAG = "DataFactory";

    private static bool m_isInit;
    private static Recycler? m_recycler;
    private static Dictionary<string, Queue<DynamicDataQueue.Held>>? m_queueObjectMaps;

    // Counts the times the queue map was made anew or emptied, so that a type's remembered queue is known to be current.
    private static int s_queueMapGeneration;

    /// <summary>The object of each type most recently taken from its queue; made once for the process, never cleared.</summary>
    public static readonly TakenObjectMap TypePervCaches = new();

    public static bool THDBEGIN;
    public static bool MainPlayerBEGIN;
    public static bool RPCBEGIN;

    public static void Init()
    {
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        m_queueObjectMaps = new Dictionary<string, Queue<DynamicDataQueue.Held>>(StringComparer.Ordinal);
        s_queueMapGeneration++;
        m_recycler = new Recycler();
    }

    /// <summary>An idle or new <typeparamref name="M"/>, created (<see cref="DynamicDataObject.Create()"/>) and appended to its type's queue.</summary>
    public static M InstanceData<M>() where M : DynamicDataObject, new() => (M)QueueFor<M>().Instance();

    /// <summary>
    /// The head of the type's queue when it is complete, else null (an incomplete head holds back those behind it).
    /// For a per-frame snapshot type the object taken by the previous call is released and pooled first.
    /// </summary>
    public static M? PopEarliestDataByRecorde<M>() where M : DynamicDataObject => (M?)TypeSlot<M>.Queue.PopEarliest();

    public static int GetCount<M>() where M : DynamicDataObject => TypeSlot<M>.Queue.Count;

    /// <summary>
    /// The queue of <typeparamref name="M"/> itself, for a caller that reaches it every frame: the same queue the
    /// generic entries use, without their lookup of the type on each call.
    /// </summary>
    public static DynamicDataQueue QueueFor<M>() where M : DynamicDataObject, new()
    {
        var queue = TypeSlot<M>.Queue;
        queue.Create ??= static () => new M();
        return queue;
    }

    public static void ReleaseData(DynamicDataObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "ReleaseData() {0}:{1}", obj.GetType().FullName, obj.GetHashCode());
        }

        obj.ReleaseInFactory();
    }

    /// <summary>Releases and drops every queued object, clears the snapshot flags and the queues, and disposes the idle pool.</summary>
    public static void Release()
    {
        m_isInit = false;
        if (m_queueObjectMaps is not null)
        {
            foreach (var queue in m_queueObjectMaps.Values)
            {
                while (queue.TryPeek(out var head))
                {
                    head.Object.ReleaseInFactory();
                    queue.Dequeue();
                }
            }
            m_queueObjectMaps.Clear();
            s_queueMapGeneration++;
        }
        THDBEGIN = false;
        MainPlayerBEGIN = false;
        RPCBEGIN = false;
        m_recycler?.Release();
    }

    internal static void SetBegin(FrameSnapshotKind kind)
    {
        switch (kind)
        {
            case FrameSnapshotKind.ThirdPerson:
                THDBEGIN = true;
                break;
            case FrameSnapshotKind.MainPlayer:
                MainPlayerBEGIN = true;
                break;
            case FrameSnapshotKind.Rpc:
                RPCBEGIN = true;
                break;
        }
    }

    internal static bool IsBegun(FrameSnapshotKind kind) => kind switch
    {
        FrameSnapshotKind.ThirdPerson => THDBEGIN,
        FrameSnapshotKind.MainPlayer => MainPlayerBEGIN,
        FrameSnapshotKind.Rpc => RPCBEGIN,
        _ => false,
    };

    /// <summary>The object pooled under the type's key in the shared pool, or null.</summary>
    internal static DynamicDataObject? PopRecycled(string key) => m_recycler?.Pop(key) as DynamicDataObject;

    internal static void PushRecycled(DynamicDataObject obj) => m_recycler?.Push(obj);

    /// <summary>
    /// The type's queue in the current queue map, or null when it has none and <paramref name="create"/> is false.
    /// <paramref name="generation"/> tells the caller whether the map has changed since it last asked.
    /// </summary>
    internal static Queue<DynamicDataQueue.Held>? QueueOf(string key, bool create, out int generation)
    {
        generation = s_queueMapGeneration;
        if (m_queueObjectMaps is null)
        {
            if (!create)
            {
                return null;
            }

            m_queueObjectMaps = new Dictionary<string, Queue<DynamicDataQueue.Held>>(StringComparer.Ordinal);
        }
        if (!m_queueObjectMaps.TryGetValue(key, out var queue))
        {
            if (!create)
            {
                return null;
            }

            m_queueObjectMaps[key] = queue = new Queue<DynamicDataQueue.Held>();
        }

        return queue;
    }

    internal static int QueueMapGeneration => s_queueMapGeneration;

    private static class TypeSlot<M> where M : DynamicDataObject
    {
        public static readonly DynamicDataQueue Queue = new(typeof(M));
    }
}
