using SGF;

namespace Vexa.Client.World;

/// <summary>
/// Hands out entity objects from the shared pool, keeps every object handed out in its live list, and returns
/// the released ones to the pool in the later step of the world loop (<see cref="ClearReleasedObjects"/>), so an
/// object released during a step is reused only after it. Main thread only.
/// </summary>
public static class EntityFactory
{
    public static bool EnableLog = false;
    public const string LOG_TAG = "EntityFactory";

    private static bool m_isInit;
    private static Recycler? m_recycler;
    private static LiveObjects<EntityObject> m_listObject = new();

    /// <summary>The objects handed out and not yet returned to the pool, in hand-out order.</summary>
    public static IReadOnlyList<EntityObject> LiveObjects => m_listObject.Items;

    /// <summary>Once: an empty live list and a fresh shared pool.</summary>
    public static void Init()
    {
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        m_listObject = new LiveObjects<EntityObject>();
        m_recycler = new Recycler();
    }

    /// <summary>An idle <typeparamref name="M"/> from the pool, or a new one; the factory does not reset it.</summary>
    /// <exception cref="InvalidCastException">The pool holds an entity object of another type under the key of <typeparamref name="M"/>.</exception>
    public static M InstanceEntity<M>() where M : EntityObject, new()
    {
        var key = typeof(M).FullName!;
        var pooled = m_recycler?.Pop(key) as EntityObject;
        var obj = pooled ?? new M();
        obj.InstanceInFactory();
        m_listObject.Add(obj);
        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "InstanceEntity() {0}:{1}, UseRecycler:{2}", key, obj.GetHashCode(), pooled is not null);
        }

        return (M)obj;
    }

    /// <summary>Releases the object once; it stays in the live list until <see cref="ClearReleasedObjects"/>.</summary>
    public static void ReleaseEntity(EntityObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "ReleaseEntity() {0}:{1}", obj.GetType().FullName, obj.GetHashCode());
        }

        obj.ReleaseInFactory();
    }

    /// <summary>Moves every released object from the live list into the pool, walking from the end.</summary>
    public static void ClearReleasedObjects() => m_listObject.ReturnReleasedTo(m_recycler);

    /// <summary>
    /// Releases every live object not yet released, drops the live list (nothing of it is pooled) and disposes every
    /// idle object of the shared pool, of every factory.
    /// </summary>
    public static void Release()
    {
        m_isInit = false;
        m_listObject.ReleaseAndDrop();
        m_recycler?.Release();
    }
}
