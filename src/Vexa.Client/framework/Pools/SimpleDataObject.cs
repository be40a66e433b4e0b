namespace Vexa.Client.World;

/// <summary>Base of small pooled objects: released once, then recycled by <see cref="SimpleDataFactory"/>.</summary>
public abstract class SimpleDataObject
{
    /// <summary>The object was released and waits to be recycled.</summary>
    public bool IsReleased { get; internal set; }

    /// <summary>The pool the object returns to: its type's full name.</summary>
    public string GetRecycleType() => GetType().FullName!;

    public void Dispose() => ReleaseInFactory();

    /// <summary>Releases the object once; the factory's next clearing pass recycles it.</summary>
    public void ReleaseInFactory()
    {
        if (IsReleased)
        {
            return;
        }

        Release();
        IsReleased = true;
    }

    /// <summary>Clears what the object held.</summary>
    public virtual void Release() { }
}
