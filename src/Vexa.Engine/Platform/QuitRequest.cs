namespace Vexa.Engine;

/// <summary>
/// The application's quit request. Before the application quits, by the window's close button or by
/// <see cref="Request"/>, every registered handler is asked; one answer of false keeps it running. The window
/// host closes its window once a request is accepted; the headless host only records it.
/// </summary>
public static class QuitRequest
{
    private static readonly List<Func<bool>> Handlers = [];
    private static volatile bool _isAccepted;

    /// <summary>A quit was requested and no handler refused it.</summary>
    public static bool IsAccepted => _isAccepted;

    /// <summary>Registers a handler; the same handler registered twice is asked once.</summary>
    public static void AddHandler(Func<bool> handler)
    {
        lock (Handlers)
        {
            if (!Handlers.Contains(handler))
            {
                Handlers.Add(handler);
            }
        }
    }

    public static void RemoveHandler(Func<bool> handler)
    {
        lock (Handlers)
        {
            Handlers.Remove(handler);
        }
    }

    /// <summary>Asks the handlers in order of registration; answers whether the application may quit.</summary>
    public static bool Request()
    {
        Func<bool>[] handlers;
        lock (Handlers)
        {
            handlers = [.. Handlers];
        }

        foreach (var handler in handlers)
        {
            if (!Allows(handler))
            {
                PlatformLog.Info("The quit request was refused.");
                return false;
            }
        }

        _isAccepted = true;
        return true;
    }

    internal static void Reset()
    {
        lock (Handlers)
        {
            Handlers.Clear();
        }

        _isAccepted = false;
    }

    // A failing handler must not trap the player in the application: its failure counts as consent.
    private static bool Allows(Func<bool> handler)
    {
        try
        {
            return handler();
        }
        catch (Exception e)
        {
            PlatformLog.Error($"A quit request handler failed: {e}");
            return true;
        }
    }
}
