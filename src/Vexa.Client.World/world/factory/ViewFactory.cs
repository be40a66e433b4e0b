using SGF;
using Vexa.Client.Config;
using Vexa.Engine;
using VexaProject.Service.Resource;

namespace Vexa.Client.World;

/// <summary>
/// The registry of entity views: makes a view for an entity from a template addressed by path (synchronously from the
/// built-in content, synchronously by address, or asynchronously through the resource service), remembers which view
/// belongs to which entity, and takes it back into the shared pool under its path when the entity goes, so the next
/// entity of that kind reuses it. An asynchronous view that arrives after its entity was released is destroyed.
/// Main thread only.
/// </summary>
public static class ViewFactory
{
    public static bool EnableLog = false;
    public const string LOG_TAG = "ViewFactory";

    private const string AssetRootPrefix = "Assets/Res/";
    // Addresses name their templates with the editor's extension or the content's own.
    private static readonly string[] TemplateExtensions = [".prefab", ".template"];

    private static bool m_isInit;
    private static Transform? m_viewRoot;
    private static Recycler? m_recycler;
    private static Dictionary<EntityObject, ViewObject> m_mapObject = new(ReferenceEqualityComparer.Instance);

    /// <summary>The default parent of views.</summary>
    public static Transform? ViewRoot => m_viewRoot;

    /// <summary>Sets the view root; the first call also makes the map and the pool handle.</summary>
    public static void Init(Transform? viewRoot)
    {
        m_viewRoot = viewRoot;
        if (m_isInit)
        {
            return;
        }

        m_isInit = true;
        m_mapObject = new Dictionary<EntityObject, ViewObject>(ReferenceEqualityComparer.Instance);
        m_recycler = new Recycler();
    }

    /// <summary>Releases and destroys every mapped view, empties the map, disposes the shared pool and forgets the root.</summary>
    public static void Release()
    {
        foreach (var view in m_mapObject.Values)
        {
            view.Release();
            view.Dispose();
        }
        m_mapObject.Clear();
        m_recycler?.Release();
        m_viewRoot = null;
    }

    /// <summary>The view mapped to the entity, or null.</summary>
    public static ViewObject? GetView(EntityObject? entity) => entity is not null ? m_mapObject.GetValueOrDefault(entity) : null;

    /// <summary>A view from the pool under <paramref name="path"/>, or from the template at it (or at the default path), made for the entity now.</summary>
    public static void CreateView(string path, string defaultPath, EntityObject entity, Transform? parent, string layerName)
    {
        var pooled = TakePooled<ViewObject>(path);
        var view = pooled ?? InstanceViewFromTemplate(path, defaultPath);
        if (view is null)
        {
            return;
        }

        Place(view, path, parent);
        view.Create(entity);
        Finish(view, path, entity, layerName, pooled is not null, mapped: true, "CreateView");
    }

    /// <summary>A view by address: from the pool, or loaded now through the resource service; null (logged) when none loads.</summary>
    public static ViewObject? CreateViewByAddress(string path, string defaultPath, EntityObject entity, Transform? parent, string layerName,
        bool isMap, E_AssetType assetType) =>
        ByAddress<ViewObject>(path, defaultPath, null, entity, parent, layerName, isMap, assetType, "CreateViewByAddress");

    /// <summary>The model-carrying form of <see cref="CreateViewByAddress"/>: the view is made for the entity with the model path.</summary>
    public static ViewModel? CreateViewModelByAddress(string path, string defaultPath, string modelPath, EntityObject entity, Transform? parent,
        string layerName, bool isMap, E_AssetType assetType) =>
        ByAddress<ViewModel>(path, defaultPath, modelPath, entity, parent, layerName, isMap, assetType, "CreateViewModelByAddress");

    /// <summary>
    /// A view from the pool at once, or from the template loaded through the resource service; the callback gets the view's
    /// object before the view is made for the entity. A view that arrives for an entity released meanwhile (also when the
    /// pooled entity object was handed out again since) is destroyed, with no callback and no mapping.
    /// </summary>
    public static void CreateViewAsync(string path, EntityObject entity, Transform? parent, Action<SceneObject?>? callback, string modelPath)
    {
        if (TakePooled<ViewObject>(path) is { } pooled)
        {
            callback?.Invoke(pooled.SceneObject);
            SetView(pooled, path, entity, parent, modelPath);
            return;
        }
        var use = entity.UseCount;
        ResourceFormalManager.Instance.LoadResourceUniRefAsync<Template>(path, template =>
        {
            if (template is null)
            {
                return;
            }

            var instance = template.Instantiate();
            var view = instance.GetComponent<ViewObject>();
            if (view is null)
            {
                Debuger.LogError(LOG_TAG, string.Format("CreateViewAsync() recycleType={0},item={1},instance={2}, err!!!", path, instance, view));
                callback?.Invoke(null);
                return;
            }
            // Released meanwhile, and perhaps handed out again for another entity: the view is not this use's.
            if (entity.IsReleased || entity.UseCount != use)
            {
                SceneObject.Destroy(instance);
                return;
            }
            callback?.Invoke(instance);
            SetView(view, path, entity, parent, modelPath);
        });
    }

