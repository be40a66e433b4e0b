using Vexa.Engine;

namespace Vexa.Client.World;

/// <summary>
/// The component that makes a scene object an entity's view. A released view waits deactivated in the shared pool under
/// the template path or address it was made from (<see cref="GetRecycleType"/>), for the next entity of that kind.
/// </summary>
public abstract class ViewObject : Component, IRecyclableObject
{
    /// <summary>The template path or address under which the view goes back to the pool.</summary>
    public string m_recycleType = string.Empty;

    public virtual string GetRecycleType() => m_recycleType;

    /// <summary>Destroys the view's scene object; a view that cannot be destroyed is simply dropped.</summary>
    public virtual void Dispose()
    {
        try
        {
            SceneObject.Destroy(SceneObject);
        }
        catch (Exception)
        {
            // The pool is being emptied: a view that has no scene object left to destroy has nothing to give back.
        }
    }

    public abstract void Create(EntityObject entity);

    public abstract void Create(EntityObject entity, string modelPath);

    public abstract void Release();

    public void CreateInFactory(EntityObject entity, string path)
    {
        m_recycleType = path;
        Create(entity);
    }

    public void CreateInFactory(EntityObject entity, string path, string modelPath)
    {
        m_recycleType = path;
        Create(entity, modelPath);
    }

    public void ReleaseInFactory() => Release();
}
