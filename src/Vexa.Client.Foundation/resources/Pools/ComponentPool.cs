using Vexa.Engine;

/// <summary>A pool of components on copies of one template object, lent from a stack of idle ones.</summary>
public sealed class ComponentPool<T>
    where T : Component, new()
{
    private readonly Stack<T> m_Stack = new();
    private readonly Action<T>? m_ActionOnGet;
    private readonly Action<T>? m_ActionOnRelease;
    private readonly Transform? mParent;

    public ComponentPool(SceneObject go, Action<T>? actionOnGet, Action<T>? actionOnRelease, Transform? parent)
    {
        Temp = go;
        m_ActionOnGet = actionOnGet;
        m_ActionOnRelease = actionOnRelease;
        mParent = parent;
    }

    public SceneObject Temp { get; }

    /// <summary>Components ever created.</summary>
    public int countAll { get; private set; }

    public int countActive => countAll - countInactive;

    public int countInactive => m_Stack.Count;

    public T Get() => Get(mParent);

    /// <summary>An idle component, or one on a new copy of the template under <paramref name="parent"/>.</summary>
    public T Get(Transform? parent)
    {
        if (!m_Stack.TryPop(out var element))
        {
            var copy = SceneObjectCopier.Copy(Temp, parent);
            element = copy.GetComponent<T>() ?? copy.AddComponent<T>();
            countAll++;
        }
        m_ActionOnGet?.Invoke(element);
        return element;
    }

    public void Release(T element)
    {
        m_ActionOnRelease?.Invoke(element);
        m_Stack.Push(element);
    }
}