    /// <summary>Places the view, makes it for the entity and maps it, unless the entity has a view already (then the old one stays).</summary>
    public static void SetView(ViewObject? view, string path, EntityObject entity, Transform? parent, string? modelPath)
    {
        if (view is null)
        {
            Debuger.LogWarning(LOG_TAG, "SetView() obj=null err!!!");
            return;
        }
        Place(view, path, parent);
        if (string.IsNullOrWhiteSpace(modelPath))
        {
            view.Create(entity);
        }
        else
        {
            view.Create(entity, modelPath);
        }

        if (m_mapObject.ContainsKey(entity))
        {
            Debuger.LogWarning(LOG_TAG, "SetView() 不应该存在重复的映射！");
        }
        else
        {
            m_mapObject[entity] = view;
        }
    }

    /// <summary>Takes the entity's view back: unmapped, released, deactivated and pooled under its path.</summary>
    public static void ReleaseView(EntityObject? entity)
    {
        if (entity is null || !m_mapObject.Remove(entity, out var view))
        {
            return;
        }

        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "ReleaseView() 逻辑层名{0}:HC{1} -> 显示层类型{2}:InstID{3}", entity.GetType().Name, entity.GetHashCode(), view.GetRecycleType(), view.GetHashCode());
        }

        view.Release();
        view.SceneObject.SetActive(false);
        m_recycler?.Push(view);
    }

    /// <summary>The view of a template of the built-in content, at the path or else at the default path; null when neither loads.</summary>
    public static ViewObject? InstanceViewFromTemplate(string path, string defaultPath)
    {
        var instance = InstantiateBuiltIn(path) ?? InstantiateBuiltIn(defaultPath);
        if (instance is null)
        {
            return null;
        }

        var view = instance.GetComponent<ViewObject>();
        if (view is null)
        {
            Debuger.LogError(LOG_TAG, "InstanceViewFromTemplate() the template " + path + " has no view component");
        }

        return view;
    }

    public static ViewObject? InstanceViewFromAddress(string address, string defaultPath, E_AssetType assetType) =>
        InstanceTViewFromAddress<ViewObject>(address, defaultPath, assetType);

    /// <summary>The view component of the object the resource service makes now at the address (else the default path), or null.</summary>
    public static T? InstanceTViewFromAddress<T>(string address, string defaultPath, E_AssetType assetType) where T : class
    {
        var resources = ResourceFormalManager.Instance;
        var instance = resources.RecursionLoadSceneObject(address, assetType) ?? resources.RecursionLoadSceneObject(defaultPath, assetType);
        if (instance is null)
        {
            return null;
        }

        var view = instance.GetComponent<T>();
        if (view is null)
        {
            Debuger.LogError(LOG_TAG, "InstanceTViewFromAddress() " + address + " has no " + typeof(T).Name);
        }

        return view;
    }

    private static T? ByAddress<T>(string path, string defaultPath, string? modelPath, EntityObject entity, Transform? parent, string layerName,
        bool isMap, E_AssetType assetType, string operation) where T : ViewObject
    {
        var key = AddressKey(path);
        var pooled = TakePooled<T>(key);
        var view = pooled ?? InstanceTViewFromAddress<T>(key, defaultPath, assetType);
        if (view is null)
        {
            Debuger.LogError(LOG_TAG, operation + "() " + key + " 资源加载失败!");
            return null;
        }
        Place(view, key, parent);
        if (modelPath is null)
        {
            view.Create(entity);
        }
        else
        {
            view.Create(entity, modelPath);
        }

        Finish(view, key, entity, layerName, pooled is not null, isMap, operation);
        return view;
    }

    // "Assets/Res/Roles/Template/X.template" is pooled and loaded as "Roles/Template/X".
    private static string AddressKey(string path)
    {
        var key = path;
        foreach (var extension in TemplateExtensions)
        {
            if (key.EndsWith(extension, StringComparison.OrdinalIgnoreCase))
            {
                key = key[..^extension.Length];
                break;
            }
        }

        return key.StartsWith(AssetRootPrefix, StringComparison.Ordinal) ? key[AssetRootPrefix.Length..] : key;
    }

    // An idle object of another kind, or one whose scene object is gone, is dropped and the view made anew.
    private static T? TakePooled<T>(string key) where T : ViewObject =>
        m_recycler?.Pop(key) is T { IsDestroyed: false, SceneObject.IsDestroyed: false } view ? view : null;

    private static SceneObject? InstantiateBuiltIn(string path) =>
        string.IsNullOrEmpty(path) ? null : AssetLoaders.Current.Instantiate(path.ToLowerInvariant()).WaitForCompletion() as SceneObject;

    // Active, under the parent (or the view root) with its local placement, and keyed for the pool.
    private static void Place(ViewObject view, string key, Transform? parent)
    {
        if (!view.SceneObject.ActiveSelf)
        {
            view.SceneObject.SetActive(true);
        }

        view.Transform.SetParent(parent ?? m_viewRoot, keepWorld: false);
        view.m_recycleType = key;
    }

    private static void Finish(ViewObject view, string key, EntityObject entity, string layerName, bool fromPool, bool mapped, string operation)
    {
        if (EnableLog && Debuger.EnableLog)
        {
            Debuger.Log(LOG_TAG, "CreateView() logicLayerName{0}:HC{1} -> VLayerType{2}:InstId{3}, 是否在池里面取得的:{4}",
                entity.GetType().Name, entity.GetHashCode(), key, view.GetHashCode(), fromPool);
        }

        if (mapped)
        {
            if (m_mapObject.ContainsKey(entity))
            {
                Debuger.LogError(LOG_TAG, operation + "() 不应该存在重复的映射！");
            }

            m_mapObject[entity] = view;
        }
        if (!string.IsNullOrEmpty(layerName) && LayerMask.NameToLayer(layerName) is >= 0 and var layer)
        {
            view.SceneObject.Layer = layer;
        }
    }
}
