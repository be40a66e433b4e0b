using System.Collections;
using SGF;
using Vexa.Engine;

namespace KeldorSDK;

/// <summary>
/// Carries what the native SDK answers on its own threads to the main thread: any thread appends an action,
/// and once a frame the dispatcher runs everything that arrived, in arrival order. The queue is swapped out
/// under its lock and run unlocked, so a native thread never waits for a handler; whatever arrives while the
/// drain runs (from a handler or a native thread) runs in the same drain.
/// </summary>
public sealed class KeldorSDKMainThreadDispatcher : Component
{
    public const string DispatcherName = "KeldorSDKMainThreadDispatcher";

    /// <summary>A handler that keeps re-queueing itself must not hold the frame for ever.</summary>
    private const int MaxRoundsPerDrain = 64;

    private static readonly object _lock = new();
    private static Queue<Action> _executionQueue = new();
    private static Queue<Action> _spareQueue = new();
    private static volatile KeldorSDKMainThreadDispatcher? _instance;

    /// <summary>The dispatcher, found or made on a scene object kept across scene loads. Main thread only.</summary>
    public static KeldorSDKMainThreadDispatcher Instance()
    {
        if (Exists())
        {
            return _instance!;
        }

        _instance = SceneObject.FindComponent<KeldorSDKMainThreadDispatcher>();
        if (_instance is null)
        {
            var holder = SceneObject.Find(DispatcherName) ?? new SceneObject(DispatcherName);
            KeldorLogger.Log(KeldorLogger.GameTag + " :", "创建 KeldorSDKMainThreadDispatcher 动态组件，完成回调注册");
            _instance = holder.GetComponent<KeldorSDKMainThreadDispatcher>() ?? holder.AddComponent<KeldorSDKMainThreadDispatcher>();
        }

        _instance.SceneObject.KeepAcrossSceneLoads();
        return _instance;
    }

    public static bool Exists() => Current is not null;

    /// <summary>The live dispatcher, or null when none runs. Any thread; it never makes one.</summary>
    public static KeldorSDKMainThreadDispatcher? Current => _instance is { IsDestroyed: false } dispatcher ? dispatcher : null;

    /// <summary>
    /// Queues a native answer for the live dispatcher. Any thread: it never makes a dispatcher, since scene objects
    /// are made on the main thread only. An answer that finds none (its session's loop has ended) is dropped, so it
    /// never runs in a later session.
    /// </summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (Current is { } dispatcher)
        {
            dispatcher.Enqueue(action);
            return;
        }

        Debuger.Internal_LogWarning("[KeldorSDKMainThreadDispatcher] an SDK answer arrived with no dispatcher running and was dropped");
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public static int PendingCount
    {
        get
        {
            lock (_lock)
            {
                return _executionQueue.Count;
            }
        }
    }

    /// <summary>Queues the start of a routine on this dispatcher. Any thread.</summary>
    public void Enqueue(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        Append(() => StartRoutine(routine));
    }

    /// <summary>Queues an action; it runs at once when the drain reaches it. Any thread.</summary>
    public void Enqueue(Action action) => Enqueue(ActionWrapper(action));

    /// <summary>A routine that runs the action in its first step, then waits a frame and ends.</summary>
    public IEnumerator ActionWrapper(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        action();
        yield return null;
    }

    protected override void OnCreate()
    {
        if (!Exists())
        {
            _instance = this;
            SceneObject.KeepAcrossSceneLoads();
        }
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void OnUpdate() => Drain();

    /// <summary>Runs everything queued so far, and what arrives meanwhile. A failing action is logged; the rest still run.</summary>
    internal static void Drain()
    {
        for (var round = 0; round < MaxRoundsPerDrain; round++)
        {
            Queue<Action> batch;
            lock (_lock)
            {
                if (_executionQueue.Count == 0)
                {
                    return;
                }

                batch = _executionQueue;
                _executionQueue = _spareQueue;
                _spareQueue = batch;
            }

            while (batch.Count > 0)
            {
                var action = batch.Dequeue();
                try
                {
                    action();
                }
                catch (Exception e)
                {
                    Debuger.Internal_LogError("[KeldorSDKMainThreadDispatcher] a queued SDK callback failed: " + e.GetType().Name + ": " + e.Message);
                }
            }
        }

        Debuger.Internal_LogWarning("[KeldorSDKMainThreadDispatcher] callbacks kept arriving during the drain; the rest run next frame");
    }

    private static void Append(Action action)
    {
        lock (_lock)
        {
            _executionQueue.Enqueue(action);
        }
    }
}
