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

    public static T Instance
    {
        get
        {
            var instance = Read();
            if (instance is not null)
            {
                return instance;
            }

            lock (syncRoot)
            {
                instance = Read();
                if (instance is null)
                {
                    instance = new T();
                    instance.Init();
                    Write(instance);
                }

                return instance;
            }
        }
    }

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

    // Acquire and release order are enough to publish the object whole: the receive threads read it per message.
    private static T? Read() => Volatile.Read(ref m_instance);

    private static void Write(T? instance)
    {
        Volatile.Write(ref m_instance, instance);
    }
}
