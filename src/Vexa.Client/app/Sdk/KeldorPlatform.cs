namespace KeldorSDK;

/// <summary>The process-wide holder of the installed platform object and of the two native completion handlers.</summary>
public sealed class KeldorPlatform
{
    private static readonly object instanceLock = new();
    private static volatile KeldorPlatform? sInstance;

    private volatile IKeldorPlatform? sPlatform;

    /// <summary>Handler of the global completion listener: (code, method, result).</summary>
    public Action<int, string, string>? GlobalCompletion;

    /// <summary>Handler of the JSON call interface's native listener: (module, func, result).</summary>
    public Action<string, string, string>? keldorNativeCallback;

    public static KeldorPlatform GetInstance()
    {
        if (sInstance is not null)
        {
            return sInstance;
        }

        lock (instanceLock)
        {
            sInstance ??= new KeldorPlatform();
            return sInstance;
        }
    }

    public void SetKeldorPlatform(IKeldorPlatform? platform)
    {
        KeldorLogger.Log(KeldorLogger.GameTag, "SetKeldorPlatform == " + (platform?.ToString() ?? string.Empty));
        sPlatform = platform;
    }

    /// <summary>
    /// The installed platform object; before one is installed, a new object of this platform's kind made for
    /// this request alone (the Android object only on Android, which alone has the native call bridge).
    /// </summary>
    public IKeldorPlatform GetPlatform()
    {
        var installed = sPlatform;
        if (installed is not null)
        {
            KeldorLogger.Log(KeldorLogger.GameTag, "sPlatform == " + installed);
            return installed;
        }

        KeldorLogger.Log(KeldorLogger.GameTag, "sPlatform == null");
        return KeldorPlatformFactory.Create();
    }
}
