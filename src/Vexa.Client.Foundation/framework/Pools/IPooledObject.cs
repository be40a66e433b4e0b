namespace Vexa.Client.World;

/// <summary>A pooled object that a factory hands out and releases exactly once.</summary>
public interface IPooledObject : IRecyclableObject
{
    /// <summary>Released and not yet handed out again.</summary>
    bool IsReleased { get; }

    /// <summary>Releases the object once; a second call does nothing.</summary>
    void ReleaseInFactory();
}
