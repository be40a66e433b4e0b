namespace Vexa.Engine;

/// <summary>Frame timing of the running engine loop, in seconds.</summary>
public static class GameTime
{
    /// <summary>Length of one fixed step.</summary>
    public const float FixedStepSeconds = 1f / 30f;

    private static float _timeScale = 1f;

    /// <summary>Scaled length of the current frame; inside a fixed step, the fixed step's length.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : ScaledFrameDelta;

    /// <summary>Real length of the current frame, unaffected by <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Scaled game time since the loop started.</summary>
    public static float Time => (float)TimeExact;

    /// <summary>Unscaled game time since the loop started.</summary>
    public static float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Clock time since the loop started (the manual clock under the headless host).</summary>
    public static float RealtimeSinceStartup => (float)(RealtimeSource?.Invoke() ?? UnscaledTimeExact);

    /// <summary>Length of one fixed step (1/30 s).</summary>
    public static float FixedDeltaTime => FixedStepSeconds;

    /// <summary>Factor applied to game time; 0 stands scaled time and fixed steps still.</summary>
    public static float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale must be a finite value of 0 or more.");
    }

    /// <summary>Number of frames started since the loop started.</summary>
    public static int FrameCount { get; private set; }

    internal static double TimeExact { get; private set; }

    internal static double UnscaledTimeExact { get; private set; }

    internal static bool InFixedStep { get; set; }

    internal static Func<double>? RealtimeSource { get; set; }

    private static float ScaledFrameDelta { get; set; }

    internal static void BeginFrame(float unscaledDelta)
    {
        FrameCount++;
        UnscaledDeltaTime = unscaledDelta;
        ScaledFrameDelta = unscaledDelta * _timeScale;
        TimeExact += ScaledFrameDelta;
        UnscaledTimeExact += unscaledDelta;
    }

    internal static void Reset(Func<double>? realtimeSource)
    {
        _timeScale = 1f;
        FrameCount = 0;
        UnscaledDeltaTime = 0f;
        ScaledFrameDelta = 0f;
        TimeExact = 0d;
        UnscaledTimeExact = 0d;
        InFixedStep = false;
        RealtimeSource = realtimeSource;
    }
}
