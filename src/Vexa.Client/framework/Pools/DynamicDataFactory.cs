using System.Reflection;
using System.Runtime.CompilerServices;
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
    private static Dictionary<string, Queue<DynamicDataObject>>? m_queueObjectMaps;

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
        m_queueObjectMaps = new Dictionary<string, Queue<DynamicDataObject>>(StringComparer.Ordinal);
        s_queueMapGeneration++;
        m_recycler = new Recycler();
    }

    /// <summary>An idle or new <typeparamref name="M"/>, created (<see cref="DynamicDataObject.Create()"/>) and appended to its type's queue.</summary>
    public static M InstanceData<M>() where M : DynamicDataObject, new()
    {
        var slot = TypeSlot<M>.Slot;
        SetBegin(slot.Kind);
        var queue = QueueOf(slot, create: true)!;
        var pooled = slot.Idle.TryPop(out var recycled) ? recycled : m_recycler?.Pop(slot.Key) as DynamicDataObject;
        var obj = pooled ?? new M();
        obj.InstanceInFactory();
        queue.Enqueue(obj);
        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "InstanceEntity() {0}:{1}, UseRecycler:{2}", slot.Key, obj.GetHashCode(), pooled is not null);
        }

        return (M)obj;
    }

    /// <summary>
    /// The head of the type's queue when it is complete, else null (an incomplete head holds back those behind it).
    /// For a per-frame snapshot type the object taken by the previous call is released and pooled first.
    /// </summary>
    public static M? PopEarliestDataByRecorde<M>() where M : DynamicDataObject
    {
        var slot = TypeSlot<M>.Slot;
        if (IsBegun(slot.Kind) && slot.Taken?.Value is { } previous)
        {
            slot.Taken.Value = null;
            ReleaseData(previous);
            m_recycler?.Push(previous);
        }
        if (QueueOf(slot, create: false) is not { } queue || !queue.TryPeek(out var head))
        {
            return null;
        }

        if (!head.IsFullMessage)
        {
            return null;
        }

        queue.Dequeue();
        (slot.Taken ??= TypePervCaches.BoxOf(slot.Key)).Value = head;
        return (M)head;
    }

    public static int GetCount<M>() where M : DynamicDataObject => QueueOf(TypeSlot<M>.Slot, create: false)?.Count ?? 0;

    /// <summary>
    /// Releases an object its taker has finished with and keeps it for the next <see cref="InstanceData{M}"/> of its
    /// type, which takes it before asking the shared pool. Kept objects are dropped when the queues are released.
    /// </summary>
    public static void RecycleData<M>(M? obj) where M : DynamicDataObject
    {
        if (obj is null)
        {
            return;
        }

        ReleaseData(obj);
        var slot = TypeSlot<M>.Slot;
        QueueOf(slot, create: true);
        slot.Idle.Push(obj);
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
                    head.ReleaseInFactory();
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

    // The type's queue, found through the map once per map and then remembered with the type.
    private static Queue<DynamicDataObject>? QueueOf(Slot slot, bool create)
    {
        if (slot.Generation == s_queueMapGeneration && slot.Queue is { } remembered)
        {
            return remembered;
        }

        if (m_queueObjectMaps is null)
        {
            if (!create)
            {
                return null;
            }

            m_queueObjectMaps = new Dictionary<string, Queue<DynamicDataObject>>(StringComparer.Ordinal);
        }
        if (!m_queueObjectMaps.TryGetValue(slot.Key, out var queue))
        {
            if (!create)
            {
                return null;
            }

            m_queueObjectMaps[slot.Key] = queue = new Queue<DynamicDataObject>();
        }
        if (slot.Generation != s_queueMapGeneration)
        {
            slot.Idle.Clear();
        }

        slot.Queue = queue;
        slot.Generation = s_queueMapGeneration;
        return queue;
    }

    // What is fixed for a type: its key and its snapshot kind read from its attribute; and its queue of the moment
    // with the objects given back by RecycleData, both belonging to one generation of the queue map. One object per
    // type, so each call reaches the type's statics once.
    private sealed class Slot(Type type)
    {
        public readonly string Key = type.FullName!;
        public readonly FrameSnapshotKind Kind = type.GetCustomAttribute<FrameSnapshotAttribute>()?.Kind ?? FrameSnapshotKind.None;
        public readonly Stack<DynamicDataObject> Idle = new();
        public Queue<DynamicDataObject>? Queue;
        public int Generation = -1;

        // The type's entry in TypePervCaches, from its first take on.
        public StrongBox<DynamicDataObject?>? Taken;
    }

    private static class TypeSlot<M>
    {
        public static readonly Slot Slot = new(typeof(M));
    }
}
