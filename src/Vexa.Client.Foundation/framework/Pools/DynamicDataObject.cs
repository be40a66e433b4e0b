namespace Vexa.Client.World;

/// <summary>
/// Base of pooled server data and message snapshots (<see cref="DynamicDataFactory"/>): the entity they belong to,
/// whether their content is complete, and the released flag.
/// </summary>
public abstract class DynamicDataObject : IPooledObject
{
    /// <summary>The entity the data belongs to.</summary>
    public ulong M_EntityID;

    /// <summary>Set by the producer once the content is complete; only complete objects leave an arrival queue.</summary>
    public bool IsFullMessage;

    protected bool m_isReleased;

    /// <summary>Released and not yet handed out again.</summary>
    public bool IsReleased => m_isReleased;

    public virtual string GetRecycleType() => GetType().FullName!;

    public virtual void Dispose() { }

    public virtual bool IsGetLastData() => true;

    public abstract void Create();

    public abstract void Create(ulong entityId);

    /// <summary>Clears the object before it is reused; subclasses extend it.</summary>
    public virtual void Release() => IsFullMessage = false;

    public void InstanceInFactory()
    {
        m_isReleased = false;
        Create();
    }

    public void InstanceInFactory(ulong entityId)
    {
        m_isReleased = false;
        Create(entityId);
    }

    /// <summary>Releases the object once; a second call does nothing.</summary>
    public void ReleaseInFactory()
    {
        if (m_isReleased)
        {
            return;
        }

        Release();
        m_isReleased = true;
    }
}
