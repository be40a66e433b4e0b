namespace Vexa.Client.World;

/// <summary>Base of small pooled records (send records, resource records): released once, then pooled by <see cref="SimpleDataFactory"/>.</summary>
public abstract class SimpleDataObject : IPooledObject
{
    protected bool m_isReleased;

    /// <summary>Released and not yet handed out again.</summary>
    public bool IsReleased => m_isReleased;

    /// <summary>The pool key: the full name of the record's type.</summary>
    public virtual string GetRecycleType() => GetType().FullName!;

    /// <summary>Called when the pool discards the idle record; nothing to do here.</summary>
    public virtual void Dispose() { }

    /// <summary>Clears what the record held, leaving it ready for its next use.</summary>
    public abstract void Release();

    /// <summary>Called by the factory when it hands the record out.</summary>
    public void InstanceInFactory() => m_isReleased = false;

    /// <summary>Releases the record once; a second call does nothing.</summary>
    public void ReleaseInFactory()
    {
        if (m_isReleased)
        {
            return;
        }

        Release();
        m_isReleased = true;
        LiveObjects<SimpleDataObject>.NoteReleased();
    }
}
