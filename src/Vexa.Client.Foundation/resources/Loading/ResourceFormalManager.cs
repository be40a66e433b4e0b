using SGF;
using Vexa.Client.Config;
using Vexa.Client.Framework;
using Vexa.Client.Resources;
using Vexa.Engine;

namespace VexaProject.Service.Resource;

/// <summary>
/// The resource service. An asset is asked for by its path relative to the asset root without
/// extension; the service lower-cases it, gives it a priority class from its top folder, answers from
/// that class's cache or loads it (at once for high, paced per frame for middle and low) and answers
/// through a callback, with null on failure. It also owns the text cache and the object pools.
/// </summary>
public sealed class ResourceFormalManager : ServiceModule<ResourceFormalManager>
{
    private const double LargeMemoryGigabytes = 6.0;
    private bool _updating;
    private RenderTexture? _renderTexture;

    public ResourceFormalManager()
    {
        Caches = new ResourceCaches(() => GameTime.Time, () => GC.Collect(), AssetMemory.UnloadUnused);
        Pipeline = new ResourceLoadPipeline(Loader, () => GameTime.Time, Caches);
        TextCache = new TextAssetCache(Loader);
        Pools = new SceneObjectPools(this);
        Definitions = new AssetDefinitions(TextCache);
    }

    public ResourcePriorityRules Priorities { get; } = new();

    public ResourceCaches Caches { get; }

    public ResourceLoadPipeline Pipeline { get; }

    public TextAssetCache TextCache { get; }

    public SceneObjectPools Pools { get; }

    public AssetDefinitions Definitions { get; }

    public ResourceReqLoadQueue m_NormalPriorityQueue
    {
        get => Pipeline.m_NormalPriorityQueue;
        set => Pipeline.m_NormalPriorityQueue = value;
    }

    public ResourceReqLoadQueue m_LowPriorityQueue
    {
        get => Pipeline.m_LowPriorityQueue;
        set => Pipeline.m_LowPriorityQueue = value;
    }

    public bool isInAllChecker
    {
        get => Caches.isInAllChecker;
        set => Caches.isInAllChecker = value;
    }

    /// <summary>
    /// The shared picture the role-model camera renders into for the UI: made on first read (2048 × 2048, no depth
    /// buffer, 32-bit ARGB colour, no anti-aliasing) and kept; setting it replaces it (null: made again on the next read).
    /// </summary>
    [System.Diagnostics.CodeAnalysis.AllowNull]
    public RenderTexture RenderTexture
    {
        get => _renderTexture ??= new RenderTexture(2048, 2048, 0) { format = RenderTextureFormat.ARGB32, AntiAliasing = 1 };
        set => _renderTexture = value;
    }

    /// <summary>Once, from the start-up flow: starts the per-frame step in the last group of the frame phase.</summary>
    public void Init()
    {
        CheckSingleton();
        double memoryGigabytes = GC.GetGCMemoryInfo().TotalAvailableMemoryBytes / (1024.0 * 1024.0 * 1024.0);
        if (memoryGigabytes > LargeMemoryGigabytes)
        {
            Caches.CHECK_CD = 1.5f;
        }

        MonoHelper.AddUpdateListener(OnMyUpdate, E_ModuleType.Resource);
        _updating = true;
        Pools.InitObjectPools();
    }

    public override void Release()
    {
        if (_updating)
        {
            MonoHelper.RemoveUpdateListener(OnMyUpdate, E_ModuleType.Resource);
        }

        _updating = false;
        OnModuleReleaseClearResourceCache();
        Pools.ReleaseSceneObjectPool();
        TextCache.Clear();
        base.Release();
    }

    /// <summary>
    /// Loads the asset at a path and answers <paramref name="onComplete"/> with it, or with null when the
    /// load failed or the asset is not a <typeparamref name="T"/>; an empty path gets no answer.
    /// </summary>
    public void LoadResourceUniRefAsync<T>(string resourcePath, Action<T?>? onComplete, string subSpriteName = "")
        where T : class
    {
        // An empty path names no asset: it is dropped without an answer.
        if (string.IsNullOrEmpty(resourcePath))
        {
            return;
        }
        string address = ResourceAddress.Normalise(resourcePath, subSpriteName);
        var priority = Priorities.PriorityOf(address);
        _LoadResourceAsync(address, priority, (asset, _) => Answer(onComplete, asset as T), KindOf<T>());
    }

