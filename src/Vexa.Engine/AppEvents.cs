namespace Vexa.Engine;

/// <summary>Application-wide notices raised by the engine loop.</summary>
public static class AppEvents
{
    /// <summary>The application was paused (true) or resumed (false).</summary>
    public static event Action<bool>? Paused;

    /// <summary>The application gained (true) or lost (false) the input focus.</summary>
    public static event Action<bool>? Focused;

    /// <summary>The application is about to quit.</summary>
    public static event Action? Quitting;

    internal static void RaisePaused(bool paused) => Raise(() => Paused?.Invoke(paused), nameof(Paused));

    internal static void RaiseFocused(bool focused) => Raise(() => Focused?.Invoke(focused), nameof(Focused));

    internal static void RaiseQuitting() => Raise(() => Quitting?.Invoke(), nameof(Quitting));

    internal static void Clear()
    {
        Paused = null;
        Focused = null;
        Quitting = null;
    }

    private static void Raise(Action raise, string name)
    {
        try
        {
            raise();
        }
        catch (Exception e)
        {
            PlatformLog.Error($"AppEvents.{name} listener failed: {e}");
        }
    }
}
