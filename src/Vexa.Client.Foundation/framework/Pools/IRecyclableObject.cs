namespace Vexa.Client.World;

/// <summary>Anything that can wait idle in the shared pool (<see cref="Recycler"/>).</summary>
public interface IRecyclableObject
{
    /// <summary>The pool key: the full type name for entities and data objects, the template path for views.</summary>
    string GetRecycleType();

    /// <summary>Called when the pool discards the idle object.</summary>
    void Dispose();
}
