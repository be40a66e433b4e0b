using System.Numerics;

namespace Vexa.Client.World;

/// <summary>
/// The root of every object that lives in the world on the client. Entity objects come from and return to the
/// shared pool through <see cref="EntityFactory"/> and are released exactly once: through the factory or
/// <see cref="ReleaseInFactory"/>, which run <see cref="Release"/> and set the released flag. An entity never
/// calls its view; it raises callback fields that the view binds.
/// </summary>
public abstract class EntityObject : IPooledObject
{
    protected bool m_isReleased;

    /// <summary>The child lists by kind; a list is made on its first request.</summary>
    protected readonly Dictionary<EnumEnityListKey, List<EntityObject>> entityListDic = [];

    /// <summary>True from release until the factory hands the object out again.</summary>
    public bool IsReleased => m_isReleased;

    /// <summary>How many times the factory has handed the object out; work started for one use can tell a later use apart.</summary>
    public int UseCount { get; private set; }

    /// <summary>Called by the factory when it hands the object out.</summary>
    public void InstanceInFactory()
    {
        m_isReleased = false;
        UseCount++;
    }

    /// <summary>Runs <see cref="Release"/> and marks the object released; a second call does nothing.</summary>
    public void ReleaseInFactory()
    {
        if (m_isReleased)
        {
            return;
        }

        Release();
        m_isReleased = true;
        LiveObjects<EntityObject>.NoteReleased();
    }

    /// <summary>The pool key: the full name of the runtime type.</summary>
    public virtual string GetRecycleType() => GetType().FullName!;

    /// <summary>Called when the pool discards the idle object; nothing to do here.</summary>
    public virtual void Dispose() { }

    /// <summary>
    /// Releases every child of every child list once, empties the lists and then the map. A child goes through
    /// its <see cref="ReleaseInFactory"/>, so a child that is in two lists, or that its factory releases again
    /// later, is released only once. Derived classes do their own clean-up and then call this.
    /// </summary>
    public virtual void Release()
    {
        if (entityListDic.Count == 0)
        {
            return;
        }

        foreach (var list in entityListDic.Values)
        {
            for (var i = 0; i < list.Count; i++)
            {
                list[i].ReleaseInFactory();
            }

            list.Clear();
        }
        entityListDic.Clear();
    }

    public virtual Vector3 Position() => Vector3.Zero;

    /// <summary>The child list of that kind, made empty on its first request.</summary>
    public List<EntityObject> GetEntityList(EnumEnityListKey key)
    {
        if (!entityListDic.TryGetValue(key, out var list))
        {
            entityListDic[key] = list = [];
        }

        return list;
    }
}
