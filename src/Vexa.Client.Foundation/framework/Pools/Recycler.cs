namespace Vexa.Client.World;

/// <summary>
/// The idle-object pool: one map for the whole process from pool key to a last-in first-out stack of idle objects.
/// Every instance reads and writes the same map; constructing one starts a fresh, empty map (the idle objects of
/// the old one are dropped without <see cref="IRecyclableObject.Dispose"/>). Send records are taken from it on
/// the connection's receive thread too, so the map is used under one lock.
/// </summary>
public sealed class Recycler
{
    private static readonly object Gate = new();
    private static Dictionary<string, Stack<IRecyclableObject>> m_poolIdleObject = new(StringComparer.Ordinal);

    public Recycler()
    {
        lock (Gate)
        {
            m_poolIdleObject = new Dictionary<string, Stack<IRecyclableObject>>(StringComparer.Ordinal);
        }
    }

    /// <summary>Puts the object on the stack of its pool key.</summary>
    public void Push(IRecyclableObject obj)
    {
        var key = obj.GetRecycleType();
        lock (Gate)
        {
            if (!m_poolIdleObject.TryGetValue(key, out var stack))
            {
                m_poolIdleObject[key] = stack = new Stack<IRecyclableObject>();
            }

            stack.Push(obj);
        }
    }

    /// <summary>The most recently pushed idle object of the key, or null when there is none.</summary>
    public IRecyclableObject? Pop(string type)
    {
        lock (Gate)
        {
            return m_poolIdleObject.TryGetValue(type, out var stack) && stack.Count > 0 ? stack.Pop() : null;
        }
    }

    public int GetCount(string type)
    {
        lock (Gate)
        {
            return m_poolIdleObject.TryGetValue(type, out var stack) ? stack.Count : 0;
        }
    }

    /// <summary>
    /// Disposes every idle object, from the top of each stack down, and empties the stacks; the keys stay. A
    /// failing <see cref="IRecyclableObject.Dispose"/> ends the release and reaches the caller.
    /// </summary>
    public void Release()
    {
        lock (Gate)
        {
            foreach (var stack in m_poolIdleObject.Values)
            {
                while (stack.TryPop(out var idle))
                {
                    idle.Dispose();
                }
            }
        }
    }
}
