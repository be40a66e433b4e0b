using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The one way scripts copy and destroy scene objects: it keeps the copies scripts made, refuses a copy past a bound of
/// live objects in them, and destroys only those copies, so a script can neither fill the scene nor pull down an object
/// the system still holds.
/// </summary>
public static class ScriptCopies
{
    /// <summary>The scene objects that script-made copies may hold together, counting every object of each copied tree.</summary>
    public const int MostLiveObjects = 4096;

    private static readonly Dictionary<SceneObject, int> LiveCopies = new(ReferenceEqualityComparer.Instance);
    // Copies a script destroyed that stay in the scene until the frame ends: they hold their share until they are gone.
    private static readonly HashSet<SceneObject> Leaving = new(ReferenceEqualityComparer.Instance);
    private static int _held;
    private static bool _refusalLogged;
    private static bool _foreignDestroyLogged;

    /// <summary>A copy of <paramref name="original"/> under <paramref name="parent"/>; nil once the bound is reached.</summary>
    public static SceneObject? Instantiate(SceneObject original, Transform? parent)
    {
        int size = TreeSize(original.Transform);
        if (_held + size > MostLiveObjects)
        {
            ForgetDestroyed();
        }
        if (_held + size > MostLiveObjects)
        {
            LogRefusal(original, size);
            return null;
        }

        var copy = SceneObject.Instantiate(original, parent);
        LiveCopies[copy] = size;
        _held += size;
        _refusalLogged = false;
        return copy;
    }

    /// <summary>Destroys a copy a script made; any other object is left as it is, and false is returned.</summary>
    public static bool Destroy(SceneObject? copy)
    {
        if (copy is null || !LiveCopies.ContainsKey(copy) || !Leaving.Add(copy))
        {
            // One line until a script destroys a copy of its own again, however often it tries.
            if (!_foreignDestroyLogged)
            {
                _foreignDestroyLogged = true;
                Debuger.LogWarning($"[ScriptCopies] a script asked to destroy '{copy?.Name}', which is no copy of its own; it is kept");
            }
            return false;
        }

        _foreignDestroyLogged = false;
        SceneObject.Destroy(copy);
        return true;
    }

    // Copies that are gone, destroyed by a script or with a destroyed parent (or with their window), give their share back.
    private static void ForgetDestroyed()
    {
        foreach (var (copy, size) in LiveCopies.Where(entry => entry.Key.IsDestroyed).ToList())
        {
            LiveCopies.Remove(copy);
            Leaving.Remove(copy);
            _held -= size;
        }
    }

    // The objects of a tree, counted no further than the bound: a larger tree is refused either way.
    private static int TreeSize(Transform root)
    {
        int count = 0;
        var pending = new Stack<Transform>();
        pending.Push(root);
        while (pending.Count > 0 && count <= MostLiveObjects)
        {
            var node = pending.Pop();
            count++;
            for (int i = 0; i < node.ChildCount; i++)
            {
                pending.Push(node.GetChild(i));
            }
        }

        return count;
    }

    // A script that keeps trying must not fill the game's log: one line until a copy is made again.
    private static void LogRefusal(SceneObject original, int size)
    {
        if (_refusalLogged)
        {
            return;
        }

        _refusalLogged = true;
        Debuger.LogError(
            $"[ScriptCopies] a copy of '{original.Name}' ({size} objects) was refused: script copies hold {_held} objects of at most {MostLiveObjects}");
    }
}
