using System.Collections;

namespace Vexa.Engine;

/// <summary>
/// The top-level objects of a scene in their sibling order. Each object keeps its own entry in the list, so an
/// object comes to the top (at the end) or leaves it in constant time however many objects lie there; only a
/// place asked for by number walks the list.
/// </summary>
internal sealed class RootList : IReadOnlyCollection<SceneObject>
{
    private readonly LinkedList<SceneObject> _order = new();

    public int Count => _order.Count;

    public void Add(SceneObject sceneObject)
    {
        if (sceneObject.RootEntry is null)
        {
            sceneObject.RootEntry = _order.AddLast(sceneObject);
        }
    }

    public void Remove(SceneObject sceneObject)
    {
        if (sceneObject.RootEntry is { } entry)
        {
            _order.Remove(entry);
            sceneObject.RootEntry = null;
        }
    }

    /// <summary>The object's place, 0 first; -1 when it is not at the top.</summary>
    public int IndexOf(SceneObject sceneObject)
    {
        if (sceneObject.RootEntry is null)
        {
            return -1;
        }

        var index = 0;
        for (var entry = _order.First; entry != sceneObject.RootEntry; entry = entry!.Next)
        {
            index++;
        }

        return index;
    }

    /// <summary>Moves the object to <paramref name="index"/>, clamped to the list; nothing when it is not at the top.</summary>
    public void Move(SceneObject sceneObject, int index)
    {
        if (sceneObject.RootEntry is not { } entry)
        {
            return;
        }

        _order.Remove(entry);
        var before = _order.First;
        for (var i = 0; i < index && before is not null; i++)
        {
            before = before.Next;
        }

        if (before is null)
        {
            _order.AddLast(entry);
        }
        else
        {
            _order.AddBefore(before, entry);
        }
    }

    public void Clear()
    {
        foreach (var sceneObject in _order)
        {
            sceneObject.RootEntry = null;
        }

        _order.Clear();
    }

    public SceneObject[] ToArray() => [.. _order];

    public LinkedList<SceneObject>.Enumerator GetEnumerator() => _order.GetEnumerator();

    IEnumerator<SceneObject> IEnumerable<SceneObject>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
