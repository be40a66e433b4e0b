using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// A cached asset with its use count. The count starts at 1 and grows with every cache hit; when a
/// release brings it to exactly 0 the asset is given back to the loader, once.
/// </summary>
public sealed class SharedResource
{
    private readonly IAssetLoader _loader;

    public SharedResource(IAssetLoader loader, object resource, float lastAccessTime, ResourcePriority resourcePriority, string pathKey = "")
    {
        _loader = loader;
        this.resource = resource;
        this.lastAccessTime = lastAccessTime;
        this.resourcePriority = resourcePriority;
        this.pathKey = pathKey;
        referenceCount = 1;
    }

    /// <summary>The address; kept only by low-priority entries, emptied on release.</summary>
    public string pathKey { get; private set; }

    /// <summary>The loaded asset; null after release.</summary>
    public object? resource { get; private set; }

    public float lastAccessTime { get; set; }

    public int referenceCount { get; private set; }

    public ResourcePriority resourcePriority { get; }

    public bool IsActiveRelease { get; private set; }

    public void ActiveAddReferenceCount() => referenceCount++;

    /// <summary>One use fewer; true when that released the entry.</summary>
    public bool ActiveDecrementReferenceCount()
    {
        referenceCount--;
        if (referenceCount + 1 > 1)
        {
            return false;
        }

        CheckFinalSuppressRelease();
        return true;
    }

    /// <summary>A positive count becomes 0 and releases the asset; an entry already released only moves further below 0.</summary>
    public void ActiveClearReferenceCount()
    {
        referenceCount = Math.Min(referenceCount, 1) - 1;
        CheckFinalSuppressRelease();
    }

    public void CheckFinalSuppressRelease()
    {
        if (referenceCount != 0)
        {
            return;
        }

        IsActiveRelease = true;
        OnDispose(true);
    }

    public void OnDispose(bool controlToDepose)
    {
        if (!controlToDepose || resource is null || resource is SceneObject { IsDestroyed: true })
        {
            return;
        }

        _loader.Release(resource);
        resource = null;
        pathKey = "";
    }
}
