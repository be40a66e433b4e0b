using SGF;
using Vexa.Engine;

namespace Vexa.Client.Resources;

/// <summary>
/// The priority road of the resource service: cache lookups, the paced middle and low queues, the
/// loads they start and the caching of what arrives. Every answer is given once, to a callback whose
/// failure is logged without stopping the road.
/// </summary>
public sealed class ResourceLoadPipeline
{
    public const int S_MAX_CON_CURRENTRE_QUESTS_MID = 200;
    public const int S_BATCHSIZE_MID = 300;
    public const int s_MaxConcurrentRequests_L = 300;
    public const int s_BatchSize_L = 500;

    private readonly Func<IAssetLoader> _loader;
    private readonly Func<float> _frameTime;

    public ResourceLoadPipeline(Func<IAssetLoader> loader, Func<float> frameTime, ResourceCaches caches)
    {
        _loader = loader;
        _frameTime = frameTime;
        Caches = caches;
    }

    public ResourceCaches Caches { get; }

    public ResourceReqLoadQueue m_NormalPriorityQueue { get; set; } = new();

    public ResourceReqLoadQueue m_LowPriorityQueue { get; set; } = new();

    /// <summary>Middle loads in flight.</summary>
    public int s_CurConcurrencyRequests_MID { get; private set; }

    /// <summary>Low loads in flight.</summary>
    public int s_CurrentConcurrentRequests_L { get; private set; }

    /// <summary>Answers from a cache at once, or starts or queues the load of a normalised address.</summary>
    public void _LoadResourceAsync(string resourcePath, ResourcePriority priority, ResourceCallback onComplete, AssetKind tp)
    {
        switch (priority)
        {
            case ResourcePriority.High:
                if (!Hit(Caches.s_HighResourceCache.GetValueOrDefault(resourcePath), onComplete))
                {
                    TryLoadAsync(resourcePath, priority, onComplete, tp);
                }

                return;
            case ResourcePriority.Middle:
                if (!Hit(Caches.s_MiddleResourceCache.GetValueOrDefault(resourcePath), onComplete))
                {
                    Queue(m_NormalPriorityQueue, new ResourceRequest(resourcePath, onComplete, priority, tp));
                }

                return;
            case ResourcePriority.Low:
                if (!Hit(Caches.FindLow(resourcePath), onComplete))
                {
                    Queue(m_LowPriorityQueue, new ResourceRequest(resourcePath, onComplete, priority, tp));
                }

                return;
            default:
                // No cache serves another class (the configuration class has its own text road): nothing is asked.
                return;
        }
    }

    /// <summary>Starts a load now and caches what arrives by its priority.</summary>
    public void TryLoadAsync(string resourcePath, ResourcePriority priority, ResourceCallback onComplete, AssetKind tp)
    {
        var kind = tp is AssetKind.Sprite or AssetKind.Template ? tp : AssetKind.Any;
        _loader().Load(resourcePath, kind).OnCompleted(o => LoadResource(o, onComplete, resourcePath, priority));
    }

    /// <summary>One frame of both queues: the middle queue first, then the low one.</summary>
    public void OnMyUpdate()
    {
        OnFrameExcuteData(m_NormalPriorityQueue);
        OnFrameExcuteData(m_LowPriorityQueue);
    }

    public void OnFrameExcuteData(ResourceReqLoadQueue queue)
    {
        if (queue.Count == 0)
        {
            return;
        }

        if (queue.PeekResPri() == ResourcePriority.Middle)
        {
            RunMiddle(queue);
        }
        else
        {
            RunLow(queue);
        }
    }

    /// <summary>Starts a middle load whose arrival fills the middle cache.</summary>
    public void MiddleLoadResource(string resourcePath, ResourceCallback onComplete, ResourcePriority priority, AssetKind type)
    {
        var kind = type is AssetKind.Sprite or AssetKind.Template or AssetKind.SpriteAtlas ? type : AssetKind.Any;
        _loader().Load(resourcePath, kind).OnCompleted(operation =>
        {
            if (operation.Status != AssetStatus.Succeeded)
            {
                Answer(onComplete, null, operation.Status);
                return;
            }
            if (priority != ResourcePriority.Middle)
            {
                Debuger.Internal_LogError("此处不允许其他级别来调用，多并发难以控制");
                Answer(onComplete, null, operation.Status);
                return;
            }
            if (Caches.s_MiddleResourceCache.GetValueOrDefault(resourcePath) is null)
            {
                Caches.s_MiddleResourceCache[resourcePath] = new SharedResource(_loader(), operation.Result!, _frameTime(), ResourcePriority.Middle);
                Answer(onComplete, operation.Result, operation.Status);
                Caches.CheckMiddleResourceCache(_frameTime());
                return;
            }
            Answer(onComplete, operation.Result, operation.Status);
        });
    }