    public void _LoadResourceAsync(string resourcePath, ResourcePriority priority, ResourceCallback onComplete, AssetKind tp) =>
        Pipeline._LoadResourceAsync(resourcePath, priority, onComplete, tp);

    public void TryLoadAsync(string resourcePath, ResourcePriority priority, ResourceCallback onComplete, AssetKind tp) =>
        Pipeline.TryLoadAsync(resourcePath, priority, onComplete, tp);

    public void OnMyUpdate() => Pipeline.OnMyUpdate();

    /// <summary>Makes a live copy of the template at a path now; null for an empty or unknown path. Nothing is cached.</summary>
    public SceneObject? LoadSceneObject(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            VexaDebug.LogError("path is IsNullOrEmpty");
            return null;
        }
        return Loader().Instantiate(path.ToLowerInvariant()).WaitForCompletion() as SceneObject;
    }

    /// <summary>Loads an asset now; null for an empty path, a failed load or another kind. Nothing is cached.</summary>
    public T? LoadAssetSyncForTimeline<T>(string path)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
        {
            VexaDebug.LogError("path is IsNullOrEmpty");
            return null;
        }
        return Loader().Load(ResourceAddress.Lowered(path), KindOf<T>()).WaitForCompletion() as T;
    }

    // Type-resolved loads: the path or its nearest fallback that the asset definitions list.
    public string GetRecursionLoadAssetPath(string path, E_AssetType type) => ResourcesUtli.GetReadPath(path, type, IsPathContains);

    /// <summary>Loads the resolved path; answers null once, loading nothing, when no candidate is listed.</summary>
    public void RecursionLoadAsset<T>(string path, E_AssetType type, Action<T?>? callBack)
        where T : class
    {
        string resolved = GetRecursionLoadAssetPath(path, type);
        if (string.IsNullOrWhiteSpace(resolved))
        {
            Answer(callBack, null);
        }
        else
        {
            LoadResourceUniRefAsync(resolved, callBack);
        }
    }

    /// <summary>Lends a pooled instance (<paramref name="isPools"/>) or answers the template itself of the resolved path.</summary>
    public void RecursionLoadSceneObject(string path, E_AssetType type, bool isPools, Action<object?>? callBack)
    {
        string resolved = GetRecursionLoadAssetPath(path, type);
        if (string.IsNullOrWhiteSpace(resolved))
        {
            Answer(callBack, null);
        }
        else if (isPools)
        {
            Pools.PopSceneObject(resolved, instance => callBack?.Invoke(instance));
        }
        else
        {
            LoadResourceUniRefAsync<Template>(resolved, template => callBack?.Invoke(template));
        }
    }

    /// <summary>A live copy of the resolved path's template, made now; null when nothing resolves.</summary>
    public SceneObject? RecursionLoadSceneObject(string path, E_AssetType type)
    {
        string resolved = GetRecursionLoadAssetPath(path, type);
        if (string.IsNullOrWhiteSpace(resolved))
        {
            if (type == E_AssetType.Roles)
            {
                Debuger.Internal_LogWarning("角色资源没加载到 路径=" + path);
            }

            return null;
        }
        var instance = LoadSceneObject(resolved);
        if (instance is null && type == E_AssetType.Roles)
        {
            Debuger.Internal_LogWarning(string.Format("角色资源没加载到 路径={0},asset={1}", path, instance));
        }

        return instance;
    }

    public bool IsPathContains(string path, E_AssetType type) => Definitions.IsPathContains(path, type);

    public void LoadAssetsDefine() => Definitions.LoadAssetsDefine();

    // Object pools.
    public void PopSceneObject(string path, Action<SceneObject?>? callBack) => Pools.PopSceneObject(path, callBack);

    public void PushSceneObject(string path, SceneObject? go, SceneObjectPoolType type) => Pools.PushSceneObject(path, go, type);

    public void ReleaseSceneObjectPool() => Pools.ReleaseSceneObjectPool();

    public SceneObject RecordGuidKey(int guidKey) => Pools.RecordGuidKey(guidKey);

    public void RemoveTagGuidLoad(int guidKey) => Pools.RemoveTagGuidLoad(guidKey);

    public void LoadTagGuidSceneObject(string path, E_AssetType type, bool isPools, Action<object?>? callBack, int tagGuidKey) =>
        Pools.LoadTagGuidSceneObject(path, type, isPools, callBack, tagGuidKey);

    // Sprites, atlases and textures.
    private const string EmptyImagePath = "ResourceFormalManager LoadSpriteAsync() path is IsNullOrEmpty";

    /// <summary>The sprite <paramref name="spriteName"/> (with ".png" when <paramref name="isPng"/>) inside the atlas at a path.</summary>
    public void LoadSpriteAtlasAsync(string path, string spriteName, Action<Sprite?>? callBack, bool isPng)
    {
        if (string.IsNullOrEmpty(path))
        {
            Debuger.Internal_LogWarning(EmptyImagePath);
            Answer(callBack, null);
            return;
        }
        LoadResourceUniRefAsync(path.ToLowerInvariant(), callBack, isPng ? spriteName + ".png" : spriteName);
    }

    /// <summary>
    /// A sprite asset at a path, or one sprite of an atlas when <paramref name="iconExt"/> names it or the path ends in
    /// its name in square brackets: the path is lower-cased, the sprite's name keeps its case.
    /// </summary>
    public void LoadSpriteAsync(string path, Action<Sprite?>? callBack, string iconExt = "")
    {
        if (string.IsNullOrEmpty(path))
        {
            Debuger.Internal_LogWarning(EmptyImagePath);
            Answer(callBack, null);
            return;
        }
        var (asset, sprite) = string.IsNullOrEmpty(iconExt) && AssetAddress.Split(path) is (var atlas, { } named) ? (atlas, named) : (path, iconExt);
        LoadResourceUniRefAsync(asset, callBack, sprite);
    }

    public void LoadTextureAsync(string path, Action<Texture?>? callBack)
    {
        if (string.IsNullOrEmpty(path))
        {
            Debuger.Internal_LogWarning(EmptyImagePath);
            Answer(callBack, null);
            return;
        }
        LoadResourceUniRefAsync(path.ToLowerInvariant(), callBack);
    }

    // Text and configuration assets.
    public void LoadResourceUniRefAsync(string resourcePath, Action<string, TextAsset?>? forCbCount) =>
        TextCache.LoadResourceUniRefAsync(resourcePath, forCbCount);

    public TextAsset? LoadTxtAssetSync(string path) => TextCache.LoadTxtAssetSync(path);

    public void ReleaseTextAssetCache(string path) => TextCache.ReleaseTextAssetCache(path);

    public void ReleaseAllLuaConfig() => TextCache.ReleaseAllLuaConfig();

    public void LoadConfigAsync<T>(string path, Action<T?> ac)
        where T : class =>
        TextCache.LoadConfigAsync(path, ac, (key, answer) => LoadResourceUniRefAsync<TextAsset>(key, answer));

    public void CacheBattleConfig(string path, TextAsset textAsset) => TextCache.CacheBattleConfig(path, textAsset);

    // Caches and release policy.
    public void GCResourceCache(ResourcePriority resourcePriority) => Caches.GCResourceCache(resourcePriority);

    public void AddMiddleRef(string resourcePath) => Caches.AddMiddleRef(resourcePath);

    public void RemoveMiddleRef(string resourcePath) => Caches.RemoveMiddleRef(resourcePath);

    public void ForceClearMiddleResourceCache(string containStr) => Caches.ForceClearMiddleResourceCache(containStr);

    public void ForceClearMiddleResourceCache() => Caches.ForceClearMiddleResourceCache();

    public void ForceClearHighResourceCache(string containStr) => Caches.ForceClearHighResourceCache(containStr);

    public void ForceClearLowerResourceCache() => Caches.ForceClearLowerResourceCache();

    public void OnModuleReleaseClearResourceCache() => Caches.OnModuleReleaseClearResourceCache();

    public void GC1() => Caches.GC1();

    public void GC2() => Caches.GC2();

    public void GC3() => Caches.GC3();

    public void GC4() => Caches.GC4();

    internal static AssetKind KindOf<T>() => typeof(T) switch
    {
        var t when t == typeof(Sprite) => AssetKind.Sprite,
        var t when t == typeof(SpriteAtlas) => AssetKind.SpriteAtlas,
        var t when t == typeof(Template) => AssetKind.Template,
        _ => AssetKind.Any,
    };

    private static void Answer<T>(Action<T?>? callback, T? asset)
        where T : class
    {
        if (callback is not null)
        {
            CallbackGuard.Run(() => callback(asset), "Resource callback");
        }
    }

    // The engine's current loader, read at each load.
    private static IAssetLoader Loader() => AssetLoaders.Current;
}
