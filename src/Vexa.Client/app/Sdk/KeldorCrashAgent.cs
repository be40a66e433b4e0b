namespace KeldorSDK;

/// <summary>
/// The game-side crash-report agent: once switched on it reports every exception that nothing caught,
/// through the crash module. It registers its handler once for the process.
/// </summary>
public sealed class KeldorCrashAgent : KeldorHandler
{
    private static readonly object Gate = new();

    /// <summary>Switches the agent on; a second request only writes a line.</summary>
    public static void EnableExceptionHandler()
    {
        lock (Gate)
        {
            if (_isInitialized)
            {
                KeldorLogger.Log(KeldorLogger.GameTag, "crash exception handler is already on");
                return;
            }

            AppDomain.CurrentDomain.UnhandledException += OnUnhandledException;
            _isInitialized = true;
        }

        KeldorLogger.Log(KeldorLogger.GameTag, "crash exception handler on");
    }

    private static void OnUnhandledException(object sender, UnhandledExceptionEventArgs args)
    {
        if (args.ExceptionObject is Exception e)
        {
            ReportException(EXCEPTION_TYPE_UNCAUGHT, e.GetType().Name, e.Message, e.StackTrace ?? string.Empty, args.IsTerminating);
        }
    }
}
