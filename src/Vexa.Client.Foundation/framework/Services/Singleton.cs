namespace Vexa.Client.Framework;

/// <summary>
/// Base of plain process-wide objects that background threads reach too. The first access to
/// <see cref="Instance"/> makes the object and runs its <see cref="Init"/> under a lock; the object is published
/// only once <see cref="Init"/> has finished, so no thread ever sees a half-initialised instance.
/// </summary>
public abstract class Singleton<T> where T : Singleton<T>, new()
{
    private static T? m_instance;
    private static readonly object syncRoot = new();

    // The made object is read on every use (the receive path does so per message), so that read stays small enough to inline.
    public static T Instance => Read() ?? Create();

    /// <summary>The object has been made (and initialised).</summary>
    public static bool IsCreated => Read() is not null;

    /// <summary>Forgets the object without disposing it; the next access makes and initialises a new one.</summary>
    public static void Release()
    {
        if (Read() is not null)
        {
            Write(null);
        }
    }

    public virtual void Init() { }

    public virtual void Dispose() { }

    private static T Create()
    {
        lock (syncRoot)
        {
            var instance = Read();
            if (instance is null)
            {
                instance = new T();
                instance.Init();
                Write(instance);
            }

            return instance;
        }
    }

    // Full fences on both sides of every read and write: the receive threads read the object per message and must
    // never see it before its Init has finished, whatever the processor reorders.
    private static T? Read()
    {
        Interlocked.MemoryBarrier();
        var instance = m_instance;
        Interlocked.MemoryBarrier();
        return instance;
    }

    private static void Write(T? instance)
    {
        Interlocked.MemoryBarrier();
        m_instance = instance;
        Interlocked.MemoryBarrier();
    }
}
