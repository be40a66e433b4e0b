using System.Reflection;
using SGF;

namespace Vexa.Client.World;

/// <summary>
/// Hands out server data objects from the shared pool and keeps, per data type, a first-in first-out queue of the
/// objects in hand-out order: the network service's queue of received messages and the world's per-frame snapshots.
/// Only complete objects leave a queue, strictly in arrival order. Main thread only.
/// </summary>
public static class DynamicDataFactory
{
    public static bool EnableLog = false;
    public const string LOG_TAG = "DataFactory";

    private static bool m_isInit;
    private static Recycler? m_recycler;
    private static Dictionary<string, LinkedList<DynamicDataObject>>? m_queueObjectMaps;

    /// <summary>The object of each type most recently taken from its queue; made once for the process, never cleared.</summary>
    public static readonly Dictionary<string, DynamicDataObject?> TypePervCaches = new(StringComparer.Ordinal);

    public static bool THDBEGIN;
    public static bool MainPlayerBEGIN;
    public static bool RPCBEGIN;

    public static void Init()
    {
        if (m_isInit)
            return;
        m_isInit = true;
        m_queueObjectMaps = new Dictionary<string, LinkedList<DynamicDataObject>>(StringComparer.Ordinal);
        m_recycler = new Recycler();
    }

    /// <summary>An idle or new <typeparamref name="M"/>, created (<see cref="DynamicDataObject.Create()"/>) and appended to its type's queue.</summary>
    public static M InstanceData<M>() where M : DynamicDataObject, new()
    {
        SetBegin(SnapshotKind<M>.Kind);
        var key = typeof(M).FullName!;
        var pooled = m_recycler?.Pop(key) as DynamicDataObject;
        var obj = pooled ?? new M();
        obj.InstanceInFactory();
        var queues = m_queueObjectMaps ??= new Dictionary<string, LinkedList<DynamicDataObject>>(StringComparer.Ordinal);
        if (!queues.TryGetValue(key, out var queue))
            queues[key] = queue = new LinkedList<DynamicDataObject>();
        queue.AddLast(obj);
        if (EnableLog && Debuger.EnableLog)
            Debuger.Log(LOG_TAG, "InstanceEntity() {0}:{1}, UseRecycler:{2}", key, obj.GetHashCode(), pooled is not null);
        return (M)obj;
    }

    /// <summary>
    /// The head of the type's queue when it is complete, else null (an incomplete head holds back those behind it).
    /// For a per-frame snapshot type the object taken by the previous call is released and pooled first.
    /// </summary>
    public static M? PopEarliestDataByRecorde<M>() where M : DynamicDataObject
    {
        var key = typeof(M).FullName!;
        if (IsBegun(SnapshotKind<M>.Kind) && TypePervCaches.TryGetValue(key, out var previous) && previous is not null)
        {
            TypePervCaches[key] = null;
            ReleaseData(previous);
            m_recycler?.Push(previous);
        }
        if (m_queueObjectMaps is null || !m_queueObjectMaps.TryGetValue(key, out var queue) || queue.First is not { } head)
            return null;
        if (!head.Value.IsFullMessage)
            return null;
        queue.RemoveFirst();
        TypePervCaches[key] = head.Value;
        return (M)head.Value;
    }

    public static int GetCount<M>() where M : DynamicDataObject =>
        m_queueObjectMaps is not null && m_queueObjectMaps.TryGetValue(typeof(M).FullName!, out var queue) ? queue.Count : 0;

    public static void ReleaseData(DynamicDataObject? obj)
    {
        if (obj is null)
            return;
        if (EnableLog && Debuger.EnableLog)
            Debuger.Log(LOG_TAG, "ReleaseData() {0}:{1}", obj.GetType().FullName, obj.GetHashCode());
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
                while (queue.First is { } head)
                {
                    head.Value.ReleaseInFactory();
                    queue.RemoveFirst();
                }
            }
            m_queueObjectMaps.Clear();
        }
        THDBEGIN = false;
        MainPlayerBEGIN = false;
        RPCBEGIN = false;
        m_recycler?.Release();
    }

    private static void SetBegin(FrameSnapshotKind kind)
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

    private static bool IsBegun(FrameSnapshotKind kind) => kind switch
    {
        FrameSnapshotKind.ThirdPerson => THDBEGIN,
        FrameSnapshotKind.MainPlayer => MainPlayerBEGIN,
        FrameSnapshotKind.Rpc => RPCBEGIN,
        _ => false,
    };

    // The snapshot kind of a type, read from its attribute once per type.
    private static class SnapshotKind<M>
    {
        public static readonly FrameSnapshotKind Kind = typeof(M).GetCustomAttribute<FrameSnapshotAttribute>()?.Kind ?? FrameSnapshotKind.None;
    }
}
