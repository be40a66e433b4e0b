using System.Numerics;
using SGF;
using Vexa.Client.Framework;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The pool of one template address: lends copies of its template instance and takes them back
/// hidden. Idle instances are lent oldest first; showing a lent instance is the borrower's job.
/// </summary>
public sealed class SceneObjectPool
{
    public static readonly Vector3 HiddenPosition = new(999, 999, 999);

    public SceneObjectPool(string path, SceneObject asset, Transform parent)
    {
        AssetPath = path;
        Asset = asset;
        Parent = parent;
    }

    public string AssetPath { get; set; }

    /// <summary>The template instance new instances are copied from.</summary>
    public SceneObject? Asset { get; set; }

    public Transform Parent { get; }

    /// <summary>Idle instances, oldest returned first.</summary>
    public List<SceneObject> Pools { get; } = [];

    /// <summary>Instances lent out.</summary>
    public HashSet<SceneObject> UsedList { get; } = new(ReferenceEqualityComparer.Instance);

    public static SceneObjectPool CreatePool(string path, SceneObject asset, Transform parent) => new(path, asset, parent);

    /// <summary>An idle instance, or a new copy of the template; null when the template is gone.</summary>
    public SceneObject? Pop()
    {
        if (Asset is null || Asset.IsDestroyed)
        {
            Debuger.LogError("SceneObjectPool " + AssetPath + " has no template to copy");
            return null;
        }
        SceneObject instance;
        if (Pools.Count == 0)
        {
            instance = SceneObjectCopier.Copy(Asset, Parent);
        }
        else
        {
            instance = Pools[0];
            Pools.RemoveAt(0);
        }
        if (instance.IsDestroyed)
        {
            Debuger.LogError("SceneObjectPool " + AssetPath + " lost an idle instance");
            return null;
        }
        UsedList.Add(instance);
        return instance;
    }

    /// <summary>Hides a returned instance and keeps it; an object this pool did not lend is destroyed.</summary>
    public void Push(SceneObject? go, SceneObjectPoolType type)
    {
        if (go is null)
        {
            Debuger.LogError("SceneObjectPool " + AssetPath + " was given no object");
            return;
        }
        Hide(go, type);
        if (!UsedList.Remove(go))
        {
            SceneObject.Destroy(go);
            return;
        }
        go.Transform.SetParent(Parent, keepWorld: true);
        Pools.Add(go);
    }

    /// <summary>Destroys every lent and idle instance at once, and with <paramref name="clearall"/> the template instance too.</summary>
    public void Clear(bool clearall)
    {
        foreach (var instance in UsedList.Concat(Pools).ToList())
        {
            SceneObject.DestroyImmediate(instance);
        }

        UsedList.Clear();
        Pools.Clear();
        if (clearall && Asset is not null)
        {
            SceneObject.DestroyImmediate(Asset);
            Asset = null;
        }
    }

    // Alpha hiding acts on the object's canvas group; an object without one stays as it is.
    private static void Hide(SceneObject go, SceneObjectPoolType type)
    {
        switch (type)
        {
            case SceneObjectPoolType.ActiveType:
                go.SetActive(false);
                break;
            case SceneObjectPoolType.CanvasGroupType when go.GetComponent<CanvasGroup>() is { } group:
                group.Alpha = 0;
                break;
            case SceneObjectPoolType.PosType:
                go.Transform.Position = HiddenPosition;
                break;
            case SceneObjectPoolType.ScaleType:
                go.Transform.LocalScale = Vector3.Zero;
                break;
        }
    }
}
