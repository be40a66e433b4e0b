using System.Collections;
using System.Collections.Concurrent;
using SGF;
using Vexa.Engine;

namespace Vexa.Client.Framework;

/// <summary>
/// Runs a callback once, later: after seconds of scaled time (counted in fixed steps) or of
/// unscaled time, at the end of the frame or of the next fixed step, or on a platform timer.
/// Scaled calls may carry a group key by which they are found and cancelled.
/// </summary>
public sealed class DelayInvoker : MonoSingletonEx<DelayInvoker>
{
    private const string Tag = "DelayInvoker";

    private static readonly ConcurrentDictionary<Timer, byte> PendingTimers = new();

    private readonly DelayCallList m_lstHelper = new();
    private readonly DelayCallList m_lstUnscaledHelper = new();

    /// <summary>One pending timed call.</summary>
    public sealed class DelayHelper
    {
        public object? group;
        public float delay;
        public DelayFunction? func;
        public object?[]? args;
    }

    /// <summary>Schedules the call; the returned entry is the pending call, for a caller that keeps it.</summary>
    public static DelayHelper DelayInvoke(object? group, float delay, DelayFunction? func, params object?[]? args)
    {
        var call = new DelayHelper { group = group, delay = delay, func = func, args = args };
        Instance.m_lstHelper.Add(call);
        return call;
    }

    public static DelayHelper DelayInvoke(float delay, DelayFunction? func, params object?[]? args) =>
        DelayInvoke(null, delay, func, args);

    public static void UnscaledDelayInvoke(float delay, DelayFunction? func, params object?[]? args) =>
        Instance.m_lstUnscaledHelper.Add(new DelayHelper { delay = delay, func = func, args = args });

    /// <summary>Whether a scaled call whose group equals the given one is pending.</summary>
    public static bool ContainInvoke(object? group) => Instance.m_lstHelper.Contains(group);

    /// <summary>
    /// Cancels the scaled calls of the group, or every scaled call when there is no group. Without a service there is
    /// nothing to cancel, so none is made (a module released after its loop has ended still gets through its release).
    /// </summary>
    public static void CancelInvoke(object? group)
    {
        if (HasLiveInstance)
        {
            m_instance!.m_lstHelper.Cancel(group);
        }
    }

    public static void DelayInvokerOnEndOfFrame(DelayFunction func, params object?[]? args) =>
        Instance.StartRoutine(CallAfter(WaitEndOfFrame.Instance, func, args, "DelayInvokerOnEndOfFrame"));

    public static void DelayInvokerOnEndOfFixFrame(DelayFunction func, params object?[]? args) =>
        Instance.StartRoutine(CallAfter(WaitFixedStep.Instance, func, args, "DelayInvokerOnEndOfFixFrame"));

    /// <summary>
    /// Calls back after the whole seconds of the delay on a platform timer's worker thread; the
    /// callback must be safe off the main thread.
    /// </summary>
    public static void DelayTimeInvoke(float delay, DelayFunction func, params object?[]? args)
    {
        Timer? timer = null;
        timer = new Timer(_ =>
        {
            PendingTimers.TryRemove(timer!, out byte _);
            timer!.Dispose();
            Call(func, args, "DelayTimeInvoke");
        });
        PendingTimers.TryAdd(timer, 0);
        timer.Change(Math.Max(0, (int)delay) * 1000, Timeout.Infinite);
    }

    /// <summary>Kept for scripts that call it; there is nothing to schedule.</summary>
    public static void FixedTimeInvoke(int hours, int minutes)
    {
    }

    /// <summary>Both lists count down on the fixed step, the scaled calls first; while the time scale stands at 0 no step runs.</summary>
    protected override void OnFixedUpdate()
    {
        m_lstHelper.CountDown(GameTime.DeltaTime);
        m_lstUnscaledHelper.CountDown(UnscaledStepLength());
    }

    // The real time one fixed step stands for: a step covers its length of scaled time.
    private static float UnscaledStepLength() => GameTime.TimeScale > 0 ? GameTime.FixedDeltaTime / GameTime.TimeScale : 0f;

    protected override void OnDisable()
    {
        m_lstHelper.Clear();
        m_lstUnscaledHelper.Clear();
        StopAllRoutines();
    }

    private static IEnumerator CallAfter(object wait, DelayFunction func, object?[]? args, string operation)
    {
        yield return wait;
        Call(func, args, operation);
    }

    private static void Call(DelayFunction func, object?[]? args, string operation)
    {
        try
        {
            func(args);
        }
        catch (Exception e)
        {
            Debuger.LogError(Tag, operation + "() Error:{0}\n{1}", e.Message, e.StackTrace);
        }
    }
}