    /// <summary>Starts the low load of a dequeued request and counts it in flight until it answers.</summary>
    public void DispatchEmployeesToPickGoods(ResourceRequest req)
    {
        s_CurrentConcurrentRequests_L++;
        // The load stays counted while its caller is answered; the answer cannot throw past the count.
        TryLoadAsync(req.ResourcePath, req.Priority, (asset, status) =>
        {
            Answer(req.Callback, status == AssetStatus.Succeeded ? asset : null, status);
            s_CurrentConcurrentRequests_L--;
        }, req.type);
    }

    /// <summary>Calls a callback, logging (not passing on) what it throws.</summary>
    public static void Answer(ResourceCallback? callback, object? asset, AssetStatus status)
    {
        if (callback is not null)
        {
            CallbackGuard.Run(() => callback(asset, status), "Resource callback");
        }
    }

    private bool Hit(SharedResource? entry, ResourceCallback onComplete)
    {
        if (entry is null)
        {
            return false;
        }

        entry.lastAccessTime = _frameTime();
        entry.ActiveAddReferenceCount();
        Answer(onComplete, entry.resource, AssetStatus.Succeeded);
        return true;
    }

    private static void Queue(ResourceReqLoadQueue queue, ResourceRequest request)
    {
        queue.Enqueue(request);
        queue.ResetLoadedCount();
    }

    private void RunMiddle(ResourceReqLoadQueue queue)
    {
        while (s_CurConcurrencyRequests_MID < S_MAX_CON_CURRENTRE_QUESTS_MID && queue.Count > 0)
        {
            var request = queue.Dequeue();
            if (Hit(Caches.s_MiddleResourceCache.GetValueOrDefault(request.ResourcePath), request.Callback))
            {
                queue.AddLoadedCount(1);
                if (queue.Count == 0 || queue.LoadedCount >= S_BATCHSIZE_MID)
                {
                    return;
                }

                continue;
            }
            s_CurConcurrencyRequests_MID++;
            MiddleLoadResource(request.ResourcePath, (asset, status) =>
            {
                Answer(request.Callback, status == AssetStatus.Succeeded ? asset : null, status);
                s_CurConcurrencyRequests_MID--;
            }, request.Priority, request.type);
            return;
        }
    }

    private void RunLow(ResourceReqLoadQueue queue)
    {
        while (s_CurrentConcurrentRequests_L < s_MaxConcurrentRequests_L && queue.Count > 0)
        {
            var request = queue.Dequeue();
            if (!Caches.s_LowResourceCache.TryGetValue(request.ResourcePath, out var node))
            {
                DispatchEmployeesToPickGoods(request);
                continue;
            }
            if (node is not null && node.Value.TryGetTarget(out var entry))
            {
                entry.lastAccessTime = _frameTime();
                Caches.m_LowPriorityResourcesLinked.Remove(node);
                Caches.m_LowPriorityResourcesLinked.AddLast(node);
                queue.AddLoadedCount(1);
                entry.ActiveAddReferenceCount();
                Answer(request.Callback, entry.resource, AssetStatus.Succeeded);
                if (queue.Count == 0 || queue.LoadedCount >= s_BatchSize_L)
                {
                    return;
                }

                continue;
            }
            if (node?.List is not null)
            {
                Caches.m_LowPriorityResourcesLinked.Remove(node);
            }

            Caches.s_LowResourceCache.Remove(request.ResourcePath);
            DispatchEmployeesToPickGoods(request);
        }
    }

    // Completion of a load started by TryLoadAsync.
    private void LoadResource(AssetOperation operation, ResourceCallback onComplete, string resourcePath, ResourcePriority priority)
    {
        if (operation.Status != AssetStatus.Succeeded)
        {
            Debuger.Internal_LogError("[ResourceManagerExtend] load path " + resourcePath + " error");

            Answer(onComplete, null, operation.Status);
            return;
        }
        var result = operation.Result!;
        switch (priority)
        {
            case ResourcePriority.High:
                if (Caches.s_HighResourceCache.GetValueOrDefault(resourcePath) is null)
                {
                    Caches.s_HighResourceCache[resourcePath] = new SharedResource(_loader(), result, _frameTime(), ResourcePriority.High);
                }

                Answer(onComplete, result, operation.Status);
                return;
            case ResourcePriority.Low when Caches.s_LowResourceCache.GetValueOrDefault(resourcePath) is null:
                Caches.AddLow(resourcePath, new SharedResource(_loader(), result, _frameTime(), ResourcePriority.Low, resourcePath));
                Answer(onComplete, result, operation.Status);
                Caches.CheckLowerResourceCache(_frameTime());
                return;
            case ResourcePriority.Low:
                Answer(onComplete, result, operation.Status);
                return;
            default:
                // Nothing caches another class and nobody is answered, so the asset goes straight back to the loader
                // instead of staying loaded with nothing left to release it.
                _loader().Release(result);
                return;
        }
    }
}
