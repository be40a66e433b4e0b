using System.Numerics;
using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.Resources;

/// <summary>
/// The resource service's object pools, one per lower-cased template address, under a root object
/// kept far out of view, out of the scene's listings and across scene loads; plus the tag-keyed loads that a newer load cancels.
/// </summary>
public sealed class SceneObjectPools
{
    public const string RootName = "ObjectPools";
    private static readonly Vector3 RootPosition = new(-9999, -9999, -9999);
    private static readonly Vector3 TemplatePosition = new(99999, 99999, 99999);
    private readonly ResourceFormalManager _service;

    public SceneObjectPools(ResourceFormalManager service) => _service = service;

    public Dictionary<string, SceneObjectPool> SceneObjectPoolsByPath { get; } = new(StringComparer.Ordinal);

    public SceneObject? ObjectPools { get; private set; }

    public Dictionary<int, SceneObject> guidKey2Obj { get; } = [];

    public SceneObject InitObjectPools()
    {
        if (ObjectPools is { IsDestroyed: false })
        {
            return ObjectPools;
        }

        ObjectPools = SceneObject.Find(RootName);
        if (ObjectPools is null)
        {
            ObjectPools = new SceneObject(RootName);
            ObjectPools.Transform.Position = RootPosition;
            ObjectPools.HideInHierarchy();
            ObjectPools.KeepAcrossSceneLoads();
        }
        return ObjectPools;
    }

    /// <summary>Lends an instance of the template at a path through <paramref name="callBack"/>; null when the template fails to load.</summary>
    public void PopSceneObject(string path, Action<SceneObject?>? callBack)
    {
        if (string.IsNullOrEmpty(path))
        {
            Debuger.Internal_LogWarning("path is IsNullOrEmpty");
            Answer(callBack, null);
            return;
        }
        string key = path.ToLowerInvariant();
        if (SceneObjectPoolsByPath.TryGetValue(key, out var existing))
        {
            Answer(callBack, existing.Pop());
            return;
        }
        _service.LoadResourceUniRefAsync<Template>(key, template =>
        {
            // A failed template ends the request without a line of its own; the borrower gets null so that it stops waiting.
            if (template is null)
            {
                Answer(callBack, null);
                return;
            }
            if (!SceneObjectPoolsByPath.TryGetValue(key, out var pool))
            {
                var root = InitObjectPools().Transform;
                var copy = template.Instantiate(root);
                copy.Transform.Position = TemplatePosition;
                SceneObjectPoolsByPath[key] = pool = SceneObjectPool.CreatePool(key, copy, root);
            }
            Answer(callBack, pool.Pop());
        });
    }

    /// <summary>Returns an instance to the pool of its path; without a pool it is destroyed.</summary>
    public void PushSceneObject(string path, SceneObject? go, SceneObjectPoolType type)
    {
        if (go is null)
        {
            return;
        }

        string key = string.IsNullOrEmpty(path) ? path : path.ToLowerInvariant();
        if (SceneObjectPoolsByPath.TryGetValue(key, out var pool))
        {
            pool.Push(go, type);
        }
        else
        {
            SceneObject.Destroy(go);
        }
    }

    public void ReleaseSceneObjectPool()
    {
        foreach (var pool in SceneObjectPoolsByPath.Values)
        {
            pool.Clear(clearall: true);
        }

        SceneObjectPoolsByPath.Clear();
    }

    /// <summary>Cancels a running load under the key and marks a new one.</summary>
    public SceneObject RecordGuidKey(int guidKey)
    {
        RemoveTagGuidLoad(guidKey);
        var marker = new SceneObject("TagGuidKey_" + guidKey);
        guidKey2Obj[guidKey] = marker;
        return marker;
    }

    public void RemoveTagGuidLoad(int guidKey)
    {
        if (guidKey2Obj.Remove(guidKey, out var marker))
        {
            SceneObject.DestroyImmediate(marker);
        }
    }

    /// <summary>
    /// A load that a newer load under the same key, or <see cref="RemoveTagGuidLoad"/>, cancels: a
    /// cancelled load answers null and gives its object back.
    /// </summary>
    public void LoadTagGuidSceneObject(string path, E_AssetType type, bool isPools, Action<object?>? callBack, int tagGuidKey)
    {
        var marker = RecordGuidKey(tagGuidKey);
        _service.RecursionLoadSceneObject(path, type, isPools, delivered =>
        {
            bool cancelled = marker.IsDestroyed || !guidKey2Obj.TryGetValue(tagGuidKey, out var current) || !ReferenceEquals(current, marker);
            if (cancelled)
            {
                Answer(callBack, null);
                if (delivered is SceneObject instance)
                {
                    PushSceneObject(path, instance, SceneObjectPoolType.ActiveType);
                }

                return;
            }
            RemoveTagGuidLoad(tagGuidKey);
            Answer(callBack, delivered);
        });
    }

    private static void Answer<T>(Action<T?>? callBack, T? instance)
        where T : class
    {
        if (callBack is not null)
        {
            CallbackGuard.Run(() => callBack(instance), "Pool callback");
        }
    }
}
